/*
 * Runs Program.Check with command lines and display settings and compares the exit code and the
 * error text, without opening a window. Each test instance gets its own temporary folder, which
 * serves as data folder, screenshot target and home of the fake display socket, and is deleted
 * afterwards. Two further tests keep the scene names in step between the usage text, the host
 * options and the scenes the game registers.
 */
namespace Desktop.Tests;

/// <summary>Wrong options, data folders and displays end before the window opens, with a message and an exit code.</summary>
public sealed class StartupCheckTests : IDisposable
{
    /// <summary>
    /// The random part keeps test instances out of each other's folders.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "jv-startup-" + Guid.NewGuid().ToString("N"));

    public StartupCheckTests()
    {
        Directory.CreateDirectory(_root);
        // An ordinary file, used where a folder is needed, makes the data folder and screenshot
        // cases fail.
        File.WriteAllText(Path.Combine(_root, "afile"), "x");
    }

    public void Dispose() => Directory.Delete(_root, true);

    /// <summary>A display that answers: a listening socket of our own stands in for an X server.</summary>
    private const string LiveDisplay = "live";

    /// <summary>
    /// Each row holds the arguments, the display, the expected exit code and a piece of the
    /// message. A null code means the start may go on, and a null display means DISPLAY is unset.
    /// The text {root} stands for the temporary folder, which is not known yet when this static
    /// list is built.
    /// </summary>
    public static TheoryData<string[], string?, int?, string> Cases => new()
    {
        { ["--data-dir", ""], LiveDisplay, ExitCodes.Usage, "--data-dir needs a folder" },
        { ["--scene", "Nope"], LiveDisplay, ExitCodes.Usage, "known scenes: Boot, MainScene, Demo." },
        { ["--data-dir", "{root}/data", "--scene", "Demo.Layout"], LiveDisplay, null, "" },
        { ["--data-dir", "{root}/data", "--screenshot", "{root}/shot.jpg"], LiveDisplay, ExitCodes.Usage, "does not end in .png" },
        { ["--data-dir", "{root}/data", "--screenshot", "{root}/afile/shot.png"], LiveDisplay, ExitCodes.Usage, "is a file" },
        { ["--data-dir", "{root}/data", "--screenshot", "{root}"], LiveDisplay, ExitCodes.Usage, "does not end in .png" },
        { ["--data-dir", "{root}/afile"], LiveDisplay, ExitCodes.Environment, "cannot use its data folder" },
        { ["--data-dir", "{root}/afile/under"], LiveDisplay, ExitCodes.Environment, "cannot use its data folder" },
        { ["--data-dir", "{root}/data"], ":64999", ExitCodes.Environment, "no X server answers on DISPLAY=:64999" },
        { ["--data-dir", "{root}/data"], "nonsense", ExitCodes.Environment, "no X server answers" },
        { ["--data-dir", "{root}/data"], null, ExitCodes.Environment, "neither DISPLAY nor WAYLAND_DISPLAY is set" },
        { ["--data-dir", "{root}/data", "--screenshot", "{root}/new/shot.png", "--scene", "HostDemo"], LiveDisplay, null, "" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_start_is_refused_with_a_clear_message_and_exit_code(string[] args, string? display, int? code, string message)
    {
        // Only the live rows get a listening socket; the others pass their display text through as
        // it is.
        using var server = display == LiveDisplay ? new FakeXServer(_root) : null;
        // DISPLAY is the one variable the check can find, so the desktop's own WAYLAND_DISPLAY
        // cannot change the result.
        var env = new Dictionary<string, string?> { ["DISPLAY"] = server?.Display ?? display };
        var error = new StringWriter();

        var result = Program.Check(args.Select(a => a.Replace("{root}", _root)).ToArray(), k => env.GetValueOrDefault(k), error, out _, out _);

        Assert.Equal(code, result);
        Assert.Contains(message, error.ToString());
        if (code == ExitCodes.Usage) Assert.Contains(HostOptions.Usage, error.ToString());
        // The search covers subfolders too, so a write probe left in a data or screenshot folder
        // fails the test, whether the start was accepted or refused.
        Assert.Empty(Directory.GetFiles(_root, ".write-test-*", SearchOption.AllDirectories));
    }

    [Fact]
    public void The_usage_text_lists_every_scene()
    {
        foreach (var scene in HostOptions.Scenes) Assert.Contains(scene, HostOptions.Usage);
        Assert.Contains(Game.Scenes.GameBoot.BootScene, HostOptions.Scenes);
        Assert.Contains(Game.Scenes.GameBoot.MainScene, HostOptions.Scenes);
        Assert.Contains(Desktop.Demo.HostDemoScene.Name, HostOptions.Scenes);
        Assert.Contains("Demo.Layout", HostOptions.Scenes);
    }

    [Fact]
    public void The_scene_names_a_start_may_give_are_the_ones_the_game_registers()
    {
        using var h = new Engine.Testing.HeadlessRuntime();
        Game.Scenes.GameBoot.Register(h.Runtime);
        // Both sides are sorted, so the names must match while their order is free.
        Assert.Equal(h.Runtime.Scenes.RegisteredNames.Order(StringComparer.Ordinal), Game.Scenes.GameBoot.SceneNames.Order(StringComparer.Ordinal));
    }

    /// <summary>Listens on a unix socket named like an X display so the display check has someone to reach.</summary>
    private sealed class FakeXServer : IDisposable
    {
        private readonly System.Net.Sockets.Socket _socket;

        public FakeXServer(string root)
        {
            // The socket lies under the test folder and goes with it. Unix socket paths are
            // limited to roughly a hundred bytes, so the folder name has to stay short.
            var path = Path.Combine(root, "X0");
            _socket = new System.Net.Sockets.Socket(System.Net.Sockets.AddressFamily.Unix, System.Net.Sockets.SocketType.Stream, System.Net.Sockets.ProtocolType.Unspecified);
            _socket.Bind(new System.Net.Sockets.UnixDomainSocketEndPoint(path));
            // The system completes connections to a listening socket by itself, so a client can
            // connect without any accept call here.
            _socket.Listen(4);
            Display = path + ":0";
        }

        public string Display { get; }

        public void Dispose() => _socket.Dispose();
    }
}
