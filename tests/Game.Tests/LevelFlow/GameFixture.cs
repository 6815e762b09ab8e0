using Engine.Core;
using Engine.Mathematics;
using Engine.Testing;
using Game.Scenes;

namespace Game.Tests.LevelFlow;

/// <summary>The game as the host starts it, headless: scenes registered, one scene loaded, the level running.</summary>
internal sealed class GameFixture : IDisposable
{
    public readonly HeadlessRuntime Headless;

    public GameFixture(string? dataFolder = null, string scene = GameBoot.MainScene, int seed = 1, int? reached = null,
        Func<LevelManagerSO>? levels = null, Action<Runtime>? beforeStart = null, string? contentRoot = null,
        bool tutorial = false)
    {
        Rng.InitState(seed);
        Headless = new HeadlessRuntime(dataFolder, contentRoot);
        if (reached is { } r) Engine.Settings.Prefs.SetInt(LevelReachedKey, r);
        beforeStart?.Invoke(Headless.Runtime);
        GameBoot.Start(Headless.Runtime, scene);
        if (!tutorial && scene == GameBoot.MainScene) RemoveTutorial();
        // The main scene is built, the level manager has not had its first frame yet.
        if (levels != null) Manager.levelManagerSO = levels();
    }

    /// <summary>Play tests play without the tutorial, whose steps hold matches and end every level with a match call; tutorial tests ask for it.</summary>
    public static void RemoveTutorial()
    {
        var tutorial = Engine.Core.SceneObject.Find(TutorialBuilder.Template.Name);
        Assert.NotNull(tutorial);
        Engine.Core.SceneObject.DestroyNow(tutorial);
    }

    public const string LevelReachedKey = "Progress.LevelReached";

    public static int StoredLevel => Engine.Settings.Prefs.GetInt(LevelReachedKey, 0);

    /// <summary>A fixture whose main scene plays <paramref name="level"/> alone.</summary>
    public static GameFixture Playing(Func<LevelSO> level, int seed = 1) => new(levels: () => TestLevels.List(level()), seed: seed);

    public Runtime Runtime => Headless.Runtime;

    public LevelManager Manager => LevelManager.Instance!;

    public LevelController Level => LevelController.Instance!;

    /// <summary>Steps until a level controller has built its level; fails the test otherwise.</summary>
    public LevelController WaitForLevel(int maxFrames = 30)
    {
        Assert.True(Headless.StepUntil(() => LevelController.Instance is { IsStarted: true } l && !Manager.IsLoading, maxFrames),
            "the level did not start");
        return Level;
    }

    public T Panel<T>(string id) where T : BasePanel => (T)UIManager.Instance.GetPanel(id);

    /// <summary>Clicks a button through the pointer, at its centre on screen.</summary>
    public void Click(Engine.UI.Button button)
    {
        var centre = ScreenCentre(button.RectTransform);
        Headless.Tap(centre.X, centre.Y);
    }

    public static float2 ScreenCentre(Engine.UI.RectTransform rect)
    {
        var corners = new float3[4];
        rect.GetWorldCorners(corners);
        return new float2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
    }

    public void Dispose()
    {
        Headless.Dispose();
    }
}
