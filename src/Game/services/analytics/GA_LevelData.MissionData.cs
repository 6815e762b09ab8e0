using System.Globalization;
using Engine.Settings;

public partial class GA_LevelData
{
    [Serializable]
    public class MissionData
    {
        public string MissionType = "main";
        public int MissionID = 1;
        public int MissionReward;
        public string MissionFailReason = "";

        /// <summary>Attempts at this mission, kept in the stored settings per mission id; never cached.</summary>
        public int MissionAttempt
        {
            get => Prefs.GetInt(AttemptKey, 0);
            set => Prefs.SetInt(AttemptKey, value);
        }

        public string MissionName => MissionType + "_" + MissionID.ToString(CultureInfo.InvariantCulture);

        private string AttemptKey => "Mission_" + MissionID.ToString(CultureInfo.InvariantCulture);
    }
}
