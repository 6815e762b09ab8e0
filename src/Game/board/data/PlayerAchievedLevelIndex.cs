using Engine.Assets;
using Engine.Settings;

/// <summary>Keeps a level index directly in the stored settings.</summary>
public sealed class PlayerAchievedLevelIndex : DataAsset
{
    public const string LevelIndexKey = "PlayerAchievedLevelIndex";

    /// <summary>Stores the index and writes the settings to storage at once.</summary>
    public void SaveLevelIndex(int levelIndex)
    {
        Prefs.SetInt(LevelIndexKey, levelIndex);
        Prefs.Save();
    }

    /// <summary>The stored index, 0 when none is stored.</summary>
    public int LoadLevelIndex() => Prefs.GetInt(LevelIndexKey, 0);
}
