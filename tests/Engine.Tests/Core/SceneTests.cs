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
}
