using Engine.Core;
using Game.Scenes.Demos;

namespace Game.Scenes;

/// <summary>Registers the game's scenes on a runtime and opens the first one.</summary>
public static class GameBoot
{
    /// <summary>The loading screen, which loads the main scene additively.</summary>
    public const string BootScene = "Boot";

    public const string MainScene = LoadingScene.DefaultSceneToLoad;

    /// <summary>Shown in place of a scene that could not be built.</summary>
    public const string ErrorScene = "Error";

    /// <summary>The scenes a start may name: the game's and the demo scenes.</summary>
    public static IReadOnlyList<string> SceneNames
    {
        get
        {
            var names = new Engine.Scenes.SceneNameList();
            DemoScenes.Register(names);
            return [BootScene, MainScene, .. names.Names];
        }
    }

    public static void Register(Runtime runtime)
    {
        runtime.Assets.RegisterTemplate(BootstrapTemplates.GameManager);
        runtime.Scenes.Register(BootScene, _ => LoadingSceneBuilder.Build());
        runtime.Scenes.RegisterStaged(MainScene, _ => MainSceneBuilder.BuildInStages());
        DemoScenes.Register(runtime.Scenes);
    }

    /// <summary>
    /// Registers the scenes, runs the hooks that come before the first scene (the bootstrap's) and loads
    /// <paramref name="sceneName"/> (the boot scene by default). A scene that cannot be built, now or
    /// later, is replaced by the error screen; the runtime's
    /// <see cref="Engine.Scenes.SceneManager.LoadError"/> then tells a host to end with a failure.
    /// </summary>
    public static void Start(Runtime runtime, string? sceneName = null)
    {
        Register(runtime);
        var name = sceneName ?? BootScene;
        if (!runtime.Scenes.IsRegistered(name))
            throw new ArgumentException($"no scene named '{name}'; known: {string.Join(", ", runtime.Scenes.RegisteredNames)}");
        runtime.MakeCurrent();
        StartHooks.Run(StartMoment.BeforeFirstScene, typeof(GameBoot).Assembly);
        runtime.Scenes.LoadFailed += (failed, fault) => ShowError(runtime, failed, fault);
        try
        {
            runtime.Scenes.LoadNow(name);
        }
        catch (Exception) when (runtime.Scenes.LoadError != null)
        {
            // Reported and replaced by the error screen.
        }
    }

    /// <summary>
    /// A start with no window to show the error screen on (benchmarks, tools): a scene that cannot
    /// be built throws its fault, so the run ends with a failure instead of going on without a game.
    /// </summary>
    public static void StartHeadless(Runtime runtime, string sceneName = MainScene)
    {
        Start(runtime, sceneName);
        if (runtime.Scenes.LoadError is { } fault) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(fault);
    }

    private static void ShowError(Runtime runtime, string failedScene, Exception fault)
    {
        if (failedScene == ErrorScene) return;
        runtime.Scenes.Register(ErrorScene, _ => ErrorSceneBuilder.Build(fault));
        runtime.Scenes.LoadNow(ErrorScene);
    }
}
