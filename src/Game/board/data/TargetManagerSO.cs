using Engine.Assets;

/// <summary>Authoring catalogue of the obstacle kinds.</summary>
public sealed class TargetManagerSO : DataAsset
{
    public List<TargetSO> TargetSOs = new();
}
