/*
 * Checks which command buffers CustomDepthTextureRenderer puts on the main camera, by reading the
 * recorded commands instead of pixels. The constructor makes the tagged camera first, because the
 * component picks it up on creation. Renderer then creates the component with its mode and first
 * renderers in place, and the tests read the outcome through Attached and Drawn. Later changes
 * reach the camera through a rebuild, started by RefreshCommandBuffer, OnAddRenderer or enabling.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Testing;

namespace Game.Tests.Framework.Tools;

public sealed class CustomDepthTextureRendererTests : IDisposable
{
    /// <summary>
    /// The odd size is deliberate input: 300 by 500 must come back as the width and height of the
    /// temporary texture.
    /// </summary>
    private readonly HeadlessRuntime _runtime = new(width: 300, height: 500);
    private readonly Camera _camera;

    /// <summary>
    /// Field initialisers run before this body, so the runtime exists when the camera object is
    /// made.
    /// </summary>
    public CustomDepthTextureRendererTests()
    {
        _camera = new SceneObject("Main Camera") { Tag = RenderWorld.MainCameraTag }.AddComponent<Camera>();
    }

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// Each piece gets a material of its own, so setting the queue of one leaves the others alone.
    /// It has no parent, so z is its world z.
    /// </summary>
    private static MeshRenderer Piece(string name, int queue = Material.OpaqueQueue, float z = 0f)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new float3(0, 0, z);
        var r = obj.AddComponent<MeshRenderer>();
        r.Mesh = Mesh.Cube;
        r.SharedMaterial = new Material { RenderQueue = queue };
        return r;
    }

    /// <summary>Made inside a build, so the mode and initial renderers are set before its creation callback.</summary>
    private CustomDepthTextureRenderer Renderer(DepthTextureMode mode, params Renderer[] initial)
    {
        _runtime.Runtime.BeginBuild(null);
        try
        {
            var c = new SceneObject("depth").AddComponent<CustomDepthTextureRenderer>();
            c.m_DepthTextureMode = mode;
            c.m_InitialRenderers = initial.ToList();
            return c;
        }
        finally
        {
            // Runs even if the setup throws, so no build stays open. On success the caller gets
            // the component after the build has ended, when its buffers can already be inspected.
            _runtime.Runtime.EndBuild();
        }
    }

    /// <summary>
    /// Asks the camera again on each use, so a test that compares before and after must keep the
    /// earlier array in a local.
    /// </summary>
    private CommandBuffer[] Attached => _camera.GetCommandBuffers(CameraEvent.BeforeForwardOpaque);

    /// <summary>
    /// Keeps the recorded order, so comparing with a list checks the draw sequence as well as which
    /// renderers are present.
    /// </summary>
    private static List<string> Drawn(CommandBuffer buffer) =>
        buffer.Commands.Where(c => c.Kind == RenderCommandKind.DrawRenderer).Select(c => c.Renderer!.Name).ToList();

    [Fact]
    public void Without_a_mode_flag_no_buffer_is_built_or_attached()
    {
        // A piece is supplied on purpose: the empty result then comes from the missing flag and
        // not from having nothing to draw.
        var c = Renderer(DepthTextureMode.None, Piece("a"));

        c.RefreshCommandBuffer();

        Assert.Empty(Attached);
    }

    [Fact]
    public void Both_flags_attach_the_depth_buffer_first_with_the_names_formats_and_clear_colours_as_set()
    {
        Renderer(DepthTextureMode.Depth | DepthTextureMode.DepthNormals, Piece("a"));

        var buffers = Attached;

        Assert.Equal(new[] { "UpdateDepthTexture", "UpdateDepthNormalsTexture" }, buffers.Select(b => b.Name));
        var (depth, normals) = (buffers[0].Commands, buffers[1].Commands);
        // One renderer gives exactly one draw between the clear and the release. The fixed indexes
        // 0 to 4 used below depend on this sequence.
        Assert.Equal(new[]
        {
            RenderCommandKind.GetTemporaryTexture, RenderCommandKind.SetRenderTarget, RenderCommandKind.ClearRenderTarget,
            RenderCommandKind.DrawRenderer, RenderCommandKind.ReleaseTemporaryTexture,
        }, depth.Select(x => x.Kind));
        var id = Shader.PropertyToID("_CustomCameraDepthTexture");
        // The command is compared by value as a whole, so a field not listed here is expected to
        // hold its default.
        Assert.Equal(new RenderCommand
        {
            Kind = RenderCommandKind.GetTemporaryTexture,
            NameId = id,
            Width = 300,
            Height = 500,
            DepthBits = 24,
            Filter = FilterMode.Bilinear,
            Format = RenderTextureFormat.Depth,
            ReadWrite = RenderTextureReadWrite.Default,
        }, depth[0]);
        Assert.Equal(id, depth[1].NameId);
        Assert.Equal(id, depth[4].NameId);
        Assert.True(depth[2].ClearDepth && depth[2].ClearColor);
        Assert.Equal(new Color(0, 0, 0, 0), depth[2].BackgroundColor);
        Assert.Equal(Shader.VertexLitName, depth[3].Material!.ShaderName);
        // The pass index is looked up by name, so the test does not depend on where the shader
        // places that pass.
        Assert.Equal(depth[3].Material!.FindPass("ShadowCaster"), depth[3].ShaderPass);
        Assert.Equal(0, depth[3].SubmeshIndex);

        var normalsId = Shader.PropertyToID("_CustomCameraDepthNormalsTexture");
        Assert.Equal((normalsId, RenderTextureFormat.ARGB32, 24), (normals[0].NameId, normals[0].Format, normals[0].DepthBits));
        Assert.Equal(new Color(0.5f, 0.5f, 1, 1), normals[2].BackgroundColor);
        Assert.Equal(Shader.DepthNormalsName, normals[3].Material!.ShaderName);
        Assert.Equal(-1, normals[3].ShaderPass);
    }

    [Fact]
    public void Queues_draw_in_ascending_order_and_transparent_ones_never()
    {
        // The pieces are passed out of order, so the ascending result must come from sorting; 3000
        // is dropped.
        var c = Renderer(DepthTextureMode.Depth, Piece("q2450", 2450), Piece("q3000", 3000), Piece("q2000", 2000));

        Assert.Equal(new[] { "q2000", "q2450" }, Drawn(Attached.Single()));

        // Adding rebuilds the attached buffer without an explicit refresh. 2499 is drawn and 2500
        // is not, which pins the limit between opaque and transparent queues.
        c.OnAddRenderer(Piece("q2499", 2499));
        c.OnAddRenderer(Piece("q2500", 2500));
        Assert.Equal(new[] { "q2000", "q2450", "q2499" }, Drawn(Attached.Single()));
    }

    [Fact]
    public void Renderers_of_one_queue_draw_by_world_z_as_it_stood_when_added()
    {
        // The far piece is passed first, so insertion order alone would give the wrong list.
        var far = Piece("z5", z: 5);
        var c = Renderer(DepthTextureMode.Depth, far, Piece("z-1", z: -1));
        Assert.Equal(new[] { "z-1", "z5" }, Drawn(Attached.Single()));

        // At z = -10 a fresh sort would put this piece first. The order stays as it was, because
        // the sort key is taken when a renderer is added and a refresh does not read it again.
        far.Transform.Position = new float3(0, 0, -10);
        c.RefreshCommandBuffer();

        Assert.Equal(new[] { "z-1", "z5" }, Drawn(Attached.Single()));
    }

    [Fact]
    public void A_depth_material_without_a_shadow_caster_pass_only_clears_the_texture()
    {
        var c = Renderer(DepthTextureMode.Depth, Piece("a"));

        // The commands already recorded do not follow a shader swap, so a refresh has to record
        // them anew.
        c.DepthMaterial!.Shader = new Shader("Test/NoShadowCaster", "Vertex");
        c.RefreshCommandBuffer();

        Assert.Empty(Drawn(Attached.Single()));
        // The buffer is still attached and still clears its target; just the draws are left out
        // when the pass cannot be found.
        Assert.Contains(Attached.Single().Commands, x => x.Kind == RenderCommandKind.ClearRenderTarget);
    }

    [Fact]
    public void Refreshing_twice_leaves_one_buffer_per_flag_and_disposes_the_old_ones()
    {
        var c = Renderer(DepthTextureMode.Depth | DepthTextureMode.DepthNormals, Piece("a"));
        // Holds the first pair, which the camera no longer lists after a refresh, so their
        // disposal can be checked.
        var first = Attached;

        c.RefreshCommandBuffer();
        c.RefreshCommandBuffer();

        Assert.Equal(2, Attached.Length);
        Assert.All(first, b => Assert.True(b.IsDisposed));
        Assert.All(Attached, b => Assert.False(b.IsDisposed));
    }

    [Fact]
    public void Adding_while_disabled_builds_anyway_but_no_buffer_outlives_the_next_enable_and_disable()
    {
        var c = Renderer(DepthTextureMode.Depth);
        c.Enabled = false;
        Assert.Empty(Attached);

        // Adding rebuilds whatever the enabled state, so a disabled component can own an attached
        // buffer. Enabling must then replace that buffer instead of attaching a second one, or the
        // final disable would leave one behind.
        c.OnAddRenderer(Piece("a"));
        Assert.Single(Attached);

        c.Enabled = true;
        Assert.Single(Attached);
        c.Enabled = false;
        Assert.Empty(Attached);
    }

    [Fact]
    public void Destroying_detaches_and_disposes_the_buffers_and_destroys_both_materials()
    {
        var c = Renderer(DepthTextureMode.Depth | DepthTextureMode.DepthNormals, Piece("a"));
        // Buffers and materials are collected before the destruction, since afterwards the camera
        // lists no buffers to inspect.
        var buffers = Attached;
        var materials = new[] { c.DepthMaterial!, c.DepthNormalsMaterial! };

        // Takes effect at once, so the checks below need no frame in between.
        SceneObject.DestroyNow(c.SceneObject);

        Assert.Empty(Attached);
        Assert.All(buffers, b => Assert.True(b.IsDisposed && b.Commands.Count == 0));
        Assert.All(materials, m => Assert.True(m.IsDestroyed));
    }

    [Fact]
    public void The_main_camera_is_taken_when_the_component_is_created()
    {
        var c = Renderer(DepthTextureMode.Depth);

        Assert.Same(_camera, c.MainCamera);
    }
}
