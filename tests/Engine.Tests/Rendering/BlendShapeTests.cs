/*
 * Checks how MeshRenderer morphs a mesh by blend shape weights and how Mesh names and validates
 * its shapes. The tests start from the small triangle made by Bar, set weights by shape index on a
 * renderer and read the result from DrawnMesh. xUnit makes a new class instance per test case, so
 * the runtime field is fresh for each case and disposed after it.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Testing;

namespace Engine.Tests.Rendering;

public sealed class BlendShapeTests : IDisposable
{
    private readonly HeadlessRuntime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    private static Mesh Bar()
    {
        var mesh = new Mesh("Bar") { Vertices = [new(-1, 0, 0), new(1, 0, 0), new(0, 1, 0)], Indices = [0, 1, 2] };
        // The arrays hold deltas, not target positions: at full weight vertex 1 goes from x = 1 to
        // x = 2.
        mesh.AddBlendShape("Wide", [new(-1, 0, 0), new(1, 0, 0), float3.Zero]);
        mesh.AddBlendShape("Tall", [float3.Zero, float3.Zero, new(0, 2, 0)]);
        return mesh;
    }

    [Theory]
    [InlineData(0f, 0f, 1f, 1f)]
    [InlineData(100f, 0f, 2f, 1f)]
    [InlineData(50f, 50f, 1.5f, 2f)]
    [InlineData(250f, -10f, 2f, 1f)]
    public void The_drawn_mesh_adds_each_shape_by_its_weight_clamped_to_0_100(float wide, float tall, float halfWidth, float top)
    {
        // Third row: 1 + 0.5 * 1 = 1.5 wide and 1 + 0.5 * 2 = 2 high. In the fourth, 250 acts as
        // 100 and -10 as 0, giving the second row's result.
        var mesh = Bar();
        var renderer = new SceneObject("Model").AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SetBlendShapeWeight(0, wide);
        renderer.SetBlendShapeWeight(1, tall);
        var drawn = renderer.DrawnMesh!;
        Assert.Equal(halfWidth, drawn.Vertices[1].X, 4);
        Assert.Equal(top, drawn.Vertices[2].Y, 4);
        Assert.Equal(halfWidth, drawn.Bounds.Max.X, 4);
        // The morph must go into a separate mesh, since other renderers may share the source.
        Assert.Equal(new float3(1, 0, 0), mesh.Vertices[1]);
    }

    [Fact]
    public void The_morphed_copy_is_rebuilt_only_when_a_weight_changes_and_named_shapes_are_found()
    {
        var mesh = Bar();
        Assert.Equal((1, -1, "Tall"), (mesh.GetBlendShapeIndex("Tall"), mesh.GetBlendShapeIndex("None"), mesh.GetBlendShapeName(1)));
        var renderer = new SceneObject("Model").AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        // With no weight set, the source itself is drawn and no copy is made.
        Assert.Same(mesh, renderer.DrawnMesh);
        renderer.SetBlendShapeWeight(0, 100f);
        var drawn = renderer.DrawnMesh!;
        var version = drawn.Version;
        Assert.Same(drawn, renderer.DrawnMesh);
        Assert.Equal(version, drawn.Version);
        renderer.SetBlendShapeWeight(0, 20f);
        // The copy is rewritten in place, so only its Version reveals the new shape.
        Assert.Same(drawn, renderer.DrawnMesh);
        Assert.True(drawn.Version > version);
        // An index without a shape is ignored: no exception, and it reads back as 0.
        renderer.SetBlendShapeWeight(5, 100f);
        Assert.Equal(0f, renderer.GetBlendShapeWeight(5));
    }

    [Fact]
    public void A_blend_shape_must_give_one_delta_per_vertex_and_a_new_name()
    {
        var mesh = Bar();
        Assert.Throws<ArgumentException>(() => mesh.AddBlendShape("Short", [float3.Zero]));
        // Three deltas fit the three vertices, so only the repeated name can cause this throw.
        Assert.Throws<ArgumentException>(() => mesh.AddBlendShape("Wide", new float3[3]));
    }
}
