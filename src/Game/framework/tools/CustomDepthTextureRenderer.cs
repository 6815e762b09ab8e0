using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

/// <summary>
/// Renders the depth, or the depth and normals, of a chosen set of renderers (not the whole scene)
/// into screen-sized textures just before the main camera's opaque pass, bound to shaders under the
/// global names "_CustomCameraDepthTexture" and "_CustomCameraDepthNormalsTexture".
/// </summary>
public sealed class CustomDepthTextureRenderer : Component
{
    public const string ShadowCasterPassName = "ShadowCaster";
    public const string BufferUpdateDepthTextureName = "UpdateDepthTexture";
    public const string BufferDepthNormalsTextureName = "UpdateDepthNormalsTexture";
    public const string DepthNormalsTextureShader = "Internal/DepthNormalsTexture";
    public const string DepthTextureShader = "Basic/VertexLit";

    /// <summary>Only the opaque and alpha-tested range below this queue is drawn.</summary>
    private const int TransparentQueueStart = 2500;

    public static readonly int DepthTexture_ID = Shader.PropertyToID("_CustomCameraDepthTexture");
    public static readonly int DepthNormalsTexture_ID = Shader.PropertyToID("_CustomCameraDepthNormalsTexture");

    private static readonly Color DepthClearColor = new(0, 0, 0, 0);
    private static readonly Color DepthNormalsClearColor = new(0.5f, 0.5f, 1, 1);

    public DepthTextureMode m_DepthTextureMode;
    public List<Renderer>? m_InitialRenderers;

    private Camera? m_MainCamera;
    private Material? m_DepthMaterial;
    private Material? m_DepthNormalsMaterial;
    private SortedDictionary<int, List<Renderer>>? m_RenderersDictionary;
    private Dictionary<DepthTextureMode, CommandBuffer>? m_CommandBufferDictionary;

    internal Camera? MainCamera => m_MainCamera;

    internal Material? DepthMaterial => m_DepthMaterial;

    internal Material? DepthNormalsMaterial => m_DepthNormalsMaterial;

    /// <summary>Files a renderer and rebuilds the buffers, even while this component is disabled.</summary>
    public void OnAddRenderer(Renderer renderer)
    {
        AddRenderer(renderer);
        RefreshCommandBuffer();
    }

    /// <summary>
    /// Files a renderer under its shared material's queue, unless that is a transparent one. The
    /// queue's list is sorted by world z as it stands now; later movement does not re-sort it.
    /// </summary>
    public void AddRenderer(Renderer renderer)
    {
        var queue = renderer.SharedMaterial?.RenderQueue ?? Material.OpaqueQueue;
        if (queue >= TransparentQueueStart) return;
        m_RenderersDictionary ??= new SortedDictionary<int, List<Renderer>>();
        if (!m_RenderersDictionary.TryGetValue(queue, out var list)) m_RenderersDictionary[queue] = list = new List<Renderer>();
        list.Add(renderer);
        list.Sort(static (a, b) => a.Transform.Position.Z.CompareTo(b.Transform.Position.Z));
    }

    public void RefreshCommandBuffer()
    {
        RemoveCommandBuffer();
        InitializeCommandBuffer();
    }

    /// <summary>Appends the renderer's depth-only draw, if the depth material has a "ShadowCaster" pass.</summary>
    public void DrawDepthRenderer(Renderer renderer, CommandBuffer buffer)
    {
        if (m_DepthMaterial == null) return;
        var pass = m_DepthMaterial.FindPass(ShadowCasterPassName);
        if (pass >= 0) buffer.DrawRenderer(renderer, m_DepthMaterial, 0, pass);
    }

    public void DrawDepthNormalsRenderer(Renderer renderer, CommandBuffer buffer)
    {
        if (m_DepthNormalsMaterial != null) buffer.DrawRenderer(renderer, m_DepthNormalsMaterial, 0, -1);
    }

    /// <summary>Builds one buffer per requested texture and attaches it before the camera's opaque pass, depth first.</summary>
    public void InitializeCommandBuffer()
    {
        // Buffers still attached from an earlier build are detached first: emptying the map alone
        // would leave them drawing on the camera for good.
        if (m_CommandBufferDictionary is { Count: > 0 }) RemoveCommandBuffer();
        m_CommandBufferDictionary ??= new Dictionary<DepthTextureMode, CommandBuffer>();
        m_CommandBufferDictionary.Clear();
        if (m_MainCamera == null) return;

        if ((m_DepthTextureMode & DepthTextureMode.Depth) != 0)
            Attach(DepthTextureMode.Depth, Build(BufferUpdateDepthTextureName, DepthTexture_ID, RenderTextureFormat.Depth, DepthClearColor, DrawDepthRenderer));
        if ((m_DepthTextureMode & DepthTextureMode.DepthNormals) != 0)
            Attach(DepthTextureMode.DepthNormals, Build(BufferDepthNormalsTextureName, DepthNormalsTexture_ID, RenderTextureFormat.ARGB32, DepthNormalsClearColor, DrawDepthNormalsRenderer));
    }

    /// <summary>Detaches, clears and disposes of every built buffer.</summary>
    public void RemoveCommandBuffer()
    {
        if (m_MainCamera == null || m_CommandBufferDictionary == null) return;
        foreach (var buffer in m_CommandBufferDictionary.Values)
        {
            m_MainCamera.RemoveCommandBuffer(CameraEvent.BeforeForwardOpaque, buffer);
            buffer.Clear();
            buffer.Dispose();
        }
        m_CommandBufferDictionary.Clear();
    }

    private CommandBuffer Build(string name, int textureId, RenderTextureFormat format, Color clearColor, Action<Renderer, CommandBuffer> draw)
    {
        var camera = m_MainCamera!;
        var buffer = new CommandBuffer { Name = name };
        buffer.GetTemporaryRT(textureId, camera.PixelWidth, camera.PixelHeight, 24, FilterMode.Bilinear, format, RenderTextureReadWrite.Default);
        buffer.SetRenderTarget(textureId);
        buffer.ClearRenderTarget(true, true, clearColor);
        if (m_RenderersDictionary != null)
            foreach (var queue in m_RenderersDictionary.Values)
                foreach (var renderer in queue)
                    draw(renderer, buffer);
        buffer.ReleaseTemporaryRT(textureId);
        return buffer;
    }

    private void Attach(DepthTextureMode mode, CommandBuffer buffer)
    {
        m_MainCamera!.AddCommandBuffer(CameraEvent.BeforeForwardOpaque, buffer);
        m_CommandBufferDictionary![mode] = buffer;
    }

    protected override void Awake()
    {
        m_MainCamera = Camera.Main;
        m_DepthMaterial = MaterialOf(DepthTextureShader);
        m_DepthNormalsMaterial = MaterialOf(DepthNormalsTextureShader);
        if (m_InitialRenderers == null) return;
        foreach (var renderer in m_InitialRenderers) AddRenderer(renderer);
    }

    protected override void OnEnable() => InitializeCommandBuffer();

    protected override void OnDisable() => RemoveCommandBuffer();

    protected override void OnDestroy()
    {
        RemoveCommandBuffer();
        m_RenderersDictionary?.Clear();
        m_RenderersDictionary = null;
        m_CommandBufferDictionary = null;
        m_DepthMaterial?.Destroy();
        m_DepthNormalsMaterial?.Destroy();
    }

    private static Material? MaterialOf(string shaderName) =>
        Shader.Find(shaderName) is { } shader ? new Material(shader, shaderName) : null;
}
