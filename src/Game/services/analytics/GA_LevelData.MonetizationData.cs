public partial class GA_LevelData
{
    [Serializable]
    public class MonetizationData
    {
        /// <summary>
        /// Zeroed at level start, so it covers one attempt.
        /// </summary>
        public int RVWatched;
    }
}
