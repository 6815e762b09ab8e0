using System.Text.Json.Serialization;

/// <summary>An obstacle kind that fires two rockets when it breaks.</summary>
public sealed partial class TargetSORocket : TargetSO
{
    public TargetSORocketConfig? targetSORocketConfig;

    public ObstacleRocketObjectStruct obstacleRocketObjectStruct;

    /// <summary>World units per second of a rocket.</summary>
    [JsonIgnore]
    public float RocketSpeed => targetSORocketConfig!.rocketSpeed;
}
