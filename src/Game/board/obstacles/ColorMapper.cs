using Engine.Mathematics;
using Engine.Rendering;

/// <summary>The scene's obstacle colour map: colour and material by remaining health.</summary>
public sealed class ColorMapper : Singleton<ColorMapper>
{
    /// <summary>Stops sorted by HP, ascending.</summary>
    public ColorMappingSO colorMappingSO = null!;

    private List<ColorMapping> Stops => colorMappingSO.ColorMappingLs;

    public bool CanMapColor(int health) => colorMappingSO != null && Stops.Count > 0;

    /// <summary>Interpolates between the two stops around <paramref name="health"/>; below the first stop it is the first's.</summary>
    public (Color baseColor, Color emissionColor) GetColor(int health)
    {
        var stops = Stops;
        var n = stops.Count;
        for (var i = 0; i + 1 < n; i++)
        {
            var upper = stops[i + 1];
            if (upper.HP <= health) continue;
            var lower = stops[i];
            var span = upper.HP - lower.HP;
            var t = span == 0 ? 1f : Mathf.Clamp01((float)(upper.HP - health) / span);
            return (Mix(upper.BaseColor, lower.BaseColor, t), Mix(upper.EmissionColor, lower.EmissionColor, t));
        }
        var last = stops[n - 1];
        return (last.BaseColor, last.EmissionColor);
    }

    /// <summary>The material of the first stop whose HP is at least <paramref name="health"/>; null when none is that high.</summary>
    public Material? GetMaterial(int health)
    {
        if (colorMappingSO == null) return null;
        foreach (var stop in Stops)
        {
            if (stop.HP >= health) return MaterialCache.For(stop.ColorMaterial, "Obstacle");
        }
        return null;
    }

    private static Color Mix(Color from, Color to, float t) =>
        new(from.r + (to.r - from.r) * t, from.g + (to.g - from.g) * t, from.b + (to.b - from.b) * t, from.a + (to.a - from.a) * t);
}
