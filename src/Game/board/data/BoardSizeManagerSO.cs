using Engine.Assets;

/// <summary>Authoring catalogue of the board sizes.</summary>
public sealed class BoardSizeManagerSO : DataAsset
{
    public List<BoardSizeSO> BoardSizeSOLs = new();
}
