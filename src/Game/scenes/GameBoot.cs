using Engine.Core;
using Game.Scenes.Demos;

namespace Game.Scenes;

/// <summary>Registers the game's scenes on a runtime and opens the first one.</summary>
public static class GameBoot
{
    /// <summary>The loading screen, which loads the main scene additively.</summary>
    public const string BootScene = "Boot";

    public const string MainScene = LoadingScene.DefaultSceneToLoad;

    public static void Register(Runtime runtime)
    {
        runtime.Assets.RegisterTemplate(BootstrapTemplates.GameManager);
        runtime.Scenes.Register(BootScene, _ => LoadingSceneBuilder.Build());
        runtime.Scenes.Register(MainScene, _ => MainSceneBuilder.Build());
        DemoScenes.Register(runtime.Scenes);
    }

    /// <summary>
    /// Registers the scenes, runs the hooks that come before the first scene (the bootstrap's) and loads
    /// <paramref name="sceneName"/> (the boot scene by default).
    /// </summary>
    public static void Start(Runtime runtime, string? sceneName = null)
    {
        Register(runtime);
        var name = sceneName ?? BootScene;
        if (!runtime.Scenes.IsRegistered(name))
            throw new ArgumentException($"no scene named '{name}'; known: {string.Join(", ", runtime.Scenes.RegisteredNames)}");
        runtime.MakeCurrent();
        StartHooks.Run(StartMoment.BeforeFirstScene, typeof(GameBoot).Assembly);
        runtime.Scenes.LoadNow(name);
    }
}
