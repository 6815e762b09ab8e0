/*
 * Builds level lists of a chosen length and a controller to play them, without any asset files.
 * Levels are named by index, from "Level 0", so a test can tell which one is playing from the name
 * of its root.
 */
using Engine.Assets;
using Engine.Core;
using QuorvGames;

namespace Game.Tests.Framework.Scenes;

/// <summary>Level lists of template levels whose roots are named after their position and end on the bus codes.</summary>
internal static class TemplateLevels
{
    public static T Storage<T>(int count) where T : LevelStorage, new()
    {
        var storage = DataAsset.Create<T>("Levels");
        for (var i = 0; i < count; i++)
        {
            var name = "Level " + i;
            var asset = DataAsset.Create<PrefabBasedLevelAsset>(name);
            // The prefab carries the same name as its asset, which is what PlayingLevel later
            // reads back.
            asset.levelPrefab = new Prefab(name, root => root.AddComponent<BaseLevelController>());
            storage.levelAssets.Add(asset);
        }
        return storage;
    }

    public static StateGameController Controller(LevelStorage? storage, string name = "Game")
    {
        // The storage is set before the component is added to its object, so it is there from the
        // start.
        var controller = new SceneObject(name).AddComponent(new StateGameController { levelStorage = storage });
        return (StateGameController)controller;
    }

    public static string PlayingLevel(StateGameController controller) =>
        controller.CurrentSession?.LevelController.Name ?? "none";
}
