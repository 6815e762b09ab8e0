namespace QuorvGames;

/// <summary>The scene-free arithmetic of the force-steered character: horizontal parts, the force multiplier, turning.</summary>
public static class CharacterSteering
{
    public static readonly float3 Up = float3.UnitY;

    /// <summary>Below this squared speed error the body counts as at its target speed.</summary>
    public const float AtTargetSquaredError = 9.99999944e-11f;

    public static float3 Horizontal(float3 v) => v - Up * float3.Dot(v, Up);

    /// <summary>1 at the target speed, else h × the increase speed clamped to 1 … max: it never builds on the old value.</summary>
    public static float NextMultiplier(float3 horizontalVelocity, float3 targetVelocity, float h, float increaseSpeed, float max)
    {
        if ((horizontalVelocity - targetVelocity).LengthSquared() < AtTargetSquaredError) return 1f;
        return Math.Clamp(h * increaseSpeed, 1f, max);
    }

    /// <summary>Degrees between two rotations; 0 when they are within the float noise of each other.</summary>
    public static float Angle(quaternion a, quaternion b)
    {
        var dot = MathF.Min(MathF.Abs(quaternion.Dot(a, b)), 1f);
        return dot > 0.999999f ? 0f : 2f * MathF.Acos(dot) * 57.29578f;
    }

    /// <summary>Turns <paramref name="from"/> towards <paramref name="to"/> by at most <paramref name="maxDegrees"/>.</summary>
    public static quaternion RotateTowards(quaternion from, quaternion to, float maxDegrees)
    {
        var angle = Angle(from, to);
        if (angle == 0f) return to;
        return quaternion.Slerp(from, to, MathF.Min(1f, maxDegrees / angle));
    }

    /// <summary>The yaw-only rotation facing the horizontal part of <paramref name="direction"/>.</summary>
    public static quaternion YawLook(float3 direction) => Engine.Mathematics.Mathf.LookRotation(Horizontal(direction), Up);
}
