using System.Text.Json.Serialization;
using Engine.Rendering;

public sealed partial class LevelProgressUI
{
    /// <summary>One unlockable feature: its icon and name, and the stored levels (start inclusive, end exclusive) it spans.</summary>
    public sealed class LevelProgressUIConfig
    {
        [JsonConverter(typeof(TintedSpriteConverter))]
        public Sprite? icon;
        public string Name = "";
        public int startLevel;
        public int endLevel;
    }
}
