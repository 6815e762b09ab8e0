/*
 * Drives the scene manager through async, immediate and staged loads, and checks when objects can
 * be found, when their components wake and what a throwing builder leaves behind. Each test makes
 * its own runtime, registers a builder under a name, loads by that name and steps frames by hand
 * to move an async load along. The staged tests share one iterator, which notes the frame each
 * stage ran in, and one static call list, which has to be cleared before a load.
 */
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
        // Set before the first step, so the load cannot activate on its own once its frames have
        // passed.
        op.AllowSceneActivation = false;
        // Five steps beyond the load's own length show that 0.9 is a hold and not just a load
        // still under way.
        h.Step(SceneManager.LoadFrames + 5);
        Assert.Equal(0.9f, op.Progress, 3);
        Assert.False(op.IsDone);
        Assert.Null(SceneObject.Find("main-root"));

        op.AllowSceneActivation = true;
        h.Step();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.NotNull(SceneObject.Find("main-root"));
        // Additive mode leaves the scene that was already there loaded, so the count is that one
        // plus Main.
        Assert.Equal(2, h.Runtime.Scenes.LoadedScenes.Count);
    }

    [Fact]
    public void A_single_load_replaces_scenes_but_keeps_objects_marked_to_survive()
    {
        using var h = new HeadlessRuntime();
        h.Runtime.Scenes.Register("A", _ => new SceneObject("a"));
        h.Runtime.Scenes.Register("B", _ => new SceneObject("b"));
        h.Runtime.Scenes.LoadNow("A");
        // Created while A is the loaded scene, so without the mark on the next line it would go
        // away together with A.
        var keeper = new SceneObject("keeper");
        SceneObject.DontDestroyOnLoad(keeper);
        // The reference is taken while A is still loaded, because the check after the load asks
        // about this very object and not about its name.
        var a = SceneObject.Find("a");
        h.Runtime.Scenes.LoadNow("B");
        Assert.False(SceneObject.Exists(a));
        Assert.True(SceneObject.Exists(keeper));
        Assert.Equal("B", h.Runtime.Scenes.ActiveScene.Name);
        Assert.NotNull(SceneObject.Find("keeper"));
    }

    private sealed class Noted : Component
    {
        /// <summary>
        /// Static, so that components made inside the iterator can report without the test holding
        /// them; it outlives a test, hence the Clear at the start of each user.
        /// </summary>
        public static readonly List<string> Calls = new();

        protected override void Awake() => Calls.Add("awake " + Name);

        protected override void OnEnable() => Calls.Add("enable " + Name);
    }

    /// <summary>
    /// An iterator body runs piece by piece as the loader advances it, so each recorded frame
    /// number tells when that stage was built. The third stage has no yield after it and runs in
    /// the advance that ends the sequence.
    /// </summary>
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
        h.Runtime.Scenes.RegisterStaged("Staged", _ => ThreeStages(frames, h.Runtime));
        var op = h.Runtime.Scenes.LoadAsync("Staged", LoadSceneMode.Additive);
        op.AllowSceneActivation = false;

        h.Step(2);
        // Two steps leave the build short of the hold point, and the third brings it to 0.9. If
        // the first stage ran in frame n, the list holds n, n+1 and n+2, and the five further
        // steps add nothing to it.
        Assert.True(op.Progress < 0.9f);
        h.Step();
        Assert.Equal(0.9f, op.Progress, 3);
        h.Step(5);
        Assert.Equal(3, frames.Distinct().Count());
        Assert.Equal(frames[0] + 2, frames[2]);
        // All three objects are built by now, yet none is awake, findable or in a scene that can
        // be looked up by name until activation.
        Assert.Empty(Noted.Calls);
        Assert.Null(SceneObject.Find("first"));
        Assert.Null(h.Runtime.Scenes.GetSceneByName("Staged"));

        op.AllowSceneActivation = true;
        h.Step();
        Assert.True(op.IsDone);
        // Awake and OnEnable run as a pair for each object in creation order, not all Awakes
        // before all OnEnables.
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
        h.Runtime.Scenes.RegisterStaged("Staged", _ => ThreeStages(frames, h.Runtime));

        // No step follows, so all three stages and the waking must happen inside this call. Three
        // objects with one Awake and one OnEnable each give the six calls.
        h.Runtime.Scenes.LoadNow("Staged");

        Assert.Equal(3, frames.Count);
        Assert.Equal(6, Noted.Calls.Count);
        Assert.NotNull(SceneObject.Find("second"));
    }

    private sealed class Ticker : Component
    {
        public int Updates;
        protected override void Update() => Updates++;
    }

    /// <summary>
    /// False takes the immediate load and true the async one. Both must end in the same state and
    /// differ in how the caller learns of the failure.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_scene_whose_builder_throws_is_torn_down_and_reported_once(bool async)
    {
        using var h = new HeadlessRuntime();
        // Carried out of the builder through the closure, since a torn-down object can no longer
        // be found by name. It is assigned before the throw, so it is not null afterwards.
        Ticker? ticker = null;
        h.Runtime.Scenes.Register("Broken", _ =>
        {
            ticker = new SceneObject("half").AddComponent<Ticker>();
            throw new Engine.Assets.DataAssetException("Levels/Bad.json", "$.x", "not a number");
        });
        var reports = new List<string>();
        h.Runtime.Scenes.LoadFailed += (name, e) => reports.Add(name + ": " + e.Message);
        using var log = new Engine.Logging.CaptureSink();

        if (async)
        {
            // The exception does not escape from Step here; the operation still finishes. The
            // immediate load below throws it to its caller as well as reporting it.
            var op = h.Runtime.Scenes.LoadAsync("Broken", LoadSceneMode.Additive);
            h.Step(SceneManager.LoadFrames + 2);
            Assert.True(op.IsDone);
        }
        else
        {
            Assert.Throws<Engine.Assets.DataAssetException>(() => h.Runtime.Scenes.LoadNow("Broken"));
        }
        // Gives a leftover component the chance to update and a second report the chance to appear
        // before both are ruled out.
        h.Step(3);

        Assert.False(SceneObject.Exists(ticker));
        Assert.Equal(0, ticker!.Updates);
        Assert.Null(h.Runtime.Scenes.GetSceneByName("Broken"));
        Assert.Equal(new[] { "Broken: Levels/Bad.json: field '$.x': not a number" }, reports);
        Assert.IsType<Engine.Assets.DataAssetException>(h.Runtime.Scenes.LoadError);
        // The failure is logged as one Error naming the data file, and nothing is logged under the
        // Exception type.
        Assert.Single(log.Messages(Engine.Logging.LogType.Error), m => m.Contains("Levels/Bad.json"));
        Assert.Empty(log.Messages(Engine.Logging.LogType.Exception));
    }

    /// <summary>
    /// The first stage completes and the second throws after making its object, so teardown has to
    /// cover both a finished and a half-finished stage.
    /// </summary>
    private static IEnumerable<string> BrokenSecondStage(List<Ticker> made)
    {
        made.Add(new SceneObject("first").AddComponent<Ticker>());
        yield return "first";
        made.Add(new SceneObject("second").AddComponent<Ticker>());
        throw new Engine.Assets.DataAssetException("Levels/Bad.json", "$.x", "not a number");
    }

    [Fact]
    public void A_staged_scene_whose_stage_throws_is_torn_down_reported_once_and_never_woken()
    {
        using var h = new HeadlessRuntime();
        var made = new List<Ticker>();
        h.Runtime.Scenes.RegisterStaged("Broken", _ => BrokenSecondStage(made));
        var reports = new List<string>();
        h.Runtime.Scenes.LoadFailed += (name, e) => reports.Add(name);
        using var log = new Engine.Logging.CaptureSink();

        var op = h.Runtime.Scenes.LoadAsync("Broken", LoadSceneMode.Additive);
        h.Step(SceneManager.LoadFrames + 3);

        // A failed load also ends as done, so IsDone alone does not mean success; the null Scene
        // tells the two apart.
        Assert.True(op.IsDone);
        Assert.Null(op.Scene);
        Assert.Equal(2, made.Count);
        Assert.All(made, t => Assert.False(SceneObject.Exists(t)));
        Assert.All(made, t => Assert.Equal(0, t.Updates));
        Assert.Equal(new[] { "Broken" }, reports);
        Assert.Null(h.Runtime.Scenes.GetSceneByName("Broken"));
        Assert.Single(log.Messages(Engine.Logging.LogType.Error), m => m.Contains("Levels/Bad.json"));
    }
}
