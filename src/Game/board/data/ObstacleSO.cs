using Engine.Assets;
using Engine.Mathematics;

/// <summary>An obstacle health range; not read in play.</summary>
public sealed class ObstacleSO : DataAsset
{
    public int2 HealthRange;
}
