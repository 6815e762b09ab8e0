/*
 * Specifies the static event bus: listeners register under an enum value, with or without an
 * argument array, and Invoke runs them. The tests cover how listeners are matched for removal, the
 * order of the two kinds, what happens to exceptions and absent codes, and how long entries last.
 * Because the tables are static, they are cleared around each test. Most handlers write to _calls,
 * which serves as the record of what ran and in which order.
 */
using Engine.Core;
using Engine.Logging;
using Engine.Testing;
using Zentrel.Events;

namespace Game.Tests.Foundation;

public sealed class GameEventHandlerTests : IDisposable
{
    private readonly HeadlessRuntime _runtime = new();
    private readonly List<string> _calls = new();

    public GameEventHandlerTests() => GameEventHandler.ClearAllActionEvents();

    public void Dispose()
    {
        GameEventHandler.ClearAllActionEvents();
        _runtime.Dispose();
    }

    /// <summary>
    /// Offers the same methods on separate instances, so tests can check that removal compares both
    /// target and method. It writes to the list it is given, which is the test's own _calls.
    /// </summary>
    private sealed class Listener
    {
        private readonly List<string> _calls;
        private readonly string _name;

        public Listener(List<string> calls, string name)
        {
            _calls = calls;
            _name = name;
        }

        public void OnEvent() => _calls.Add(_name);

        public void OnParams(object[] args) => _calls.Add($"{_name}[{args.Length}]");
    }

    /// <summary>
    /// A listener that is an engine object and can therefore be destroyed while its delegate stays
    /// registered.
    /// </summary>
    private sealed class ListeningComponent : Component
    {
        public int Calls;

        public void OnEvent() => Calls++;
    }

    [Fact]
    public void Two_enums_with_the_same_number_are_different_events()
    {
        var win = new Listener(_calls, "win");
        var ad = new Listener(_calls, "ad");
        // The key includes the enum type. If it were the number alone, raising OnShowAd would also
        // run "win".
        GameEventHandler.AddActionEvent(LevelEventCode.OnWinLevel, win.OnEvent);
        GameEventHandler.AddActionEvent(AdvertisingEventCode.OnShowAd, ad.OnEvent);

        GameEventHandler.Invoke(AdvertisingEventCode.OnShowAd, Array.Empty<object>());

        Assert.Equal(new[] { "ad" }, _calls);
    }

    [Fact]
    public void A_listener_added_twice_runs_twice_and_one_removal_takes_both()
    {
        var a = new Listener(_calls, "a");
        GameEventHandler.AddActionEvent(EconomyEventCode.AcquireResource, a.OnEvent);
        GameEventHandler.AddActionEvent(EconomyEventCode.AcquireResource, a.OnEvent);
        GameEventHandler.Invoke(EconomyEventCode.AcquireResource, Array.Empty<object>());
        Assert.Equal(new[] { "a", "a" }, _calls);

        // A freshly made delegate of the same target and method matches the registered ones.
        GameEventHandler.RemoveActionEvent(EconomyEventCode.AcquireResource, new Action(a.OnEvent));
        GameEventHandler.Invoke(EconomyEventCode.AcquireResource, Array.Empty<object>());

        // The count is still the two calls from the first raise, so one removal took both
        // registrations.
        Assert.Equal(2, _calls.Count);
    }

    [Fact]
    public void Removing_the_same_method_of_another_target_keeps_the_first()
    {
        var a = new Listener(_calls, "a");
        var b = new Listener(_calls, "b");
        GameEventHandler.AddActionEvent(EconomyEventCode.ConsumeResource, a.OnEvent);
        // The instance b was not registered, so this removal finds no match and must leave a in
        // place, although the method is the same.
        GameEventHandler.RemoveActionEvent(EconomyEventCode.ConsumeResource, b.OnEvent);

        GameEventHandler.Invoke(EconomyEventCode.ConsumeResource, Array.Empty<object>());

        Assert.Equal(new[] { "a" }, _calls);
    }

    [Fact]
    public void A_throwing_handler_ends_that_raise_logs_the_id_then_the_exception_and_later_raises_work()
    {
        using var log = new CaptureSink();
        // The handler captures this variable, so changing it later makes the same registered
        // handler stop throwing.
        var throws = true;
        GameEventHandler.AddActionEvent(AdvertisingEventCode.OnCloseAd, () =>
        {
            _calls.Add("first");
            if (throws) throw new InvalidOperationException("boom");
        });
        GameEventHandler.AddActionEvent(AdvertisingEventCode.OnCloseAd, () => _calls.Add("second"));
        GameEventHandler.AddActionEvent(AdvertisingEventCode.OnCloseAd, (object[] _) => _calls.Add("params"));

        // Invoke catches the exception itself; it does not reach the caller. The raise ends there,
        // so neither "second" nor the array listener runs.
        GameEventHandler.Invoke(AdvertisingEventCode.OnCloseAd, Array.Empty<object>());

        Assert.Equal(new[] { "first" }, _calls);
        // The first entry names the code that was raised, which the exception entry after it does
        // not mention.
        Assert.Equal(new[] { (LogType.Error, "OnCloseAd"), (LogType.Exception, "InvalidOperationException: boom") }, log.Entries);

        throws = false;
        _calls.Clear();
        GameEventHandler.Invoke(AdvertisingEventCode.OnCloseAd, Array.Empty<object>());
        // All three run, so a failure neither removes the handler that threw nor blocks those
        // behind it.
        Assert.Equal(new[] { "first", "second", "params" }, _calls);
    }

