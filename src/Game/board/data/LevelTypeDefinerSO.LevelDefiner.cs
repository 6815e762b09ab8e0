using System.Text.Json.Serialization;
using Engine.Mathematics;
using Engine.Rendering;

public sealed partial class LevelTypeDefinerSO
{
    /// <summary>The visuals of one level type.</summary>
    public sealed class LevelDefiner
    {
        public LevelType levelType;

        /// <summary>Fill of the in-level progress bar.</summary>
        [JsonConverter(typeof(SpriteNameConverter))]
        public Sprite? progressBar;

        /// <summary>Background of the freeze-booster counter.</summary>
        [JsonConverter(typeof(SpriteNameConverter))]
        public Sprite? counterBar;

        /// <summary>Icon beside the level label on coin and boss levels.</summary>
        [JsonConverter(typeof(SpriteNameConverter))]
        public Sprite? levelIcon;

        public Color tunnelLevelColor = Color.white;

        public Color floorLevelColor = Color.white;
    }
}
