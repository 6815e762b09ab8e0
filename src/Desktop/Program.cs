using Raylib_cs;

namespace Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var frames = -1;
        string? screenshot = null;
        for (var i = 0; i < args.Length - 1; i++)
        {
            if (args[i] == "--frames" && int.TryParse(args[i + 1], out var n)) frames = n;
            if (args[i] == "--screenshot") screenshot = Path.GetFullPath(args[i + 1]);
        }

        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && OperatingSystem.IsLinux()
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Console.Error.WriteLine("JellyVolley needs a display: no DISPLAY or WAYLAND_DISPLAY is set.");
            return 2;
        }
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(540, 960, Game.GameInfo.Title);
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("JellyVolley needs a display: the window could not be opened.");
            return 2;
        }
        var frame = 0;
        while (!Raylib.WindowShouldClose() && (frames < 0 || frame < frames))
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(40, 44, 80, 255));
            Raylib.DrawText(Game.GameInfo.Title, 150, 460, 40, Color.White);
            frame++;
            if (screenshot != null && frame == frames)
            {
                var image = Raylib.LoadImageFromScreen();
                Raylib.ExportImage(image, screenshot);
                Raylib.UnloadImage(image);
            }
            Raylib.EndDrawing();
        }
        Raylib.CloseWindow();
        return 0;
    }
}