    [Fact]
    public void No_argument_listeners_run_first_and_array_listeners_get_the_very_array()
    {
        object[]? received = null;
        // The array listener is added first, so "plain" before "params" shows that kind decides
        // the order, not registration. The typed lambda parameter picks the array overload.
        GameEventHandler.AddActionEvent(EconomyEventCode.AcquireResource, (object[] args) =>
        {
            _calls.Add("params");
            received = args;
        });
        GameEventHandler.AddActionEvent(EconomyEventCode.AcquireResource, () => _calls.Add("plain"));
        var sent = new object[] { 1, "x" };

        GameEventHandler.Invoke(EconomyEventCode.AcquireResource, sent);

        Assert.Equal(new[] { "plain", "params" }, _calls);
        Assert.Same(sent, received);
    }

    [Fact]
    public void Raising_a_code_without_entry_does_nothing_and_logs_nothing()
    {
        using var log = new CaptureSink();
        GameEventHandler.Invoke(CameraEventCode.OnCameraChangeStart, Array.Empty<object>());
        // Removing from a code that has no entry is as quiet as raising one.
        GameEventHandler.RemoveActionEvent(CameraEventCode.OnCameraChangeStart, () => { });
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void An_entry_outlives_its_last_listener_until_everything_is_cleared()
    {
        Action listener = () => { };
        GameEventHandler.AddActionEvent(ItemManagementEventCode.OnItemUsed, listener);
        GameEventHandler.RemoveActionEvent(ItemManagementEventCode.OnItemUsed, listener);
        // IsEventExists tells whether a code has an entry, not whether anyone still listens. Do
        // not use it as a listener check.
        Assert.True(GameEventHandler.IsEventExists(ItemManagementEventCode.OnItemUsed));

        GameEventHandler.ClearAllActionEvents();
        Assert.False(GameEventHandler.IsEventExists(ItemManagementEventCode.OnItemUsed));
    }

    [Fact]
    public void Removing_by_code_drops_the_listeners_of_both_tables()
    {
        GameEventHandler.AddActionEvent(ItemManagementEventCode.OnItemSelected, () => _calls.Add("plain"));
        GameEventHandler.AddActionEvent(ItemManagementEventCode.OnItemSelected, (object[] _) => _calls.Add("params"));

        // The overload without a delegate empties both kinds of listener at once but keeps the
        // entry, as the last assertion shows.
        GameEventHandler.RemoveActionEvent(ItemManagementEventCode.OnItemSelected);
        GameEventHandler.Invoke(ItemManagementEventCode.OnItemSelected, Array.Empty<object>());

        Assert.Empty(_calls);
        Assert.True(GameEventHandler.IsEventExists(ItemManagementEventCode.OnItemSelected));
    }

    [Fact]
    public void Absent_codes_raise_for_add_and_test_and_are_logged_for_invoke_and_remove()
    {
        using var log = new CaptureSink();
        // A null code is a caller's error for adding and testing, and it throws. Raising and
        // removing report it in the log and return, so the two calls below need no assertion
        // around them.
        Assert.ThrowsAny<ArgumentException>(() => GameEventHandler.AddActionEvent(null!, () => { }));
        Assert.ThrowsAny<ArgumentException>(() => GameEventHandler.IsEventExists(null!));

        GameEventHandler.Invoke(null!, Array.Empty<object>());
        GameEventHandler.RemoveActionEvent(null!, () => { });

        // Invoke accounts for the first two entries, an error and then the exception; the removal
        // adds the third, an exception alone.
        Assert.Equal(new[] { LogType.Error, LogType.Exception, LogType.Exception }, log.Entries.Select(e => e.Type));
    }

    [Fact]
    public void A_destroyed_component_left_subscribed_is_skipped()
    {
        var obj = new SceneObject("listener");
        var component = obj.AddComponent<ListeningComponent>();
        GameEventHandler.AddActionEvent(SceneManagementEventCode.OnLoadSceneCompleted, component.OnEvent);
        // The subscription is left in place on purpose: the bus has to recognise the dead target
        // when it raises the code.
        SceneObject.DestroyNow(obj);

        GameEventHandler.Invoke(SceneManagementEventCode.OnLoadSceneCompleted, Array.Empty<object>());

        Assert.Equal(0, component.Calls);
    }

    [Fact]
    public void A_new_world_starts_with_empty_tables()
    {
        GameEventHandler.AddActionEvent(EconomyEventCode.AcquireResource, () => _calls.Add("old world"));
        // Creating a second runtime is what empties the static tables here; ClearAllActionEvents
        // is not called between adding and raising. A listener therefore has to be added after the
        // runtime it belongs to is created.
        using var next = new HeadlessRuntime();

        GameEventHandler.Invoke(EconomyEventCode.AcquireResource, Array.Empty<object>());

        Assert.Empty(_calls);
    }
}
