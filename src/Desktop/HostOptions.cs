/*
 * Turns the command line into an immutable record. Parse starts from the defaults and replaces the
 * record with a changed copy for each option, so a repeated option keeps its last value. Unknown
 * options, missing values and values the helpers reject end in an ArgumentException whose message
 * names the problem.
 */
namespace Desktop;

/// <summary>Command-line options of the desktop host.</summary>
public sealed record HostOptions
{
    public string? DataDir { get; init; }

    /// <summary>Run this many frames, then quit; -1 runs until the window closes.</summary>
    public int Frames { get; init; } = -1;

    /// <summary>
    /// Full path, or null for no picture. GameHost captures only the final frame of a --frames run,
    /// so without a frame count nothing is written.
    /// </summary>
    public string? Screenshot { get; init; }

    /// <summary>
    /// Null leaves the generator unseeded by the host; zero and negative seeds are accepted.
    /// </summary>
    public int? Seed { get; init; }

    public string? Scene { get; init; }

    /// <summary>The names --scene accepts: the game's scenes and the host's own look-at scene.</summary>
    public static IReadOnlyList<string> Scenes { get; } = [.. Game.Scenes.GameBoot.SceneNames, Demo.HostDemoScene.Name];

    public static string Usage =>
        $"usage: JellyVolley [--data-dir DIR] [--frames N] [--screenshot FILE.png] [--seed N] [--scene {string.Join("|", Scenes)}]";

    public static HostOptions Parse(IReadOnlyList<string> args)
    {
        var options = new HostOptions();
        for (var i = 0; i < args.Count; i++)
        {
            // Steps i onto the value, so the loop's own increment reaches the next option. The
            // arms pass args[i] before calling this, while it still names the option: "--frames 5"
            // hands over "--frames", then "5".
            string Value() => i + 1 < args.Count ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            options = args[i] switch
            {
                "--data-dir" => options with { DataDir = Folder(args[i], Value()) },
                "--frames" => options with { Frames = ParseInt(args[i], Value(), min: 1) },
                "--screenshot" => options with { Screenshot = Path.GetFullPath(Value()) },
                "--seed" => options with { Seed = ParseInt(args[i], Value(), min: int.MinValue) },
                "--scene" => options with { Scene = KnownScene(Value()) },
                _ => throw new ArgumentException($"unknown option {args[i]}"),
            };
        }
        return options;
    }

    /// <summary>An empty value would quietly mean the real per-user folder.</summary>
    private static string Folder(string option, string text) =>
        string.IsNullOrWhiteSpace(text) ? throw new ArgumentException($"{option} needs a folder, not an empty value") : text;

    private static string KnownScene(string name) =>
        Scenes.Contains(name) ? name : throw new ArgumentException($"no scene named '{name}'; known scenes: {string.Join(", ", Scenes)}");

    /// <summary>
    /// Text that overflows an int fails like text that is no number, and so does a value below min,
    /// such as "--frames 0".
    /// </summary>
    private static int ParseInt(string option, string text, int min) =>
        int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var v) && v >= min
            ? v
            : throw new ArgumentException($"{option} expects a whole number, got '{text}'");
}
