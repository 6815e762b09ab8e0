/*
 * Checks the recording side of rendering: command buffers, their attachment to cameras, shader
 * lookup with pass indices, and global textures. Nothing is drawn; the tests read back the
 * recorded commands and stored references. Cameras, renderers and global textures belong to the
 * current runtime, which the field creates before each test and Dispose ends.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Testing;

namespace Engine.Tests.Rendering;

public sealed class CommandBufferTests : IDisposable
{
    /// <summary>
    /// The size is deliberately explicit, since the camera test expects it back as PixelWidth and
    /// PixelHeight.
    /// </summary>
    private readonly HeadlessRuntime _runtime = new(width: 320, height: 480);

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void A_buffer_records_its_commands_in_order_and_a_disposed_one_refuses_more()
    {
        var renderer = new SceneObject("r").AddComponent<MeshRenderer>();
        var material = new Material(Shader.Find(Shader.VertexLitName)!);
        var buffer = new CommandBuffer { Name = "Depth" };
        // One id ties the three steps together: the texture is obtained, targeted and released
        // under it.
        var id = Shader.PropertyToID("_Target");

        buffer.GetTemporaryRT(id, 320, 480, 24, FilterMode.Bilinear, RenderTextureFormat.Depth);
        buffer.SetRenderTarget(id);
        buffer.ClearRenderTarget(true, false, Color.red);
        // The last argument is the shader pass, read back below as ShaderPass 1.
        buffer.DrawRenderer(renderer, material, 0, 1);
        buffer.ReleaseTemporaryRT(id);

        Assert.Equal(new[]
        {
            RenderCommandKind.GetTemporaryTexture, RenderCommandKind.SetRenderTarget, RenderCommandKind.ClearRenderTarget,
            RenderCommandKind.DrawRenderer, RenderCommandKind.ReleaseTemporaryTexture,
        }, buffer.Commands.Select(c => c.Kind));
        // Two different flags are used so that swapping depth and colour would be noticed.
        Assert.Equal((true, false, Color.red), (buffer.Commands[2].ClearDepth, buffer.Commands[2].ClearColor, buffer.Commands[2].BackgroundColor));
        Assert.Equal((renderer, material, 1), (buffer.Commands[3].Renderer, buffer.Commands[3].Material, buffer.Commands[3].ShaderPass));

        // Clear only empties the list, while Dispose ends recording for good: later commands
        // throw.
        buffer.Clear();
        Assert.Empty(buffer.Commands);
        buffer.Dispose();
        Assert.True(buffer.IsDisposed);
        Assert.Throws<ObjectDisposedException>(() => buffer.SetRenderTarget(id));
    }

    [Fact]
    public void A_camera_keeps_its_buffers_in_attach_order_and_removes_each_by_identity()
    {
        var camera = new SceneObject("cam").AddComponent<Camera>();
        var (a, b) = (new CommandBuffer { Name = "a" }, new CommandBuffer { Name = "b" });

        camera.AddCommandBuffer(CameraEvent.BeforeForwardOpaque, a);
        camera.AddCommandBuffer(CameraEvent.BeforeForwardOpaque, b);
        Assert.Equal(new[] { a, b }, camera.GetCommandBuffers(CameraEvent.BeforeForwardOpaque));
        // Both accessors must report attach order, as buffers at the same event depend on it.
        Assert.Equal(new[] { a, b }, camera.CommandBuffersAt(CameraEvent.BeforeForwardOpaque));

        // Removal takes out the given instance and leaves b in place; the plural call below
        // empties the whole event.
        camera.RemoveCommandBuffer(CameraEvent.BeforeForwardOpaque, a);
        Assert.Equal(new[] { b }, camera.GetCommandBuffers(CameraEvent.BeforeForwardOpaque));
        camera.RemoveCommandBuffers(CameraEvent.BeforeForwardOpaque);
        Assert.Equal(0, camera.CommandBufferCount);
        Assert.Equal((320, 480), (camera.PixelWidth, camera.PixelHeight));
    }

    [Theory]
    [InlineData(Shader.VertexLitName, "ShadowCaster", 1)]
    [InlineData(Shader.VertexLitName, "Vertex", 0)]
    [InlineData(Shader.DepthNormalsName, "ShadowCaster", -1)]
    [InlineData("Lit", "ShadowCaster", -1)]
    public void Our_shaders_are_found_by_name_with_their_passes(string shaderName, string pass, int index)
    {
        // The rows cover names that Find knows, so the result is not null. A known shader may
        // still lack the pass, as "Lit" does here, and FindPass then gives -1.
        var shader = Shader.Find(shaderName)!;
        var material = new Material(shader);

        Assert.Equal(shaderName, material.ShaderName);
        Assert.Same(shader, material.Shader);
        Assert.Equal(index, material.FindPass(pass));
        Assert.Null(Shader.Find("Hidden/Unknown"));
        // A material accepts an unknown shader name without throwing; it just has no passes to
        // find.
        Assert.Equal(-1, new Material("Hidden/Unknown").FindPass(pass));
    }

    [Fact]
    public void A_material_made_from_an_unlisted_shader_keeps_it_and_its_copies_do_too()
    {
        // This shader is constructed directly, so the material must hold the reference itself: a
        // lookup by name could not supply passes A and B.
        var shader = new Shader("Test/Two", "A", "B");
        var material = new Material(shader);

        Assert.Equal(2, material.PassCount);
        Assert.Equal(1, new Material(material).FindPass("B"));
        // Setting the name replaces the held shader, so passes now come from the listed one.
        material.ShaderName = Shader.VertexLitName;
        Assert.Equal(1, material.FindPass("ShadowCaster"));
    }

    [Fact]
    public void Global_textures_are_bound_per_runtime_by_property_id()
    {
        var id = Shader.PropertyToID("_SomeGlobal");
        var texture = new RenderTexture("depth", 4, 4, 24, RenderTextureFormat.Depth, FilterMode.Bilinear);

        Shader.SetGlobalTexture(id, texture);
        Assert.Same(texture, Shader.GetGlobalTexture(id));

        // Creating a second runtime makes it current, and the static Shader calls then use its
        // bindings, where this id is unset. MakeCurrent switches back to the first before the
        // texture is unbound with null.
        using var other = new HeadlessRuntime();
        Assert.Null(Shader.GetGlobalTexture(id));
        _runtime.Runtime.MakeCurrent();
        Shader.SetGlobalTexture(id, null);
        Assert.Null(Shader.GetGlobalTexture(id));
    }
}
