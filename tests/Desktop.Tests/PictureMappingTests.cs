/*
 * Checks two ways into picture pixels. Canvas elements go through DrawListBuilder, which turns
 * reference units into a centre, size, scale and angle with y down from the top-left corner. World
 * points go through HostCamera, which negates z to pass from the engine's left-handed space to the
 * host's right-handed one, and must land where the engine's own camera puts them. The remaining
 * tests pin the mirroring down on a simple point and on a mesh matrix.
 */
using Desktop.Drawing;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Testing;

namespace Desktop.Tests;

public class PictureMappingTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(270, 480)]
    public void Overlay_canvases_scale_the_reference_layout_to_the_picture(int width, int height)
    {
        using var host = new HeadlessRuntime(width: width, height: height);
        var canvas = Scene.Canvas("hud");
        Scene.Stretch("full", canvas.Transform);
        // 540 × 200 reference units pinned to the top-left corner, 40 units in from each edge.
        Scene.Box("bar", canvas.Transform, new float2(0, 1), new float2(40, -40), new float2(540, 200));
        host.Step();

        var ui = new DrawListBuilder().Build(host.Runtime, width, height).Ui;

        // The reference layout is 1080 units wide. At a width of 540, k is 0.5, so the bar's
        // centre (310, 140) becomes (155, 70) and its size 270 by 100.
        var k = width / 1080f;
        Assert.Equal(new float2(width / 2f, height / 2f), ui[0].Center);
        Assert.Equal(new float2(width, height), ui[0].Size);
        AssertClose(new float2((40 + 270) * k, (40 + 100) * k), ui[1].Center);
        AssertClose(new float2(540 * k, 200 * k), ui[1].Size);
        Assert.Equal(k, ui[1].Scale, 4);
        Assert.Equal(0f, ui[1].Angle, 4);
    }

    /// <summary>
    /// At 1080 by 1920 one reference unit is one pixel, so the numbers carry over directly. Size
    /// must stay 200 by 100, the box before turning, and not the 100 by 200 that it covers on
    /// screen; the turn is reported in Angle alone.
    /// </summary>
    [Fact]
    public void A_turned_ui_element_keeps_its_size_and_reports_its_turn()
    {
        using var host = new HeadlessRuntime(width: 1080, height: 1920);
        var box = Scene.Box("box", Scene.Canvas("hud").Transform, new float2(0.5f, 0.5f), float2.Zero, new float2(200, 100));
        box.Transform.LocalRotation = Mathf.Euler(0, 0, 90); // counter-clockwise on screen
        host.Step();

        var c = new DrawListBuilder().Build(host.Runtime, 1080, 1920).Ui[0];

        AssertClose(new float2(540, 960), c.Center);
        AssertClose(new float2(200, 100), c.Size);
        Assert.Equal(-MathF.PI / 2, c.Angle, 3); // in the y-down picture a counter-clockwise turn is negative
    }

    [Theory]
    [InlineData(0f, 0f, 5f)]
    [InlineData(2f, 1f, 4f)]
    [InlineData(-3f, 2.5f, 9f)]
    public void Mirroring_into_the_right_handed_host_keeps_every_point_where_the_engine_camera_sees_it(float x, float y, float z)
    {
        using var host = new HeadlessRuntime(width: 540, height: 960);
        // The camera is off-centre and turned about two axes, so a wrong sign or a swapped axis
        // shows up instead of cancelling out.
        var camera = Scene.Camera(new float3(1, 8, -6), Mathf.Euler(50, -10, 0));
        camera.FieldOfView = 45;
        foreach (var projection in new[] { CameraProjection.Perspective, CameraProjection.Orthographic })
        {
            camera.Projection = projection;
            var world = new float3(x, y, z);

            // Vectors are multiplied from the left in this matrix convention, so the view stands
            // first and the projection second.
            var viewProjection = HostCamera.View(camera) * HostCamera.Projection(camera, camera.Aspect);
            var host2D = HostCamera.ToPicture(HostCamera.Mirror(world), viewProjection, 540, 960);
            var engine = camera.WorldToScreenPoint(world);

            // No flip is needed here: ToPicture counts y the same way as WorldToScreenPoint,
            // unlike the draw commands.
            AssertClose(new float2(engine.X, engine.Y), host2D, 0.05f);
        }
    }

    [Fact]
    public void A_point_right_of_and_ahead_of_an_unturned_camera_is_mirrored_in_z_only_and_lands_right_of_centre()
    {
        using var host = new HeadlessRuntime(width: 540, height: 960);
        var camera = Scene.Camera(float3.Zero, quaternion.Identity);

        var mirrored = HostCamera.Mirror(new float3(1, 0, 5));
        var view = float3.Transform(mirrored, HostCamera.View(camera));
        var picture = HostCamera.ToPicture(mirrored, HostCamera.View(camera) * HostCamera.Projection(camera, camera.Aspect), 540, 960);

        Assert.Equal(new float3(1, 0, -5), mirrored);
        Assert.Equal(new float3(1, 0, -5), view); // a GL camera looks along -z
        Assert.True(picture.X > 270f);
        // The point is level with the camera, so it lands at half of the 960-pixel height.
        Assert.Equal(480f, picture.Y, 3);
    }

    /// <summary>
    /// Compares two routes to one point: transform in the engine and then mirror, or mirror the
    /// vertex first and then apply the converted matrix. Mesh vertices are uploaded already
    /// mirrored, so ToHost has to make the second route equal the first.
    /// </summary>
    [Fact]
    public void A_mesh_matrix_moved_into_the_host_moves_mirrored_vertices_to_the_mirrored_world_point()
    {
        var engineWorld = Matrix4x4.CreateScale(2) * Matrix4x4.CreateFromQuaternion(Mathf.Euler(10, 35, 5)) * Matrix4x4.CreateTranslation(1, 2, 3);
        var vertex = new float3(0.5f, -0.25f, 0.5f);

        var expected = HostCamera.Mirror(float3.Transform(vertex, engineWorld));
        var actual = float3.Transform(HostCamera.Mirror(vertex), HostCamera.ToHost(engineWorld));

        AssertClose(expected, actual);
    }

    /// <summary>
    /// Tolerance is a straight-line distance in pixels, not a limit per component.
    /// </summary>
    private static void AssertClose(float2 expected, float2 actual, float tolerance = 0.01f) =>
        Assert.True(float2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// World-space counterpart, with a tighter default because its distances are in world units.
    /// </summary>
    private static void AssertClose(float3 expected, float3 actual, float tolerance = 1e-4f) =>
        Assert.True(float3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
