/*
 * Identifies the mission being played and keeps its attempt count in the stored settings instead
 * of a field, so the count outlives this object. MissionID selects the stored entry, so it must be
 * set before MissionAttempt is read or raised.
 */
using System.Globalization;
using System.Text.Json.Serialization;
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
        [JsonIgnore]
        public int MissionAttempt
        {
            get => Prefs.GetInt(AttemptKey, 0);
            set => Prefs.SetInt(AttemptKey, value);
        }

        [JsonIgnore]
        public string MissionName => MissionType + "_" + MissionID.ToString(CultureInfo.InvariantCulture);

        /// <summary>
        /// For MissionID 7 the key is Mission_7; the mission type plays no part.
        /// </summary>
        private string AttemptKey => "Mission_" + MissionID.ToString(CultureInfo.InvariantCulture);
    }
}
