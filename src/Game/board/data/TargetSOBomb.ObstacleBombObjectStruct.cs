public sealed partial class TargetSOBomb
{
    /// <summary>The blast of a bomb obstacle.</summary>
    public struct ObstacleBombObjectStruct
    {
        /// <summary>Name of the object template of the blast colliders.</summary>
        public string? bombObjectHolder;

        /// <summary>Damage each obstacle in the blast takes.</summary>
        public int damage;
    }
}
