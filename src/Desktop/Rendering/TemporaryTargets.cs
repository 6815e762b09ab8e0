using Engine.Rendering;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// Off-screen targets for command buffers' temporary textures, kept across frames and reused by size
/// and format. A texture handed out in a frame is not handed out again before the next one, so a
/// released texture stays valid until the frame ends; one unused for a whole frame is unloaded.
/// </summary>
public sealed class TemporaryTargets : IDisposable
{
    private readonly List<Target> _targets = new();

    public int Count => _targets.Count;

    public void BeginFrame()
    {
        for (var i = _targets.Count - 1; i >= 0; i--)
        {
            var t = _targets[i];
            if (!t.UsedThisFrame)
            {
                Raylib.UnloadRenderTexture(t.Gpu);
                _targets.RemoveAt(i);
                continue;
            }
            t.UsedThisFrame = false;
            t.Taken = false;
        }
    }

    /// <summary>A free target of this size and format, made when none is; null when the GPU refuses one.</summary>
    public Target? Take(int width, int height, RenderTextureFormat format, FilterMode filter)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        foreach (var t in _targets)
        {
            if (t.Taken || t.Model.Width != width || t.Model.Height != height || t.Model.Format != format) continue;
            t.Taken = t.UsedThisFrame = true;
            return t;
        }
        if (!TryMake(width, height, out var gpu)) return null;
        var made = new Target(gpu, new RenderTexture($"Temporary {format} {width}x{height}", width, height, 24, format, filter))
        {
            Taken = true,
            UsedThisFrame = true,
        };
        if (filter != FilterMode.Point) Raylib.SetTextureFilter(made.Sampled, TextureFilter.Bilinear);
        _targets.Add(made);
        return made;
    }

    /// <summary>A colour texture and a depth texture that shaders can sample, on one framebuffer.</summary>
    private static unsafe bool TryMake(int width, int height, out RenderTexture2D target)
    {
        target = default;
        target.Id = Rlgl.LoadFramebuffer();
        if (target.Id == 0) return false;
        Rlgl.EnableFramebuffer(target.Id);
        target.Texture = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        target.Depth = new Texture2D
        {
            Id = Rlgl.LoadTextureDepth(width, height, false),
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = (PixelFormat)19, // what raylib itself records for a 24-bit depth attachment
        };
        Rlgl.FramebufferAttach(target.Id, target.Texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(target.Id, target.Depth.Id, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        var complete = Rlgl.FramebufferComplete(target.Id);
        Rlgl.DisableFramebuffer();
        if (complete) return true;
        Raylib.UnloadRenderTexture(target);
        target = default;
        return false;
    }

    public void Dispose()
    {
        foreach (var t in _targets) Raylib.UnloadRenderTexture(t.Gpu);
        _targets.Clear();
    }

    public sealed class Target(RenderTexture2D gpu, RenderTexture model)
    {
        public RenderTexture2D Gpu { get; } = gpu;

        /// <summary>The engine's description, bound as the global texture.</summary>
        public RenderTexture Model { get; } = model;

        /// <summary>What shaders sample: the depth texture for a depth target, else the colour texture.</summary>
        public Texture2D Sampled => Model.Format == RenderTextureFormat.Depth ? Gpu.Depth : Gpu.Texture;

        internal bool Taken;
        internal bool UsedThisFrame;
    }
}
