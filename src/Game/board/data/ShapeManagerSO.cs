using Engine.Assets;

/// <summary>Authoring catalogue of the dock shapes.</summary>
public sealed class ShapeManagerSO : DataAsset
{
    public List<ShapeSO> ShapeSOLs = new();
}
