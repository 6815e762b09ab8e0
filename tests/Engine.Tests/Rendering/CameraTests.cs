/*
 * Checks the camera's conversions between world, screen, ray and clip space, its choice of main
 * camera and its layer culling. The conversion tests compare independent routes with each other:
 * there and back, matrix against WorldToScreenPoint, ray against projection. They run for both
 * projections, mostly on a portrait and a landscape screen. A HeadlessRuntime is created before
 * the camera in each test, because screen size and Camera.Main come from the current runtime.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Testing;

namespace Engine.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// The pose looks down at 45 degrees from (0, 10, -10), so the view axis passes through the
    /// world origin, about 14.1 units away. The test points lie around that spot, in front of the
    /// camera.
    /// </summary>
    private static Camera MakeCamera(CameraProjection projection = CameraProjection.Perspective, string tag = RenderWorld.MainCameraTag)
    {
        var obj = new SceneObject("Camera") { Tag = tag };
        obj.Transform.Position = new float3(0, 10, -10);
        obj.Transform.Rotation = Mathf.Euler(45, 0, 0);
        var camera = obj.AddComponent<Camera>();
        camera.Projection = projection;
        camera.FieldOfView = 50;
        camera.OrthographicSize = 8;
        return camera;
    }

    /// <summary>
    /// Yields 2 sizes * 2 projections * 4 points = 16 cases. A new point must stay between the near
    /// and far planes, or the clip depth check fails.
    /// </summary>
    public static TheoryData<int, int, CameraProjection, float, float, float> WorldPoints()
    {
        var data = new TheoryData<int, int, CameraProjection, float, float, float>();
        (int, int)[] sizes = [(540, 960), (1280, 720)];
        float3[] points = [new(0, 0, 0), new(2.5f, 0, 3), new(-4, 1.5f, -2), new(0.3f, -2, 8)];
        foreach (var (w, h) in sizes)
            foreach (var projection in new[] { CameraProjection.Perspective, CameraProjection.Orthographic })
                foreach (var p in points)
                    data.Add(w, h, projection, p.X, p.Y, p.Z);
        return data;
    }

    [Theory]
    [MemberData(nameof(WorldPoints))]
    public void World_to_screen_and_back_returns_the_point(int width, int height, CameraProjection projection, float x, float y, float z)
    {
        using var host = new HeadlessRuntime();
        host.Runtime.Screen.Resize(width, height);
        var camera = MakeCamera(projection);
        var world = new float3(x, y, z);

        var screen = camera.WorldToScreenPoint(world);
        // The round trip works only because screen.Z carries the depth; x and y alone would
        // describe a whole ray.
        var back = camera.ScreenToWorldPoint(screen);

        AssertClose(world, back, 1e-3f);
        // The depth is the distance along the view direction.
        Assert.Equal(float3.Dot(world - camera.Transform.Position, camera.Transform.Forward), screen.Z, 3);
    }

    [Theory]
    [MemberData(nameof(WorldPoints))]
    public void The_view_projection_matrix_agrees_with_world_to_screen(int width, int height, CameraProjection projection, float x, float y, float z)
    {
        using var host = new HeadlessRuntime(width: width, height: height);
        var camera = MakeCamera(projection);
        var world = new float3(x, y, z);

        var clip = float4.Transform(new float4(world, 1), camera.ViewProjectionMatrix);
        // The division by W gives the perspective shrink.
        var ndc = new float3(clip.X, clip.Y, clip.Z) / clip.W;
        var screen = camera.WorldToScreenPoint(world);

        // Maps -1..1 to 0..width: at width 540, an ndc x of 0 becomes pixel 270.
        Assert.Equal(screen.X, (ndc.X + 1) * 0.5f * width, 2);
        Assert.Equal(screen.Y, (ndc.Y + 1) * 0.5f * height, 2);
        Assert.InRange(ndc.Z, 0f, 1f); // every point lies between the near and the far plane
    }

    [Theory]
    [InlineData(540, 960, 270, 480)]
    [InlineData(540, 960, 10, 900)]
    [InlineData(540, 960, 500, 200)]
    [InlineData(1280, 720, 1200, 40)]
    [InlineData(1280, 720, 100, 500)]
    public void A_screen_ray_hits_the_ground_where_world_to_screen_puts_that_point(int width, int height, float sx, float sy)
    {
        using var host = new HeadlessRuntime();
        host.Runtime.Screen.Resize(width, height);
        foreach (var projection in new[] { CameraProjection.Perspective, CameraProjection.Orthographic })
        {
            var camera = MakeCamera(projection);
            var ray = camera.ScreenPointToRay(new float2(sx, sy));

            // The ground is the plane through the origin with normal +y. The distance has meaning
            // only when the call returns true, so that is asserted first.
            Assert.True(ray.IntersectPlane(float3.UnitY, float3.Zero, out var distance));
            var hit = ray.GetPoint(distance);
            Assert.Equal(0f, hit.Y, 3);
            var screen = camera.WorldToScreenPoint(hit);
            Assert.Equal(sx, screen.X, 1);
            Assert.Equal(sy, screen.Y, 1);
            // Removes the camera at once, so the next projection does not run beside a second
            // camera tagged as main.
            SceneObject.DestroyNow(camera.SceneObject);
        }
    }

    [Fact]
    public void The_screen_centre_ray_runs_along_the_camera_forward_and_a_point_ahead_lands_in_the_centre()
    {
        using var host = new HeadlessRuntime();
        var camera = MakeCamera();
        // This pixel is the centre only on a 540 x 960 screen, so the test depends on the
        // runtime's default size.
        var ray = camera.ScreenPointToRay(new float2(270, 480));
        AssertClose(camera.Transform.Forward, ray.Direction, 1e-4f);

        var ahead = camera.Transform.Position + camera.Transform.Forward * 7;
        AssertClose(new float3(270, 480, 7), camera.WorldToScreenPoint(ahead), 1e-3f);
        // y up on screen is up in the world, x right is right.
        Assert.True(camera.WorldToScreenPoint(ahead + camera.Transform.Up).Y > 480);
        Assert.True(camera.WorldToScreenPoint(ahead + camera.Transform.Right).X > 270);
    }

    [Fact]
    public void The_main_camera_is_the_enabled_tagged_one_with_the_lowest_depth()
    {
        using var host = new HeadlessRuntime();
        Assert.Null(Camera.Main);
        var untagged = MakeCamera(tag: "Untagged");
        // The lowest depth of the three, so this camera would win if the tag were not checked.
        untagged.Depth = -10;
        var first = MakeCamera();
        var second = MakeCamera();
        Assert.Same(first, Camera.Main); // tie: the first found

        // A lower Depth beats having been found first.
        second.Depth = -1;
        Assert.Same(second, Camera.Main);

        second.Enabled = false;
        Assert.Same(first, Camera.Main);

        // With second disabled and first inactive, only the untagged camera is left, and it is no
        // fallback: Main is null.
        first.SceneObject.SetActive(false);
        Assert.Null(Camera.Main);
    }

    [Theory]
    [InlineData(-1, 0, true)]
    [InlineData(-1, 31, true)]
    [InlineData(1 << 5, 5, true)]
    [InlineData(1 << 5, 4, false)]
    [InlineData(0, 0, false)]
    public void The_culling_mask_selects_layers(int mask, int layer, bool seen)
    {
        // The mask has one bit per layer: 1 << 5 shows layer 5 and hides layer 4. -1 has all 32
        // bits set, so layer 31, the sign bit, is seen too, while 0 shows nothing.
        using var host = new HeadlessRuntime();
        var camera = MakeCamera();
        camera.CullingMask = mask;
        var obj = new SceneObject("Piece") { Layer = layer };
        Assert.Equal(seen, camera.Sees(obj.AddComponent<MeshRenderer>()));
    }

    /// <summary>
    /// Compares by straight-line distance, not per component, and MeshTests uses it too. A NaN in
    /// either point fails the check, because a comparison with NaN is false.
    /// </summary>
    internal static void AssertClose(float3 expected, float3 actual, float tolerance)
    {
        Assert.True(float3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }
}
