using Engine.Core;

namespace Game.Scenes;

/// <summary>Registers the game's scenes on a runtime and opens the first one.</summary>
public static class GameBoot
{
    /// <summary>The loading screen, which loads the main scene additively.</summary>
    public const string BootScene = "Boot";

    public const string MainScene = LoadingScene.DefaultSceneToLoad;

    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Register(BootScene, _ => LoadingSceneBuilder.Build());
        runtime.Scenes.Register(MainScene, _ => MainSceneBuilder.BuildInStages());
    }

    /// <summary>Registers the scenes and loads <paramref name="sceneName"/> (the boot scene by default).</summary>
    public static void Start(Runtime runtime, string? sceneName = null)
    {
        Register(runtime);
        var name = sceneName ?? BootScene;
        if (!runtime.Scenes.IsRegistered(name))
            throw new ArgumentException($"no scene named '{name}'; known: {BootScene}, {MainScene}");
        runtime.Scenes.LoadNow(name);
    }
}
