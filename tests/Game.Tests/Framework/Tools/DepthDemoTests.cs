/*
 * Boots the depth demo, runs three frames and checks that the main camera carries a single depth
 * buffer and that the corner quad uses the grey depth shader.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.Testing;
using Game.Scenes;

namespace Game.Tests.Framework.Tools;

public sealed class DepthDemoTests : IDisposable
{
    private readonly HeadlessRuntime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void The_demo_draws_its_three_objects_into_the_depth_texture_that_the_corner_quad_shows()
    {
        GameBoot.Start(_runtime.Runtime, "Demo.Depth");
        _runtime.Step(3);

        var buffer = Assert.Single(Camera.Main!.GetCommandBuffers(CameraEvent.BeforeForwardOpaque));
        Assert.Equal("UpdateDepthTexture", buffer.Name);
        var drawn = buffer.Commands.Where(c => c.Kind == RenderCommandKind.DrawRenderer).Select(c => c.Renderer!.Name);
        // The comparison is ordered and complete: the same names in another sequence would fail,
        // and so would the quad itself turning up among them.
        Assert.Equal(new[] { "Near", "Middle", "Far" }, drawn);
        var view = SceneObject.Find("Depth View")!.GetComponent<MeshRenderer>()!;
        Assert.Equal(Shader.DepthGreyName, view.SharedMaterial!.ShaderName);
    }
}
