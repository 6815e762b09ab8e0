using Engine.Rendering;

namespace Desktop.Drawing;

/// <summary>
/// The engine camera as the right-handed GL host sees it. The engine's world is left-handed
/// (z forward), so every world point is mirrored in z on the way in; the view and projection
/// below are the engine camera's, expressed for the mirrored world, with GL's clip depth [-1, 1].
/// Matrices are row-vector (point * matrix), like the engine's.
/// </summary>
public static class HostCamera
{
    private static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1, 1, -1);

    public static float3 Mirror(float3 p) => new(p.X, p.Y, -p.Z);

    /// <summary>An engine object-to-world matrix for host vertices that were mirrored when uploaded.</summary>
    public static Matrix4x4 ToHost(in Matrix4x4 engineWorld) => MirrorZ * engineWorld * MirrorZ;

    /// <summary>Host world to host view: back to the engine world, the engine view, then to a view looking along -z.</summary>
    public static Matrix4x4 View(Camera camera) => MirrorZ * camera.ViewMatrix * MirrorZ;

    public static Matrix4x4 Projection(Camera camera, float aspect)
    {
        float n = camera.NearClipPlane, f = camera.FarClipPlane;
        if (camera.Orthographic)
        {
            var h = camera.OrthographicSize;
            return new Matrix4x4(
                1f / (h * aspect), 0, 0, 0,
                0, 1f / h, 0, 0,
                0, 0, -2f / (f - n), 0,
                0, 0, -(f + n) / (f - n), 1);
        }
        var cot = 1f / MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f);
        return new Matrix4x4(
            cot / aspect, 0, 0, 0,
            0, cot, 0, 0,
            0, 0, (f + n) / (n - f), -1,
            0, 0, 2f * f * n / (n - f), 0);
    }

    /// <summary>Where a host-world point lands in a picture of the given size (origin bottom-left, y up, like the engine's screen).</summary>
    public static float2 ToPicture(float3 hostPoint, in Matrix4x4 viewProjection, int width, int height)
    {
        var clip = float4.Transform(new float4(hostPoint, 1f), viewProjection);
        return new float2((clip.X / clip.W + 1f) * 0.5f * width, (clip.Y / clip.W + 1f) * 0.5f * height);
    }

    /// <summary>Distance ahead of the camera along its forward (negative behind it).</summary>
    public static float Depth(Camera camera, float3 world) => float3.Dot(world - camera.Transform.Position, camera.Transform.Forward);
}
