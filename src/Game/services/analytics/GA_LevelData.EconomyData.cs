public partial class GA_LevelData
{
    [Serializable]
    public class EconomyData
    {
        /// <summary>
        /// Read at level start with the fraction cut off: 12.9 becomes 12.
        /// </summary>
        public int CoinBalance;
        public int CoinSpent;
    }
}
