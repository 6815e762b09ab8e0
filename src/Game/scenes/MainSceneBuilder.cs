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
        SceneObject.Instantiate(ServiceTemplates.SoundManager);
        SceneObject.Instantiate(ServiceTemplates.GameSoundLibrary);
        SceneObject.Instantiate(ServiceTemplates.HapticManager);
        SceneObject.Instantiate(ServiceTemplates.CurrencyManager);
        SceneObject.Instantiate(ServiceTemplates.Analytics);
        var ads = SceneObject.Instantiate(ServiceTemplates.Ads);
        UiSceneBuilder.Build();
        EditorAdContainersBuilder.Build(ads.GetComponent<QuorvGames.Monetization.EditorAdsService>()!);
        TutorialBuilder.Instantiate();
        MessageBoxBuilder.Instantiate();
        var manager = new SceneObject("LevelManager").AddComponent<LevelManager>();
        manager.levelManagerSO = LevelContent.LoadLevelList();
        manager._playerAchievedLevelIndex = Resources.Load<PPrefIntVariable>(LevelReachedPath)
            ?? throw new InvalidOperationException($"No level-reached variable at '{LevelReachedPath}'.");
        return manager;
    }
}
