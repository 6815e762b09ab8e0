using Engine.Assets;

/// <summary>Obstacle colour by remaining health.</summary>
public sealed class ColorMappingSO : DataAsset
{
    /// <summary>Colour stops; readers expect them sorted by HP, ascending.</summary>
    public List<ColorMapping> ColorMappingLs = new();
}
