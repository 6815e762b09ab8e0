using Engine.Assets;

/// <summary>The level list: list index is level index.</summary>
public sealed class LevelManagerSO : DataAsset
{
    public AssetList<LevelSO> LevelSOLs = new();
}
