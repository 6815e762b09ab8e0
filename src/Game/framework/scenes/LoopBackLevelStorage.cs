using System.Text.Json.Serialization;

namespace QuorvGames;

/// <summary>A level list that, after its last level, loops over the levels from <see cref="loopBackStartLevel"/> on.</summary>
public sealed class LoopBackLevelStorage : LevelStorage
{
    public int loopBackStartLevel = 3;

    [JsonIgnore]
    public IntVariable? playerAchievedContinuousLevel;

    public IntVariable? PlayerAchievedContinuousLevel => playerAchievedContinuousLevel;

    public override LevelAsset? GetLevel(int levelIndex, EndOfLevelBehaviour endOfLevelBehaviour = EndOfLevelBehaviour.Stay)
    {
        if (endOfLevelBehaviour == EndOfLevelBehaviour.Stay) return base.GetLevel(levelIndex, endOfLevelBehaviour);
        if (!HasLevels()) return null;
        return levelAssets[GetLevelIndex(levelIndex)];
    }

    /// <summary>Indexes inside the list stay; later ones wrap onto the loop; a negative one gives the first level.</summary>
    public int GetLevelIndex(int levelIndex)
    {
        var count = levelAssets.Count;
        if (levelIndex < 0) return 0;
        if (levelIndex < count) return levelIndex;
        var start = Math.Clamp(loopBackStartLevel, 0, count - 1);
        return start + (levelIndex - start) % (count - start);
    }
}
