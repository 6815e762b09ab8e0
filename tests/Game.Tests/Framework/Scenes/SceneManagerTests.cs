/*
 * Exercises scene loading, unloading and going back through the static scene manager, on a
 * headless runtime whose scenes hold a single root object. The constructor registers the scenes,
 * makes Home the starting scene, adds the manager component and then subscribes to each scene
 * event code, so that tests can compare the recorded events as plain strings. Work that completes
 * later needs the runtime to be stepped. Tests therefore check twice: right after a call for what
 * happens at once, and after stepping for the completion.
 */
using Engine.Core;
using Engine.Logging;
using Engine.Scenes;
using Engine.Testing;
using QuorvGames;
using QuorvGames.GameManagement;
using Zentrel.Events;
using Manager = QuorvGames.GameManagement.SceneManager;

namespace Game.Tests.Framework.Scenes;

public sealed class SceneManagerTests : IDisposable
{
    private readonly HeadlessRuntime _runtime = new();
    private readonly List<string> _events = new();

    public SceneManagerTests()
    {
        // Only these names can be loaded by default; the failure test relies on its scene name
        // being absent here.
        foreach (var name in new[] { "Home", "Shop", "Popup", "Map" })
            _runtime.Runtime.Scenes.Register(name, _ => new SceneObject(name + "-root"));
        // Home is loaded through the engine, not the manager, so the request stack starts empty
        // and Home is the origin of the first load in each test.
        _runtime.Runtime.Scenes.LoadNow("Home");
        new SceneObject("Scene Manager").AddComponent<Manager>();
        // Each code gets its own recorder, giving entries such as
        // "OnStartLoadScene:Shop|Home|request" in the order raised.
        foreach (SceneManagementEventCode code in Enum.GetValues<SceneManagementEventCode>())
            GameEventHandler.AddActionEvent(code, args => _events.Add($"{code}:{Describe(args)}"));
    }

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// Requests and tasks shrink to fixed words so that whole event strings can be compared. The
    /// null arm has to exist because the last arm calls GetType on the argument.
    /// </summary>
    private static string Describe(object[] args) =>
        string.Join("|", args.Select(a => a switch
        {
            null => "null",
            string s => s,
            Manager.LoadSceneRequest => "request",
            IAsyncTask => "task",
            _ => a.GetType().Name,
        }));

    private static string Active => Manager.GetActiveScene().Name;

    /// <summary>
    /// The callback is the Add method of the returned list, so a test can check both how often it
    /// was called and with what.
    /// </summary>
    private static (List<Manager.LoadSceneResponse> Log, Action<Manager.LoadSceneResponse> Callback) Responses()
    {
        var log = new List<Manager.LoadSceneResponse>();
        return (log, log.Add);
    }

    [Fact]
    public void A_synchronous_load_builds_now_completes_a_frame_later_and_refuses_a_second_meanwhile()
    {
        var (first, firstCallback) = Responses();
        var (second, secondCallback) = Responses();

        Manager.LoadScene("Shop", callback: firstCallback);
        // Issued in the same frame, while the first load is still waiting to complete, so it is
        // refused through its own callback before the call returns.
        Manager.LoadScene("Map", callback: secondCallback);

        Assert.Equal("Shop", Active);
        Assert.True(Manager.IsLoadingScene);
        Assert.Empty(first);
        var refusal = Assert.Single(second);
        Assert.Equal((Manager.Status.Failed, "Another scene is being loaded in-progress"), (refusal.status, refusal.errorMessage));
        // The refused load raised nothing. The final null is where an asynchronous load passes its
        // task.
        Assert.Equal(new[] { "OnStartLoadScene:Shop|Home|request", "OnLoadSceneStarted:Shop|Home|request|null" }, _events);

        _runtime.Step();

        Assert.False(Manager.IsLoadingScene);
        var done = Assert.Single(first);
        Assert.Equal((Manager.Status.Succeeded, ""), (done.status, done.errorMessage));
        Assert.Equal("OnLoadSceneCompleted:Shop|Home|request", _events[^1]);
        // One entry for Shop; the refused request for Map was not left on the stack.
        Assert.Single(Manager.RequestStack);
        Assert.NotNull(Manager.Instance); // kept across the single load
    }

    [Fact]
    public void A_scene_already_loaded_is_refused_without_touching_the_stack_or_raising_events()
    {
        var (log, callback) = Responses();
        // Home is already loaded by the constructor, so both the synchronous and the asynchronous
        // path must refuse it, giving two responses in the shared log.
        Manager.LoadScene("Home", callback: callback);
        Manager.LoadSceneAsync("Home", callback: callback);

        Assert.All(log, r => Assert.Equal((Manager.Status.Failed, "This scene (Home) has already been loaded"), (r.status, r.errorMessage)));
        Assert.Equal(2, log.Count);
        Assert.Empty(Manager.RequestStack);
        Assert.Empty(_events);
        Assert.False(Manager.IsLoadingScene);
    }

