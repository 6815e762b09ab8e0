using Engine.Assets;

/// <summary>The unlockable features the win panel counts toward, in level order.</summary>
public sealed class LevelProgressFeaturesSO : DataAsset
{
    public LevelProgressUI.LevelProgressUIConfig[] features = [];
}
