using System.Runtime.CompilerServices;
using Engine.Rendering;

/// <summary>
/// One shared material per authored surface, so every piece of a colour draws with the same material.
/// A lookup of a material already made allocates nothing: the name is only built when one is made.
/// </summary>
public static class MaterialCache
{
    private static readonly ConditionalWeakTable<MaterialData, Material> Materials = new();

    private static readonly Material Fallback = new("Lit", "Missing");

    public static Material For(MaterialData? data, string name = "Piece") => For(data, name, null);

    /// <summary>As <see cref="For(MaterialData?, string)"/>, the name of a new material being <paramref name="name"/> followed by <paramref name="suffix"/>.</summary>
    public static Material For(MaterialData? data, string name, string? suffix)
    {
        if (data == null) return Fallback;
        if (Materials.TryGetValue(data, out var material)) return material;
        material = new Material("Lit", suffix == null ? name : name + suffix) { Color = data.baseColor };
        material.SetColor(Material.EmissionColorId, data.emissionColor);
        Materials.AddOrUpdate(data, material);
        return material;
    }
}
