using Engine.Assets;

/// <summary>Tuning shared by rocket obstacles.</summary>
public sealed class TargetSORocketConfig : DataAsset
{
    /// <summary>World units per second of a rocket.</summary>
    public float rocketSpeed;
}
