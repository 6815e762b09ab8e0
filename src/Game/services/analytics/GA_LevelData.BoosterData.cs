public partial class GA_LevelData
{
    [Serializable]
    public class BoosterData
    {
        /// <summary>
        /// Zeroed at level start, then raised by one per booster use.
        /// </summary>
        public int BoosterUsed;
    }
}
