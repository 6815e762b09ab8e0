public sealed partial class TargetSORocket
{
    /// <summary>
    /// Vertical is zero, so an ObstacleRocketObjectStruct left at its default holds it.
    /// </summary>
    public enum RocketDirection
    {
        Vertical = 0,
        Horizontal = 1,
    }
}
