using Engine.Assets;
using Engine.Core;
using Game.UI;
using QuorvGames.UI;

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
    /// and the loading screen keeps drawing. The last stage also reads and checks the level that will
    /// be played: the level manager's first frame finds it ready, and a broken one fails the start.
    /// </summary>
    public static IEnumerable<string> BuildInStages(Action<LevelManager>? built = null)
    {
        SceneObject.Instantiate(ServiceTemplates.SoundManager);
        SceneObject.Instantiate(ServiceTemplates.GameSoundLibrary);
        yield return "sound";
        SceneObject.Instantiate(ServiceTemplates.HapticManager);
        SceneObject.Instantiate(ServiceTemplates.CurrencyManager);
        SceneObject.Instantiate(ServiceTemplates.Analytics);
        var ads = SceneObject.Instantiate(ServiceTemplates.Ads);
        yield return "services";
        var ui = UiSceneBuilder.Build();
        PlayOnRenderCamBuilder.Build(ui.GetComponentInChildren<LosePanel>(includeInactive: true)!);
        EditorAdContainersBuilder.Build(ads.GetComponent<QuorvGames.Monetization.EditorAdsService>()!);
        TutorialBuilder.Instantiate();
        MessageBoxBuilder.Instantiate();
        yield return "panels";
        var manager = new SceneObject("LevelManager").AddComponent<LevelManager>();
        manager.levelManagerSO = LevelContent.LoadLevelReferences();
        manager._playerAchievedLevelIndex = Resources.Load<PPrefIntVariable>(LevelReachedPath)
            ?? throw new InvalidOperationException($"No level-reached variable at '{LevelReachedPath}'.");
        LevelContent.EnsureValid(manager.levelManagerSO.LevelSOLs[manager.IndexToPlay]);
        built?.Invoke(manager);
    }
}
