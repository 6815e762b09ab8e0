/*
 * Checks two singleton base classes: one whose Instance is only looked up, and the one in MyUtils,
 * which creates its instance on demand. TestManager and SelfMadeManager count their set-up runs,
 * so a test can tell whether a duplicate did any work. The tests then follow which object survives
 * duplicates, scene loads and destruction. Each test has its own runtime, opened with the test
 * class and disposed after it.
 */
using Engine.Core;
using Engine.Logging;
using Engine.Testing;

namespace Game.Tests.Foundation;

public sealed class TestManager : Singleton<TestManager>
{
    public int SetUpRuns;

    protected override void Awake()
    {
        base.Awake();
        // Being destroyed as a duplicate does not end this method, so the flag has to be checked
        // after base.Awake and before any set-up.
        if (DestroyedAsDuplicate) return;
        SetUpRuns++;
    }
}

public sealed class SelfMadeManager : MyUtils.Singleton<SelfMadeManager>
{
    public int SetUpRuns;

    protected override void Awake()
    {
        base.Awake();
        // The same guard is needed with this base class; here the duplicate even stays alive until
        // the end of the frame.
        if (DestroyedAsDuplicate) return;
        SetUpRuns++;
    }
}

public sealed class SingletonTests : IDisposable
{
    private readonly HeadlessRuntime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// The returned component may already be destroyed as a duplicate, so callers test it with
    /// SceneObject.Exists.
    /// </summary>
    private static TestManager Make(string name, bool verbose = true, bool keepAlive = false, bool duplicateAllow = false)
    {
        var obj = new SceneObject(name);
        obj.SetActive(false); // fields are set before the creation step, as a scene builder does
        var manager = obj.AddComponent<TestManager>();
        manager.m_Verbose = verbose;
        manager.m_KeepAlive = keepAlive;
        manager.m_DuplicateAllow = duplicateAllow;
        obj.SetActive(true);
        return manager;
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_duplicate_destroys_its_object_at_once_and_skips_its_own_set_up(bool verbose, int logLines)
    {
        using var log = new CaptureSink();
        // Leaves verbose on for the first manager, so the expected log count depends only on the
        // flag of the second, the one that is destroyed.
        var first = Make("first");
        var second = Make("second", verbose);

        Assert.False(SceneObject.Exists(second.SceneObject));
        Assert.Same(first, TestManager.Instance);
        // The destroyed component is still an ordinary C# object, so its counter can be read.
        Assert.Equal(0, second.SetUpRuns);
        Assert.Equal(1, first.SetUpRuns);
        Assert.Equal(logLines, log.Messages(LogType.Log).Count(m => m == $"Destroy duplicate singleton {typeof(TestManager).FullName}"));
    }

    [Fact]
    public void With_duplicates_allowed_each_new_one_becomes_the_instance()
    {
        var first = Make("first", duplicateAllow: true);
        var second = Make("second", duplicateAllow: true);

        // The replaced manager is not destroyed; it only stops being the one that Instance
        // returns.
        Assert.True(SceneObject.Exists(first));
        Assert.Same(second, TestManager.Instance);
    }

    [Fact]
    public void Instance_is_looked_up_when_absent_and_never_created()
    {
        // This empty result must not be remembered, since a later read has to find the manager.
        Assert.Null(TestManager.Instance);
        var obj = new SceneObject("late");
        obj.SetActive(false);
        var manager = obj.AddComponent<TestManager>(); // not created yet: its object is inactive
        Assert.Null(TestManager.Instance);

        obj.SetActive(true);
        Assert.Same(manager, TestManager.Instance);
        // Assert.Null needs a real null, so a leftover reference to the destroyed manager would
        // fail the next line.
        SceneObject.DestroyNow(obj);
        Assert.Null(TestManager.Instance);
    }

    [Fact]
    public void Keep_alive_on_the_first_survives_a_scene_load_and_the_new_scene_copy_destroys_itself()
    {
        TestManager? copy = null;
        // The builder runs during LoadNow while the first manager is still alive, so the copy
        // wakes up as a duplicate; it is captured for the check at the end.
        _runtime.Runtime.Scenes.Register("Next", _ => copy = Make("copy", keepAlive: true));
        var first = Make("first", keepAlive: true);

        _runtime.Runtime.Scenes.LoadNow("Next");

        Assert.True(SceneObject.Exists(first));
        Assert.Same(first, TestManager.Instance);
        Assert.False(SceneObject.Exists(copy));
    }

    [Fact]
    public void Without_keep_alive_the_instance_goes_with_its_scene()
    {
        // The next scene is empty, so whatever disappears does so because its own scene ended.
        _runtime.Runtime.Scenes.Register("Next", _ => { });
        var first = Make("first");

        _runtime.Runtime.Scenes.LoadNow("Next");

        Assert.False(SceneObject.Exists(first));
        Assert.Null(TestManager.Instance);
    }

    [Fact]
    public void Self_made_instance_is_created_once_named_after_the_type_and_survives_scene_loads()
    {
        _runtime.Runtime.Scenes.Register("Next", _ => { });
        // The first read creates the object; the second read below must return the same one, and
        // the set-up count stays at 1.
        var made = SelfMadeManager.Instance;

        Assert.Equal("SelfMadeManager", made.SceneObject.Name);
        Assert.Same(made, SelfMadeManager.Instance);
        Assert.Equal(1, made.SetUpRuns);
        _runtime.Runtime.Scenes.LoadNow("Next");
        Assert.True(SceneObject.Exists(made));
        Assert.Same(made, SelfMadeManager.Instance);
    }

    [Fact]
    public void A_later_self_made_instance_skips_its_set_up_and_goes_at_the_end_of_the_frame()
    {
        var made = SelfMadeManager.Instance;
        // The instance must exist first, or this one would become it. A new object is active, so
        // Awake runs inside AddComponent.
        var later = new SceneObject("later").AddComponent<SelfMadeManager>();

        Assert.Equal(0, later.SetUpRuns);
        Assert.True(SceneObject.Exists(later));
        // Unlike a TestManager duplicate, this one is removed only when the frame ends, so it
        // still exists before the step and is gone after it.
        _runtime.Step();
        Assert.False(SceneObject.Exists(later));
        Assert.Same(made, SelfMadeManager.Instance);
    }
}
