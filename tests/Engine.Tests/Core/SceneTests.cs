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

    private sealed class Ticker : Component
    {
        public int Updates;
        protected override void Update() => Updates++;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_scene_whose_builder_throws_is_torn_down_and_reported_once(bool async)
    {
        using var h = new HeadlessRuntime();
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
            var op = h.Runtime.Scenes.LoadAsync("Broken", LoadSceneMode.Additive);
            h.Step(SceneManager.LoadFrames + 2);
            Assert.True(op.IsDone);
        }
        else
        {
            Assert.Throws<Engine.Assets.DataAssetException>(() => h.Runtime.Scenes.LoadNow("Broken"));
        }
        h.Step(3);

        Assert.False(SceneObject.Exists(ticker));
        Assert.Equal(0, ticker!.Updates);
        Assert.Null(h.Runtime.Scenes.GetSceneByName("Broken"));
        Assert.Equal(new[] { "Broken: Levels/Bad.json: field '$.x': not a number" }, reports);
        Assert.IsType<Engine.Assets.DataAssetException>(h.Runtime.Scenes.LoadError);
        Assert.Single(log.Messages(Engine.Logging.LogType.Error), m => m.Contains("Levels/Bad.json"));
        Assert.Empty(log.Messages(Engine.Logging.LogType.Exception));
    }
}
