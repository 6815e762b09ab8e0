namespace Game.Tests.Framework.Tools;

/// <summary>Reading and comparing the row-vector frames the spline tools hand out.</summary>
internal static class Frames
{
    public static float3 PositionOf(Matrix4x4 frame) => frame.Translation;

    public static quaternion RotationOf(Matrix4x4 frame) => quaternion.CreateFromRotationMatrix(frame);

    public static void Close(float3 expected, float3 actual, float tolerance = 1e-4f) =>
        Assert.True(float3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>Same rotation, whichever sign the quaternion carries.</summary>
    public static void Close(quaternion expected, quaternion actual, float tolerance = 1e-4f) =>
        Assert.True(MathF.Abs(quaternion.Dot(expected, actual)) >= 1f - tolerance, $"expected {expected}, got {actual}");
}
