using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// A named list of rendering commands that the host runs, in order, wherever the buffer is attached
/// to a camera (<see cref="Camera.AddCommandBuffer"/>). The engine only records; drawing is the host's.
/// </summary>
public sealed class CommandBuffer : IDisposable
{
    private readonly List<RenderCommand> _commands = new();

    public string Name { get; set; } = string.Empty;

    public IReadOnlyList<RenderCommand> Commands => _commands;

    public bool IsDisposed { get; private set; }

    /// <summary>
    /// A texture for this frame under <paramref name="nameId"/>, also bound to shaders as the global
    /// texture of that name. It stays valid until the frame ends, even once released.
    /// </summary>
    public void GetTemporaryRT(int nameId, int width, int height, int depthBuffer, FilterMode filter,
        RenderTextureFormat format, RenderTextureReadWrite readWrite = RenderTextureReadWrite.Default) =>
        Add(new RenderCommand
        {
            Kind = RenderCommandKind.GetTemporaryTexture,
            NameId = nameId,
            Width = width,
            Height = height,
            DepthBits = depthBuffer,
            Filter = filter,
            Format = format,
            ReadWrite = readWrite,
        });

    public void SetRenderTarget(int nameId) => Add(new RenderCommand { Kind = RenderCommandKind.SetRenderTarget, NameId = nameId });

    public void ClearRenderTarget(bool clearDepth, bool clearColor, Color backgroundColor) =>
        Add(new RenderCommand { Kind = RenderCommandKind.ClearRenderTarget, ClearDepth = clearDepth, ClearColor = clearColor, BackgroundColor = backgroundColor });

    /// <summary>Draws the renderer's mesh with <paramref name="material"/>; a pass of -1 draws every pass of its shader.</summary>
    public void DrawRenderer(Renderer renderer, Material material, int submeshIndex = 0, int shaderPass = -1) =>
        Add(new RenderCommand { Kind = RenderCommandKind.DrawRenderer, Renderer = renderer, Material = material, SubmeshIndex = submeshIndex, ShaderPass = shaderPass });

    public void ReleaseTemporaryRT(int nameId) => Add(new RenderCommand { Kind = RenderCommandKind.ReleaseTemporaryTexture, NameId = nameId });

    public void Clear() => _commands.Clear();

    /// <summary>Drops the commands; a disposed buffer records nothing more.</summary>
    public void Dispose()
    {
        _commands.Clear();
        IsDisposed = true;
    }

    private void Add(in RenderCommand command)
    {
        if (IsDisposed) throw new ObjectDisposedException(nameof(CommandBuffer), $"Command buffer '{Name}' was disposed.");
        _commands.Add(command);
    }

    public override string ToString() => Name;
}
