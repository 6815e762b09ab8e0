using Engine.Assets;

/// <summary>A shared runtime reference to a data asset, absent whenever the asset is loaded.</summary>
public class DataAssetVariableReference : VariableReference<DataAsset?>
{
}
