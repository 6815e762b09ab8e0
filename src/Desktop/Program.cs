using Engine.Core;
using Engine.Logging;
using Raylib_cs;

namespace Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var sinceStart = new ProcessClock();
        HostOptions options;
        try
        {
            options = HostOptions.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine($"JellyVolley: {e.Message}");
            Console.Error.WriteLine("usage: JellyVolley [--data-dir DIR] [--frames N] [--screenshot FILE] [--seed N] [--scene NAME]");
            return 64;
        }

        if (NoDisplay(out var why))
        {
            Console.Error.WriteLine($"JellyVolley needs a display: {why}");
            return 2;
        }

        // Glyphs are rasterised, and the content reader warmed, while the window and the audio device open.
        var contentRoot = Engine.Assets.AssetDatabase.DefaultContentRoot;
        ContentWarmup.Start(contentRoot);
        var font = Rendering.FontFile.Prepare(Path.Combine(contentRoot, FrameRenderer.FontPath), contentRoot);
        var dataFolder = DataFolder.Resolve(options.DataDir);
        Log.AddSink(new ConsoleSink());

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow);
        Raylib.InitWindow(GameHost.DefaultWidth, GameHost.DefaultHeight, Game.GameInfo.Title);
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("JellyVolley needs a display: the window could not be opened.");
            return 2;
        }
        Raylib.SetWindowMinSize(270, 480);
        Raylib.SetExitKey(KeyboardKey.Null);

        Raylib.InitAudioDevice();
        var audioReady = Raylib.IsAudioDeviceReady();
        if (!audioReady) Log.Warning("No audio device: running silent.");

        int code;
        try
        {
            using var host = new GameHost(options, dataFolder, audioReady, font);
            host.Run(sinceStart);
            if (options.Frames > 0) Console.WriteLine(host.Stats.Summary());
            code = 0;
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"JellyVolley stopped: {e}");
            code = 1;
        }
        if (audioReady) Raylib.CloseAudioDevice();
        Raylib.CloseWindow();
        return code;
    }

    private static bool NoDisplay(out string why)
    {
        why = "";
        if (!OperatingSystem.IsLinux()) return false;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
            !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return false;
        why = "neither DISPLAY nor WAYLAND_DISPLAY is set (run it on a desktop, or under xvfb-run).";
        return true;
    }
}
