using System.Runtime.CompilerServices;
using Engine.Rendering;

/// <summary>One shared material per authored surface, so every piece of a colour draws with the same material.</summary>
public static class MaterialCache
{
    private static readonly ConditionalWeakTable<MaterialData, Material> Materials = new();

    private static readonly Material Fallback = new("Lit", "Missing");

    public static Material For(MaterialData? data, string name = "Piece")
    {
        if (data == null) return Fallback;
        return Materials.GetValue(data, d =>
        {
            var material = new Material("Lit", name) { Color = d.baseColor };
            material.SetColor(Material.EmissionColorId, d.emissionColor);
            return material;
        });
    }
}
