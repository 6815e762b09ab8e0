namespace Engine.Mathematics;

/// <summary>Float helpers the game uses with engine semantics (clamped lerps, degrees, rotations).</summary>
public static class Mathf
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;
    public const float Epsilon = 1e-6f;

    public static float Clamp01(float v) => Math.Clamp(v, 0f, 1f);

    /// <summary>Goes from 0 up to <paramref name="length"/> and back down as <paramref name="t"/> grows, and over again.</summary>
    public static float PingPong(float t, float length)
    {
        if (length <= 0f) return 0f;
        var period = 2f * length;
        var r = t - MathF.Floor(t / period) * period;
        return length - MathF.Abs(r - length);
    }

    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);

    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;

    public static float InverseLerp(float a, float b, float v) => a == b ? 0f : Clamp01((v - a) / (b - a));

    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;

    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 1e-6f * 8);

    public static int RoundToInt(float v) => (int)MathF.Round(v, MidpointRounding.ToEven);

    public static int FloorToInt(float v) => (int)MathF.Floor(v);

    public static int CeilToInt(float v) => (int)MathF.Ceiling(v);

    public static float3 Lerp(float3 a, float3 b, float t) => float3.Lerp(a, b, Clamp01(t));

    public static float3 MoveTowards(float3 current, float3 target, float maxDistanceDelta)
    {
        var delta = target - current;
        var distance = delta.Length();
        if (distance <= maxDistanceDelta || distance == 0f) return target;
        return current + delta / distance * maxDistanceDelta;
    }

    /// <summary>Rotation from Euler angles in degrees, applied around z, then x, then y.</summary>
    public static quaternion Euler(float x, float y, float z) =>
        quaternion.CreateFromYawPitchRoll(y * Deg2Rad, x * Deg2Rad, z * Deg2Rad);

    public static quaternion Euler(float3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    /// <summary>Euler angles in degrees (0..360) of a rotation built by <see cref="Euler(float,float,float)"/>.</summary>
    public static float3 ToEuler(quaternion q)
    {
        q = quaternion.Normalize(q);
        // Matrix-free decomposition for the y-x-z (yaw, pitch, roll) order.
        var sinPitch = 2f * (q.W * q.X - q.Y * q.Z);
        float pitch = MathF.Abs(sinPitch) >= 1f ? MathF.CopySign(MathF.PI / 2f, sinPitch) : MathF.Asin(sinPitch);
        float yaw = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
        float roll = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        static float Wrap(float deg) => ((deg % 360f) + 360f) % 360f;
        return new float3(Wrap(pitch * Rad2Deg), Wrap(yaw * Rad2Deg), Wrap(roll * Rad2Deg));
    }

    /// <summary>
    /// The rotation whose +z points along <paramref name="forward"/> and whose +y lies towards
    /// <paramref name="up"/>. A zero forward, or an up parallel to it, has no such frame: identity.
    /// </summary>
    public static quaternion LookRotation(float3 forward, float3 up)
    {
        if (forward.LengthSquared() < 1e-12f) return quaternion.Identity;
        forward = float3.Normalize(forward);
        var side = float3.Cross(up, forward);
        if (side.LengthSquared() < 1e-12f) return quaternion.Identity;
        var right = float3.Normalize(side);
        up = float3.Cross(forward, right);
        var m = new Matrix4x4(right.X, right.Y, right.Z, 0, up.X, up.Y, up.Z, 0, forward.X, forward.Y, forward.Z, 0, 0, 0, 0, 1);
        return quaternion.CreateFromRotationMatrix(m);
    }
}
