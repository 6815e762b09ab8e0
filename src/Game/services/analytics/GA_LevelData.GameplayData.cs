public partial class GA_LevelData
{
    [Serializable]
    public class GameplayData
    {
        public int TargetScore;
        public int TimeInLevel;
        /// <summary>
        /// A percentage once play starts: progress 0.456 is stored as 46.
        /// </summary>
        public int ReachedScore = 1;
    }
}
