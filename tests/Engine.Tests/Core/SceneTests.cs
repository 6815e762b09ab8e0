using Engine.Core;
using Engine.Scenes;
using Engine.Testing;

namespace Engine.Tests.Core;

public class SceneTests
{
    [Fact]
    public void An_async_load_holds_at_ninety_percent_until_activation_is_allowed()
    {
        using var h = new HeadlessRuntime();
        h.Runtime.Scenes.Register("Main", _ => new SceneObject("main-root"));
        var op = h.Runtime.Scenes.LoadAsync("Main", LoadSceneMode.Additive);
        op.AllowSceneActivation = false;
        h.Step(SceneManager.LoadFrames + 5);
        Assert.Equal(0.9f, op.Progress, 3);
        Assert.False(op.IsDone);
        Assert.Null(SceneObject.Find("main-root"));

        op.AllowSceneActivation = true;
        h.Step();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.NotNull(SceneObject.Find("main-root"));
        Assert.Equal(2, h.Runtime.Scenes.LoadedScenes.Count);
    }

    [Fact]
    public void A_single_load_replaces_scenes_but_keeps_objects_marked_to_survive()
    {
        using var h = new HeadlessRuntime();
        h.Runtime.Scenes.Register("A", _ => new SceneObject("a"));
        h.Runtime.Scenes.Register("B", _ => new SceneObject("b"));
        h.Runtime.Scenes.LoadNow("A");
        var keeper = new SceneObject("keeper");
        SceneObject.DontDestroyOnLoad(keeper);
        var a = SceneObject.Find("a");
        h.Runtime.Scenes.LoadNow("B");
        Assert.False(SceneObject.Exists(a));
        Assert.True(SceneObject.Exists(keeper));
        Assert.Equal("B", h.Runtime.Scenes.ActiveScene.Name);
        Assert.NotNull(SceneObject.Find("keeper"));
    }

    private sealed class Noted : Component
    {
        public static readonly List<string> Calls = new();

        protected override void Awake() => Calls.Add("awake " + Name);

        protected override void OnEnable() => Calls.Add("enable " + Name);
    }

    private static IEnumerable<string> ThreeStages(List<int> frames, Runtime runtime)
    {
        frames.Add(runtime.Time.FrameCount);
        new SceneObject("first").AddComponent<Noted>();
        yield return "first";
        frames.Add(runtime.Time.FrameCount);
        new SceneObject("second").AddComponent<Noted>();
        yield return "second";
        frames.Add(runtime.Time.FrameCount);
        new SceneObject("third").AddComponent<Noted>();
    }

    [Fact]
    public void A_staged_async_load_builds_one_stage_a_frame_and_wakes_everything_at_activation()
    {
        using var h = new HeadlessRuntime();
        Noted.Calls.Clear();
        var frames = new List<int>();
        h.Runtime.Scenes.Register("Staged", _ => ThreeStages(frames, h.Runtime));
        var op = h.Runtime.Scenes.LoadAsync("Staged", LoadSceneMode.Additive);
        op.AllowSceneActivation = false;

        h.Step(2);
        Assert.True(op.Progress < 0.9f);
        h.Step();
        Assert.Equal(0.9f, op.Progress, 3);
        h.Step(5);
        Assert.Equal(3, frames.Distinct().Count());
        Assert.Equal(frames[0] + 2, frames[2]);
        Assert.Empty(Noted.Calls);
        Assert.Null(SceneObject.Find("first"));
        Assert.Null(h.Runtime.Scenes.GetSceneByName("Staged"));

        op.AllowSceneActivation = true;
        h.Step();
        Assert.True(op.IsDone);
        Assert.Equal(new[] { "awake first", "enable first", "awake second", "enable second", "awake third", "enable third" }, Noted.Calls);
        Assert.Same(op.Scene, SceneObject.Find("third")!.Scene);
        Assert.True(op.Scene!.IsLoaded);
    }

    [Fact]
    public void A_staged_scene_loaded_now_runs_every_stage_at_once()
    {
        using var h = new HeadlessRuntime();
        Noted.Calls.Clear();
        var frames = new List<int>();
        h.Runtime.Scenes.Register("Staged", _ => ThreeStages(frames, h.Runtime));

        h.Runtime.Scenes.LoadNow("Staged");

        Assert.Equal(3, frames.Count);
        Assert.Equal(6, Noted.Calls.Count);
        Assert.NotNull(SceneObject.Find("second"));
    }
}