    [Theory]
    [InlineData(false, "Home")]
    [InlineData(true, "Popup")]
    public void An_additive_load_makes_the_destination_active_before_the_callback_only_when_asked(bool setActive, string active)
    {
        string? activeAtCallback = null;
        // The active scene is read inside the callback, because reading it after the wait could
        // not show whether activation came first.
        var task = Manager.LoadSceneAsync("Popup", LoadSceneMode.Additive, isSetActiveScene: setActive, callback: _ => activeAtCallback = Active)!;
        var order = new List<string>();
        // The two handlers write to one list to fix their order: the bus event is raised before
        // handlers added to the returned task run.
        GameEventHandler.AddActionEvent(SceneManagementEventCode.OnLoadSceneCompleted, () => order.Add("event"));
        task.onCompleted += () => order.Add("task");

        Assert.True(_runtime.StepUntil(() => task.isCompleted));

        Assert.Equal(active, activeAtCallback);
        Assert.Equal(new[] { "event", "task" }, order);
        // A finished load keeps its task in the map; going back is what removes it, as a later
        // test checks.
        Assert.Same(task, Manager.AsyncTasks.Values.Single());
        // No priority was passed, so this is the value a load gets by default.
        Assert.Equal(100, task.asyncOperation.Priority);
        Assert.Equal("OnLoadSceneStarted:Popup|Home|request|task", _events[1]);
    }

    [Fact]
    public void Going_back_with_an_empty_stack_does_nothing()
    {
        var called = false;
        Manager.BackToPreviousScene(() => called = true);
        Assert.Null(Manager.BackToPreviousSceneAsync(() => called = true));
        // A few frames give a delayed callback or event the chance to show up before its absence
        // is checked.
        _runtime.Step(3);
        Assert.False(called);
        Assert.Empty(_events);
    }

    [Fact]
    public void Going_back_from_an_additive_load_unloads_it_and_reactivates_the_origin_before_the_callback()
    {
        var task = Manager.LoadSceneAsync("Popup", LoadSceneMode.Additive)!;
        _runtime.StepUntil(() => task.isCompleted);
        // The active scene argument was left out, so an additive load activates its destination by
        // default.
        Assert.Equal("Popup", Active);
        string? activeAtCallback = null;

        var unload = Manager.BackToPreviousSceneAsync(() => activeAtCallback = Active);

        Assert.IsType<UnloadSceneAsyncTask>(unload);
        // The request and its task are dropped as soon as the call returns, before the unload has
        // finished.
        Assert.Empty(Manager.RequestStack);
        Assert.Empty(Manager.AsyncTasks);
        Assert.True(_runtime.StepUntil(() => unload!.isCompleted));
        Assert.Equal("Home", activeAtCallback);
        Assert.Null(_runtime.Runtime.Scenes.GetSceneByName("Popup"));
        Assert.Equal(new[] { "OnStartUnloadScene:Popup|request", "OnUnloadSceneStarted:Popup|request|task", "OnUnloadSceneCompleted:Popup|request" },
            _events.Where(e => e.Contains("Unload")));
    }

    [Fact]
    public void Going_back_from_single_loads_reloads_each_origin_without_pushing()
    {
        Manager.LoadScene("Shop");
        _runtime.Step();
        Manager.LoadScene("Map");
        _runtime.Step();
        // The stack now holds Home to Shop and, on top, Shop to Map.
        Assert.Equal(2, Manager.RequestStack.Count);
        var called = 0;

        Manager.BackToPreviousScene(() => called++);
        _runtime.Step();
        // The count falls from 2 to 1. Had the reload of Shop pushed a request of its own, it
        // would still be 2 and going back could not reach Home.
        Assert.Equal(("Shop", 1, 1), (Active, Manager.RequestStack.Count, called));

        Manager.BackToPreviousScene(() => called++);
        _runtime.Step();
        Assert.Equal(("Home", 0, 2), (Active, Manager.RequestStack.Count, called));
    }

    [Fact]
    public void A_refused_reload_when_going_back_still_calls_back()
    {
        Manager.LoadScene("Shop");
        var called = false;
        Manager.BackToPreviousScene(() => called = true); // the load of Shop is still completing
        // No frame is stepped in between, so the callback must have run inside the call, even
        // though the reload was refused.
        Assert.True(called);
    }

