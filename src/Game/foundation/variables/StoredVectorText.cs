using System.Globalization;

/// <summary>The stored text form of a vector: "(x, y, z)", each component in invariant round-trip form.</summary>
internal static class StoredVectorText
{
    public static string Format(float3 v) =>
        "(" + Component(v.X) + ", " + Component(v.Y) + ", " + Component(v.Z) + ")";

    /// <summary>Parentheses and blanks are ignored; the first three comma-separated parts are x, y, z and any further part is ignored.</summary>
    public static bool TryParse(string text, out float3 result)
    {
        result = default;
        var parts = text.Replace("(", "").Replace(")", "").Replace(" ", "").Split(',');
        if (parts.Length < 3) return false;
        if (!TryComponent(parts[0], out var x) || !TryComponent(parts[1], out var y) || !TryComponent(parts[2], out var z)) return false;
        result = new float3(x, y, z);
        return true;
    }

    private static string Component(float f) => f.ToString(CultureInfo.InvariantCulture);

    private static bool TryComponent(string s, out float f) =>
        float.TryParse(s, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out f);
}
