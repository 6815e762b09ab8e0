using Desktop;
using Raylib_cs;

// Opens the same window as the game, draws N empty frames and prints when the first one was presented.
var clock = new ProcessClock();
var frames = args.Length > 0 && int.TryParse(args[0], out var n) ? n : 10;
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow);
Raylib.InitWindow(540, 960, "BareWindow");
Raylib.InitAudioDevice();
var first = -1.0;
for (var i = 0; i < frames; i++)
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.Black);
    Raylib.EndDrawing();
    if (i == 0) first = clock.ElapsedMs;
}
Console.WriteLine(FormattableString.Invariant($"bare window: first frame after {first:F0} ms"));
if (Raylib.IsAudioDeviceReady()) Raylib.CloseAudioDevice();
Raylib.CloseWindow();
