using Engine.Assets;

/// <summary>
/// One piece colour. Its identity is the asset itself: two pieces match exactly when they
/// refer to the same ColorSO.
/// </summary>
public sealed class ColorSO : DataAsset
{
    /// <summary>The normal look of a piece in this colour.</summary>
    public MaterialData? ColorMaterial;

    /// <summary>The glowing look a piece of this colour keeps at hand.</summary>
    public MaterialData? GlowMaterial;

    /// <summary>The look of a darkened piece of this colour.</summary>
    public MaterialData? DarkMaterial;
}
