using System.Runtime.InteropServices;
using Engine.Core;
using Engine.Logging;
using Raylib_cs;

namespace Desktop;

public static class Program
{
    /// <summary>The runtime's record of the methods compiled during a start, kept in the data folder.</summary>
    public const string StartupProfileName = "startup.jitprofile";

    public static int Main(string[] args)
    {
        var sinceStart = new ProcessClock();
        if (Check(args, Environment.GetEnvironmentVariable, Console.Error, out var options, out var dataFolder) is { } refused)
            return refused;

        // Most of the time to the first level frame is compiling code that runs once. The runtime records
        // which methods a start compiled and, at the next start, compiles them on other cores ahead of use.
        System.Runtime.ProfileOptimization.SetProfileRoot(dataFolder);
        System.Runtime.ProfileOptimization.StartProfile(StartupProfileName);

        // Glyphs are rasterised, the content reader warmed and the runtime started while the window
        // and the audio device open.
        var contentRoot = Engine.Assets.AssetDatabase.DefaultContentRoot;
        ContentWarmup.Start(contentRoot);
        var font = Rendering.FontFile.Prepare(Path.Combine(contentRoot, FrameRenderer.FontPath), contentRoot);
        Log.AddSink(new ConsoleSink());
        var runtime = GameHost.StartRuntime(options, dataFolder);

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow);
        Raylib.InitWindow(GameHost.DefaultWidth, GameHost.DefaultHeight, Game.GameInfo.Title);
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("JellyVolley needs a display: the window could not be opened.");
            DisposeQuietly(runtime);
            return ExitCodes.Environment;
        }
        Raylib.SetWindowMinSize(270, 480);
        Raylib.SetExitKey(KeyboardKey.Null);

        Raylib.InitAudioDevice();
        var audioReady = Raylib.IsAudioDeviceReady();

        int code;
        var audioLost = false;
        try
        {
            using var host = new GameHost(options, runtime, audioReady, font);
            // A termination request ends the run the way closing the window does: settings are flushed.
            using var term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop(host));
            using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, Stop(host));
            using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop(host));
            code = host.Run(sinceStart);
            audioLost = host.AudioLost;
            if (options.Frames > 0) Console.WriteLine(host.Stats.Summary());
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"JellyVolley stopped: {e}");
            code = ExitCodes.Failed;
        }
        // Settings were flushed when the host quit; only the native devices are left.
        QuitSequence.Run(audioReady, audioLost, Raylib.CloseAudioDevice, Raylib.CloseWindow, QuitSequence.AudioCloseLimit);
        return code;
    }

    /// <summary>
    /// Everything checked before the native window opens: the options, the screenshot target, the
    /// data folder and the display. An exit code with its message on <paramref name="error"/>, or null to go on.
    /// </summary>
    public static int? Check(IReadOnlyList<string> args, Func<string, string?> environment, TextWriter error,
        out HostOptions options, out string dataFolder)
    {
        dataFolder = "";
        try
        {
            options = HostOptions.Parse(args);
        }
        catch (ArgumentException e)
        {
            options = new HostOptions();
            return Usage(error, e.Message);
        }
        if (options.Screenshot != null && StartupChecks.ScreenshotProblem(options.Screenshot) is { } shotProblem)
            return Usage(error, shotProblem);

        try
        {
            dataFolder = DataFolder.Resolve(options.DataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error.WriteLine($"JellyVolley cannot use its data folder: {e.Message}");
            return ExitCodes.Environment;
        }
        if (StartupChecks.WritableFolderProblem(dataFolder) is { } dataProblem)
        {
            error.WriteLine($"JellyVolley cannot write to its data folder {dataFolder}: {dataProblem}");
            return ExitCodes.Environment;
        }

        if (StartupChecks.DisplayProblem(environment("DISPLAY"), environment("WAYLAND_DISPLAY"), environment("XDG_RUNTIME_DIR")) is { } why)
        {
            error.WriteLine($"JellyVolley needs a display: {why}");
            return ExitCodes.Environment;
        }
        return null;
    }

    /// <summary>A runtime made for a window that never opened: its start may have opened files.</summary>
    private static void DisposeQuietly(Task<Runtime> runtime)
    {
        try
        {
            runtime.GetAwaiter().GetResult().Dispose();
        }
        catch (Exception)
        {
            // The window's failure is the one reported.
        }
    }

    private static Action<PosixSignalContext> Stop(GameHost host) => context =>
    {
        context.Cancel = true;
        host.RequestStop();
    };

    private static int Usage(TextWriter error, string problem)
    {
        error.WriteLine($"JellyVolley: {problem}");
        error.WriteLine(HostOptions.Usage);
        return ExitCodes.Usage;
    }
}
