using Desktop.Drawing;
using Desktop.Rendering;
using Desktop.Typography;
using Engine.Core;
using Engine.Logging;
using Engine.Rendering;
using Engine.UI;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Desktop;

/// <summary>
/// Draws one frame of the runtime's models into an off-screen picture (the main camera's world
/// pass, then the canvases), then letterboxes it into the window.
/// </summary>
public sealed class FrameRenderer : IDisposable
{
    public const string FontPath = "fonts/DejaVuSans-Bold.ttf";

    private static readonly RColor Backdrop = new(40, 44, 80, 255);

    private readonly Runtime _runtime;
    private readonly DrawListBuilder _builder = new();
    private readonly MeshCache _meshes = new();
    private readonly TextureCache _textures;
    private readonly FontAtlas? _font;
    private readonly JellyShader? _shader;
    private readonly Texture2D _dot;
    private readonly WorldPass _world;
    private readonly UiPass _ui;
    private RenderTexture2D _picture;
    private int _pictureWidth;
    private int _pictureHeight;
    private Letterbox _box;
    private int _fps = -1;

    public FrameRenderer(Runtime runtime, bool audioReady, Task<FontFile?> font)
    {
        _runtime = runtime;
        AudioReady = audioReady;
        var content = runtime.Assets.ContentRoot;
        _textures = new TextureCache(content);
        _font = FontAtlas.Load(font.GetAwaiter().GetResult());
        if (_font == null) Log.Error($"Font '{FontPath}' could not be loaded from {content}: texts are not drawn");
        else runtime.GetSystem<UiSystem>().TextMeasurer = new FontTextMeasurer(_font);
        _shader = JellyShader.Load(Path.Combine(content, "shaders"));
        if (_shader == null) Log.Error($"The jelly shader could not be built from {Path.Combine(content, "shaders")}: meshes are not drawn");
        _dot = SoftDot();
        var sprites = new SpritePainter(_textures);
        _world = new WorldPass(_meshes, _shader, new WorldPainter(sprites, _font, _dot));
        _ui = new UiPass(sprites, _font);
    }

    public bool AudioReady { get; }

    public void Draw(Letterbox box)
    {
        _box = box;
        EnsurePicture(box.Width, box.Height);
        var list = _builder.Build(_runtime, box.Width, box.Height);
        var camera = _builder.Camera;
        Raylib.BeginTextureMode(_picture);
        Raylib.ClearBackground(camera is { ClearColor: true } ? RaylibColors.From(camera.BackgroundColor.WithAlpha(1f)) : Backdrop);
        if (camera != null && _runtime.TryGetSystem<RenderWorld>(out var world)) _world.Draw(list, camera, world, box.Width, box.Height);
        _ui.Draw(list, box.Width, box.Height);
        Raylib.EndTextureMode();
    }

    public void Present()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(RColor.Black);
        var source = new Rectangle(0, 0, _pictureWidth, -_pictureHeight); // render textures are stored upside down
        var dest = new Rectangle(_box.X, _box.Y, _box.Width, _box.Height);
        Raylib.DrawTexturePro(_picture.Texture, source, dest, System.Numerics.Vector2.Zero, 0, RColor.White);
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
        Raylib.SetTextureFilter(_picture.Texture, TextureFilter.Bilinear);
        _pictureWidth = width;
        _pictureHeight = height;
    }

    /// <summary>The round, soft-edged picture particles are drawn with.</summary>
    private static Texture2D SoftDot()
    {
        var image = Raylib.GenImageGradientRadial(64, 64, 0.35f, RColor.White, new RColor(255, 255, 255, 0));
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    public void Dispose()
    {
        if (_pictureWidth > 0) Raylib.UnloadRenderTexture(_picture);
        _pictureWidth = 0;
        _meshes.Dispose();
        _textures.Dispose();
        _font?.Dispose();
        _shader?.Dispose();
        Raylib.UnloadTexture(_dot);
    }
}
