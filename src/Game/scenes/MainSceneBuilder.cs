using Engine.Assets;
using Engine.Core;
using Game.UI;

namespace Game.Scenes;

/// <summary>The main scene: the services, the panels and the level manager, which loads the level reached.</summary>
public static class MainSceneBuilder
{
    public const string LevelReachedPath = "Variables/LevelReached";

    public static LevelManager Build()
    {
        LevelManager? manager = null;
        foreach (var _ in BuildInStages(m => manager = m)) { }
        return manager!;
    }

    /// <summary>
    /// The same build in stages of similar weight, so an asynchronous load spreads it over frames
    /// and the loading screen keeps drawing. The last stage also reads the level that will be played,
    /// so the level manager's first frame finds it read.
    /// </summary>
    public static IEnumerable<string> BuildInStages(Action<LevelManager>? built = null)
    {
        SceneObject.Instantiate(ServiceTemplates.SoundManager);
        SceneObject.Instantiate(ServiceTemplates.GameSoundLibrary);
        yield return "sound";
        SceneObject.Instantiate(ServiceTemplates.HapticManager);
        SceneObject.Instantiate(ServiceTemplates.CurrencyManager);
        SceneObject.Instantiate(ServiceTemplates.Analytics);
        yield return "services";
        UiSceneBuilder.Build();
        yield return "panels";
        var manager = new SceneObject("LevelManager").AddComponent<LevelManager>();
        manager.levelManagerSO = LevelContent.LoadLevelReferences();
        manager._playerAchievedLevelIndex = Resources.Load<PPrefIntVariable>(LevelReachedPath)
            ?? throw new InvalidOperationException($"No level-reached variable at '{LevelReachedPath}'.");
        var levels = manager.levelManagerSO.LevelSOLs;
        _ = levels[LevelManager.ChooseLevelIndex(manager._playerAchievedLevelIndex.value, levels.Count, manager.loopAtLevelIndex)];
        built?.Invoke(manager);
    }
}
