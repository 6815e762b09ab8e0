using Engine.Core;
using Game.UI;

namespace Game.Scenes;

/// <summary>Registers the game's scenes on a runtime and opens the first one.</summary>
public static class GameBoot
{
    public const string BootScene = "Boot";
    public const string MainScene = "MainScene";

    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Register(BootScene, _ => BuildPlayfield());
        runtime.Scenes.Register(MainScene, _ => BuildPlayfield());
    }

    /// <summary>The first level's boards and dock under the in-level display.</summary>
    private static void BuildPlayfield()
    {
        BoardSceneBuilder.BuildFirstLevel();
        UiSceneBuilder.Build();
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