    [Fact]
    public void An_unload_during_a_load_proceeds_and_leaves_the_flag_alone()
    {
        // Loaded directly in the engine, so the manager has no request for Popup and the unload
        // below needs one created by hand.
        _runtime.Runtime.Scenes.LoadNow("Popup", LoadSceneMode.Additive);
        var load = Manager.LoadSceneAsync("Shop", LoadSceneMode.Additive)!;
        var unloaded = false;

        var unload = Manager.UnloadSceneAsync(Manager.CreateLoadSceneRequest("Popup"), () => unloaded = true)!;
        Assert.True(Manager.IsLoadingScene);
        _runtime.StepUntil(() => unload.isCompleted);

        Assert.True(unloaded);
        // The test does not assume which operation ends first, so the flag is compared with the
        // state of the load and not with a fixed value.
        Assert.Equal(!load.isCompleted, Manager.IsLoadingScene);
        _runtime.StepUntil(() => load.isCompleted);
        Assert.False(Manager.IsLoadingScene);
    }

    [Fact]
    public void A_handler_added_to_a_completed_task_runs_at_once_and_to_a_running_one_after_the_managers_completion()
    {
        var log = new List<string>();
        // The callback passed to the load runs before any handler the caller adds to the returned
        // task.
        var task = Manager.LoadSceneAsync("Popup", LoadSceneMode.Additive, callback: _ => log.Add("manager"))!;
        task.onCompleted += () => log.Add("running");
        _runtime.StepUntil(() => task.isCompleted);
        Assert.Equal(new[] { "manager", "running" }, log);

        task.onCompleted += () => log.Add("late");
        Assert.Equal("late", log[^1]);
    }

    [Fact]
    public void Loading_a_request_twice_asynchronously_throws_before_changing_anything()
    {
        var request = Manager.CreateLoadSceneRequest("Popup", LoadSceneMode.Additive);
        var task = Manager.LoadSceneAsync(request)!;
        _runtime.StepUntil(() => task.isCompleted);
        // Unloading in the engine keeps the manager's record of the request. The scene is no
        // longer loaded, so the second call is not refused for that reason and gets as far as the
        // duplicate request.
        _runtime.Runtime.Scenes.Unload("Popup");

        Assert.Throws<ArgumentException>(() => Manager.LoadSceneAsync(request));
        Assert.False(Manager.IsLoadingScene);
        // The single entry is from the first load; the throwing call added none.
        Assert.Single(Manager.RequestStack);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_scene_the_engine_cannot_load_fails_clears_the_flag_and_pops_its_request(bool async)
    {
        using var capture = new CaptureSink();
        var (log, callback) = Responses();

        if (async) Assert.Null(Manager.LoadSceneAsync("Nowhere", callback: callback));
        else Manager.LoadScene("Nowhere", callback: callback);

        // No frame has been stepped, so the failure is reported within the call on both paths.
        var failure = Assert.Single(log);
        Assert.Equal(Manager.Status.Failed, failure.status);
        Assert.Contains("Nowhere", failure.errorMessage);
        Assert.False(Manager.IsLoadingScene);
        Assert.Empty(Manager.RequestStack);
        Assert.Empty(Manager.AsyncTasks);
        Assert.Contains(capture.Messages(LogType.Error), m => m.Contains("Nowhere"));
        // A flag left set would refuse this load, so it proves that the manager still works after
        // a failure.
        Manager.LoadScene("Shop");
        Assert.Equal("Shop", Active);
    }

    [Fact]
    public void The_scene_name_overload_loads_the_member_of_that_name()
    {
        // The constructor does not register this scene, and the overload turns the enum member
        // into the scene name to load.
        _runtime.Runtime.Scenes.Register("MainScene", _ => { });
        Manager.LoadScene(SceneName.MainScene);
        Assert.Equal("MainScene", Active);
    }

    [Fact]
    public void A_failing_callback_is_logged_after_the_flag_is_cleared_and_ends_the_completion_there()
    {
        using var capture = new CaptureSink();
        var taskHeard = false;
        var task = Manager.LoadSceneAsync("Popup", LoadSceneMode.Additive, callback: _ => throw new InvalidOperationException("boom"))!;
        task.onCompleted += () => taskHeard = true;

        _runtime.StepUntil(() => task.isCompleted);
        // One more frame lets anything late run before the checks that the event and the task
        // handler stayed silent.
        _runtime.Step();

        Assert.False(Manager.IsLoadingScene);
        // The exception cuts the completion short: the flag was already cleared, but neither the
        // completed event nor handlers added later to the task follow.
        Assert.DoesNotContain(_events, e => e.StartsWith("OnLoadSceneCompleted"));
        Assert.False(taskHeard);
        Assert.Contains(capture.Entries, e => e.Message.Contains("boom"));
    }
}
