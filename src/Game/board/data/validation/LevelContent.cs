using Engine.Assets;
using Engine.Core;

/// <summary>Where the level content lives, and loading it checked.</summary>
public static class LevelContent
{
    public const string LevelListPath = "Levels/LevelList";
    public const string ColorMappingPath = "Board/Obstacles/ColorMapping";
    public const string LevelTypesPath = "Board/LevelTypes";

    private static AssetDatabase Assets => Runtime.Current?.Assets ?? throw new InvalidOperationException("No runtime is running.");

    /// <summary>A validator over the content's colour map and level-type visuals.</summary>
    public static LevelValidator CreateValidator() =>
        new(Assets.ContentRoot, Require<ColorMappingSO>(ColorMappingPath), Require<LevelTypeDefinerSO>(LevelTypesPath));

    /// <summary>The level list with every level checked; throws the first fault after logging all.</summary>
    public static LevelManagerSO LoadLevelList()
    {
        var list = Require<LevelManagerSO>(LevelListPath);
        LevelValidator.ThrowIfAny(CreateValidator().Validate(list));
        return list;
    }

    /// <summary>
    /// The level list as it is played: levels are named, not read, until one is chosen (and then
    /// checked, <see cref="EnsureValid"/>). Throws when the list is missing or empty.
    /// </summary>
    public static LevelManagerSO LoadLevelReferences()
    {
        var list = Require<LevelManagerSO>(LevelListPath);
        if (list.LevelSOLs.Count == 0)
            throw new DataAssetException(Path.Combine(Assets.ContentRoot, LevelListPath + ".json"), "LevelSOLs", "the level list is empty");
        return list;
    }

    /// <summary>Checks one level before it is played; throws the first fault after logging all.</summary>
    public static void EnsureValid(LevelSO level) => LevelValidator.ThrowIfAny(CreateValidator().Validate(level));

    private static T Require<T>(string path) where T : DataAsset =>
        Assets.Load<T>(path) ?? throw new DataAssetException(Path.Combine(Assets.ContentRoot, path + ".json"), null, $"no {typeof(T).Name} asset here");
}
