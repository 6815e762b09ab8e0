using Engine.Assets;

/// <summary>Authoring catalogue of the piece colours.</summary>
public sealed class ColorManagerSO : DataAsset
{
    public List<ColorSO> ColorSOLs = new();
}
