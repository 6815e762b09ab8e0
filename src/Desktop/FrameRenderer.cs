using Engine.Core;
using Raylib_cs;

namespace Desktop;

/// <summary>Draws one frame of the runtime's models into an off-screen picture, then letterboxes it into the window.</summary>
public sealed class FrameRenderer : IDisposable
{
    private readonly Runtime _runtime;
    private RenderTexture2D _picture;
    private int _pictureWidth;
    private int _pictureHeight;
    private Letterbox _box;
    private int _fps = -1;

    public FrameRenderer(Runtime runtime, bool audioReady)
    {
        _runtime = runtime;
        AudioReady = audioReady;
    }

    public bool AudioReady { get; }

    public void Draw(Letterbox box)
    {
        _box = box;
        EnsurePicture(box.Width, box.Height);
        Raylib.BeginTextureMode(_picture);
        Raylib.ClearBackground(new Color(40, 44, 80, 255));
        var size = Math.Max(12, box.Width / 12);
        var width = Raylib.MeasureText(Game.GameInfo.Title, size);
        Raylib.DrawText(Game.GameInfo.Title, (box.Width - width) / 2, box.Height / 2 - size, size, Color.White);
        Raylib.EndTextureMode();
    }

    public void Present()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        var source = new Rectangle(0, 0, _pictureWidth, -_pictureHeight); // render textures are stored upside down
        var dest = new Rectangle(_box.X, _box.Y, _box.Width, _box.Height);
        Raylib.DrawTexturePro(_picture.Texture, source, dest, System.Numerics.Vector2.Zero, 0, Color.White);
        Raylib.EndDrawing();
    }

    public void SaveScreenshot(string path)
    {
        var dir = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var image = Raylib.LoadImageFromTexture(_picture.Texture);
        Raylib.ImageFlipVertical(ref image);
        Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
    }

    public void SetTargetFps(int fps)
    {
        if (fps == _fps) return;
        _fps = fps;
        Raylib.SetTargetFPS(fps);
    }

    private void EnsurePicture(int width, int height)
    {
        if (width == _pictureWidth && height == _pictureHeight) return;
        if (_pictureWidth > 0) Raylib.UnloadRenderTexture(_picture);
        _picture = Raylib.LoadRenderTexture(width, height);
        _pictureWidth = width;
        _pictureHeight = height;
    }

    public void Dispose()
    {
        if (_pictureWidth > 0) Raylib.UnloadRenderTexture(_picture);
        _pictureWidth = 0;
    }
}
