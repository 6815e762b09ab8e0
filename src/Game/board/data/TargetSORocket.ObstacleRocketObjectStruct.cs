public sealed partial class TargetSORocket
{
    /// <summary>The rockets of a rocket obstacle.</summary>
    public struct ObstacleRocketObjectStruct
    {
        /// <summary>Name of the object template of one rocket.</summary>
        public string? RocketPrefab;

        /// <summary>Damage each obstacle the rocket touches takes.</summary>
        public int damage;

        public RocketDirection rocketDirection;
    }
}
