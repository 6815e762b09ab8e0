using Desktop.Drawing;
using Desktop.Rendering;
using Desktop.Typography;
using Engine.Core;
using Engine.Logging;
using Engine.Rendering;
using Engine.UI;
using Raylib_cs;
using RColor = Raylib_cs.Color;
using RImage = Raylib_cs.Image;

namespace Desktop;

/// <summary>
/// Draws one frame of the runtime's models (the main camera's world pass, then the canvases) into
/// the picture's letterbox of the window.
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
    private readonly RoundedRects? _rounded;
    private readonly Texture2D _dot;
    private readonly WorldPass _world;
    private readonly UiPass _ui;
    private readonly UiGrayscale _grayscale;
    private readonly CommandBufferRunner _commandBuffers;
    private PictureViewport _viewport;
    private Letterbox _box;
    private RImage? _shot;
    private bool _vSync;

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
        var sprites = new SpritePainter(_textures, _font);
        _rounded = RoundedRects.Load(Path.Combine(content, "shaders"));
        if (_rounded == null) Log.Warning("The rounded-rectangle shader could not be built: rounded rectangles are drawn as triangles");
        var depth = DepthPrograms.Load(Path.Combine(content, "shaders"));
        if (depth == null) Log.Warning("The depth shaders could not be built: command buffers draw nothing");
        _commandBuffers = new CommandBufferRunner(_meshes, depth);
        _world = new WorldPass(_meshes, _shader, new WorldPainter(sprites, _font, _dot, _rounded)) { DepthView = _commandBuffers };
        _grayscale = UiGrayscale.Load(Path.Combine(content, "shaders"));
        if (!_grayscale.HasShader) Log.Warning("The grayscale interface shader could not be built: grey graphics are drawn in grey colours only");
        _ui = new UiPass(sprites, _font, _dot, _grayscale) { CameraPass = DrawOverlay };
    }

    public bool AudioReady { get; }

    /// <summary>Mesh draw calls of the last frame's world passes (the main camera's and any drawn over the interface).</summary>
    public int MeshDrawCalls { get; private set; }

    public void Draw(Letterbox box)
    {
        var list = _builder.Build(_runtime, box.Width, box.Height);
        var camera = _builder.Camera;
        Raylib.BeginDrawing();
        var world = camera != null && _runtime.TryGetSystem<RenderWorld>(out var w) ? w : null;
        // Off-screen targets set their own viewport, so the camera's buffers run before the picture's.
        if (world != null) _commandBuffers.Run(camera!, world);
        // Straight into the window's back buffer: a picture texture would cost a full-screen blit per frame.
        _viewport = BeginPicture(box);
        Clear(camera is { ClearColor: true } ? RaylibColors.From(camera.BackgroundColor.WithAlpha(1f)) : Backdrop);
        if (world != null) _world.Draw(list, camera!, world, box.Width, box.Height);
        MeshDrawCalls = world != null ? _world.MeshDrawCalls : 0;
        _box = box;
        _ui.Draw(list, _viewport);
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>Shows the frame; with <paramref name="capture"/> its picture is read back first (the back buffer is gone after the swap).</summary>
    public void Present(bool capture = false)
    {
        if (capture) Capture();
        Raylib.EndDrawing();
    }

    /// <summary>Writes the captured frame as PNG; false when there is none or it could not be written.</summary>
    public bool SaveScreenshot(string path)
    {
        if (_shot is not { } image) return false;
        try
        {
            var dir = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        return Raylib.ExportImage(image, path) && File.Exists(path);
    }

    /// <summary>Vertical sync on or off, as the game asks; changed only on a change.</summary>
    public void SetVSync(bool on)
    {
        if (on == _vSync) return;
        _vSync = on;
        if (on) Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
    }

    /// <summary>
    /// A camera drawn over the interface: it clears depth (and colour when it clears colour) inside
    /// the picture, then draws its own list with the pose and lens it sees through, world-space
    /// canvases last as in the main pass.
    /// </summary>
    private void DrawOverlay(int index)
    {
        var overlays = _builder.Overlays;
        if ((uint)index >= (uint)overlays.Length || !_runtime.TryGetSystem<RenderWorld>(out var world)) return;
        var pass = overlays[index];
        if (pass.Camera.ClearColor) Clear(RaylibColors.From(pass.Camera.BackgroundColor.WithAlpha(1f)));
        else
        {
            Rlgl.ColorMask(false, false, false, false);
            Rlgl.ClearScreenBuffers();
            Rlgl.ColorMask(true, true, true, true);
        }
        _world.Draw(pass.List, pass.View, world, _box.Width, _box.Height);
        MeshDrawCalls += _world.MeshDrawCalls;
        _ui.DrawNested(pass.List);
    }

    private static PictureViewport BeginPicture(Letterbox box)
    {
        var viewport = PictureViewport.Of(box, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, box.Width, box.Height, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        return viewport;
    }

    private void Clear(RColor backdrop)
    {
        if (_viewport.Fills(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()))
        {
            Raylib.ClearBackground(backdrop);
            return;
        }
        Raylib.ClearBackground(RColor.Black);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(_viewport.X, _viewport.Y, _viewport.Width, _viewport.Height);
        Raylib.ClearBackground(backdrop);
        Rlgl.DisableScissorTest();
    }

    private unsafe void Capture()
    {
        Rlgl.DrawRenderBatchActive();
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        // Read top-down and opaque; the picture is cut out of the whole framebuffer.
        var image = new RImage
        {
            Data = Rlgl.ReadScreenPixels(width, height),
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        var v = _viewport;
        Raylib.ImageCrop(ref image, new Rectangle(v.X, height - v.Y - v.Height, v.Width, v.Height));
        ForgetShot();
        _shot = image;
    }

    private void ForgetShot()
    {
        if (_shot is { } old) Raylib.UnloadImage(old);
        _shot = null;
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
        ForgetShot();
        _world.Dispose();
        _commandBuffers.Dispose();
        _meshes.Dispose();
        _textures.Dispose();
        _font?.Dispose();
        _shader?.Dispose();
        _rounded?.Dispose();
        _grayscale.Dispose();
        Raylib.UnloadTexture(_dot);
    }
}
