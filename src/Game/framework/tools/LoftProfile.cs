namespace QuorvGames;

/// <summary>The cross-section a loft sweeps: the profile itself, or the profile doubled into a closed outline.</summary>
public static class LoftProfile
{
    /// <summary>
    /// The profile, then its copy pushed out by <paramref name="thickness"/> along each point's
    /// averaged left normal, in reverse order, so the outline runs out along one side and back along the other.
    /// </summary>
    public static float2[] Doubled(float2[] profile, float thickness)
    {
        var l = profile.Length;
        var outline = new float2[2 * l];
        for (var i = 0; i < l; i++)
        {
            var normal = float2.Zero;
            if (i + 1 < l) normal += LeftNormal(profile[i + 1] - profile[i]);
            if (i >= 1) normal += LeftNormal(profile[i] - profile[i - 1]);
            normal = normal.Length() > 0.00001f ? float2.Normalize(normal) : float2.Zero;
            outline[i] = profile[i];
            outline[2 * l - 1 - i] = profile[i] + thickness * normal;
        }
        return outline;
    }

    /// <summary>A quarter turn counter-clockwise about the profile plane's normal.</summary>
    private static float2 LeftNormal(float2 edge) => new(-edge.Y, edge.X);
}
