namespace Engine.Tweens;

/// <summary>The damped wobble of a punch: 0 at both ends, so a punch always returns to where it started.</summary>
internal static class PunchShape
{
    /// <param name="t">Progress 0..1.</param>
    /// <param name="vibrato">Full oscillations over the punch (at least one).</param>
    /// <param name="elasticity">0: never swings past the start; 1: swings back as far as forward.</param>
    public static float Evaluate(float t, int vibrato, float elasticity)
    {
        if (t <= 0f || t >= 1f) return 0f;
        var wave = MathF.Sin(2f * MathF.PI * Math.Max(1, vibrato) * t);
        if (wave < 0f) wave *= elasticity;
        return wave * (1f - t);
    }
}
