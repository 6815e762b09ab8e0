using Raylib_cs;

namespace Desktop;

/// <summary>
/// The floor for start-up figures: the game's window opened the way the host opens it, with nothing
/// built or drawn in it. The bench's bare-window tool runs it beside the game.
/// </summary>
public static class BareWindowFloor
{
    /// <summary>Opens the window, presents <paramref name="frames"/> empty frames and closes it; returns when the first was presented.</summary>
    public static double FirstFrameMs(ProcessClock clock, int frames)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow);
        Raylib.InitWindow(GameHost.DefaultWidth, GameHost.DefaultHeight, "BareWindow");
        Raylib.InitAudioDevice();
        var first = -1.0;
        for (var i = 0; i < frames; i++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.EndDrawing();
            if (i == 0) first = clock.ElapsedMs;
        }
        if (Raylib.IsAudioDeviceReady()) Raylib.CloseAudioDevice();
        Raylib.CloseWindow();
        return first;
    }
}
