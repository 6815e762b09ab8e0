using Engine.Assets;
using EngineLog = Engine.Logging.Log;

namespace QuorvGames;

/// <summary>The template's levels in play order.</summary>
public partial class LevelStorage : DataAsset
{
    public List<LevelAsset> levelAssets = new();

    public List<LevelAsset> LevelAssets
    {
        get => levelAssets;
        set => levelAssets = value;
    }

    /// <summary>
    /// The level at the index: clamped into the list under <see cref="EndOfLevelBehaviour.Stay"/>, its remainder
    /// under <see cref="EndOfLevelBehaviour.LoopBack"/> (a negative index gives the first level). An empty list
    /// has no level: null, with an error logged.
    /// </summary>
    public virtual LevelAsset? GetLevel(int levelIndex, EndOfLevelBehaviour endOfLevelBehaviour = EndOfLevelBehaviour.Stay)
    {
        if (!HasLevels()) return null;
        var count = levelAssets.Count;
        var index = endOfLevelBehaviour == EndOfLevelBehaviour.Stay
            ? Math.Clamp(levelIndex, 0, count - 1)
            : Math.Max(0, levelIndex % count);
        return levelAssets[index];
    }

    /// <summary>The position of the asset in the list, or -1.</summary>
    public int GetLevelIndex(LevelAsset? levelAsset) => levelAsset == null ? -1 : levelAssets.IndexOf(levelAsset);

    protected bool HasLevels()
    {
        if (levelAssets.Count > 0) return true;
        EngineLog.Error($"{this}: the level list is empty; there is no level to play.");
        return false;
    }
}
