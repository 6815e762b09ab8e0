using Engine.Assets;

/// <summary>Visuals per level type.</summary>
public sealed partial class LevelTypeDefinerSO : DataAsset
{
    public LevelDefiner[] levelDefiners = [];

    /// <summary>The first definer of that type, in array order; null when there is none.</summary>
    public LevelDefiner? GetLevelDefineByLevelType(LevelType levelType)
    {
        foreach (var definer in levelDefiners)
        {
            if (definer != null && definer.levelType == levelType) return definer;
        }
        return null;
    }
}
