/*
 * Exercises the scene components that sit between objects and the event bus: showing a hidden
 * object on a code, notifying, listening, and relaying lifecycle and pointer steps. Components
 * whose setup matters at creation are made inside Build, which delays creation callbacks until
 * their fields are filled. Handlers append names to the shared _calls list, so tests compare the
 * order of calls as well as their number. Time advances through explicit steps of 1/60 s, which
 * makes delays countable in frames.
 */
using Engine.Core;
using Engine.Logging;
using Engine.Testing;
using Engine.UI;
using Zentrel.Events;

namespace Game.Tests.Foundation;

public sealed class EventComponentTests : IDisposable
{
    private readonly HeadlessRuntime _headless = new();
    private readonly List<string> _calls = new();

    public void Dispose() => _headless.Dispose();

    private static void Raise(Enum code) => GameEventHandler.Invoke(code, Array.Empty<object>());

    /// <summary>Holds the creation callbacks until the fields are set, as a scene builder does.</summary>
    private T Build<T>(Func<T> make)
    {
        // The finally block closes the build even when make throws, so the runtime is not left
        // holding callbacks back.
        _headless.Runtime.BeginBuild(null);
        try { return make(); }
        finally { _headless.Runtime.EndBuild(); }
    }

    /// <summary>
    /// Makes a popup under a panel that waits for OnWinLevel, then steps one frame so that it has
    /// settled into its hidden state. The parent is returned too, because the delay runner is
    /// looked up among its children.
    /// </summary>
    private (SceneObject Parent, ActivateOnlyRaiseEvent Shown) HiddenUntilWin(ActivateBehaviour behaviour)
    {
        var parent = new SceneObject("panel");
        var shown = Build(() =>
        {
            var c = new SceneObject("popup").AddComponent<ActivateOnlyRaiseEvent>();
            c.Transform.SetParent(parent.Transform, false);
            c.activateBehaviour = behaviour;
            // The code must be in place before the build ends, since the component subscribes with
            // whatever its fields hold at creation.
            c.eventCode = new EventCode(LevelEventCode.OnWinLevel);
            return c;
        });
        shown.onActiveEvent.AddListener(() => _calls.Add("shown"));
        _headless.Step();
        return (parent, shown);
    }

    [Theory]
    [InlineData(ActivateBehaviour.Immediately, 0)]
    [InlineData(ActivateBehaviour.Delay, 60)]   // one scaled second of 1/60 s frames
    public void An_object_hidden_until_its_code_is_raised_shows_at_once_or_a_scaled_second_later(ActivateBehaviour behaviour, int framesToShow)
    {
        var (parent, shown) = HiddenUntilWin(behaviour);
        Assert.False(shown.SceneObject.ActiveSelf);
        var runner = parent.Transform.Find(ActivateOnlyRaiseEvent.CoroutineRunnerName);
        // A runner is expected under the parent for Delay alone. An inactive popup cannot drive
        // its own wait, so the waiting is done by an object that stays active.
        Assert.Equal(behaviour == ActivateBehaviour.Delay, runner != null);
        Assert.Same(runner?.SceneObject, shown.coroutineRunner?.SceneObject);

        Raise(AdvertisingEventCode.OnShowAd);   // the same number in another enum is another event
        Raise(LevelEventCode.OnWinLevel);
        if (framesToShow > 0)
        {
            // For Delay, 59 frames leave the popup hidden and the 60th shows it, which pins the
            // wait to one second exactly. Immediately has 0 frames and skips this block.
            _headless.Step(framesToShow - 1);
            Assert.False(shown.SceneObject.ActiveSelf);
            Assert.Empty(_calls);
            _headless.Step();
        }

        Assert.True(shown.SceneObject.ActiveSelf);
        Assert.Equal(new[] { "shown" }, _calls);
    }

    [Fact]
    public void A_delayed_show_waits_scaled_time()
    {
        var (_, shown) = HiddenUntilWin(ActivateBehaviour.Delay);
        _headless.Runtime.Time.TimeScale = 0f;
        Raise(LevelEventCode.OnWinLevel);
        // 120 frames would be two seconds at normal speed, twice the delay, but at scale 0 no
        // scaled time passes.
        _headless.Step(120);
        Assert.False(shown.SceneObject.ActiveSelf);

        _headless.Runtime.Time.TimeScale = 1f;
        // One frame more than the 60 the delay needs, so the check does not hang on the frame in
        // which the scale changed.
        _headless.Step(61);
        Assert.True(shown.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(ActivateBehaviour.Immediately)]
    [InlineData(ActivateBehaviour.Delay)]
    public void After_destruction_a_raise_changes_nothing_and_logs_nothing(ActivateBehaviour behaviour)
    {
        var (parent, shown) = HiddenUntilWin(behaviour);
        SceneObject.DestroyNow(shown.SceneObject);
        // Capturing starts after the destruction, so an entry here could come only from the raise
        // or the frames that follow.
        using var log = new CaptureSink();

        Raise(LevelEventCode.OnWinLevel);
        // 90 frames run past the 60-frame delay, so a wait that wrongly survived would have ended
        // by now.
        _headless.Step(90);

        Assert.Empty(_calls);
        Assert.Empty(log.Entries);
        Assert.True(GameEventHandler.IsEventExists(LevelEventCode.OnWinLevel));   // never unsubscribed
        // Only the runner component goes; its object stays under the parent.
        var runner = parent.Transform.Find(ActivateOnlyRaiseEvent.CoroutineRunnerName);
        Assert.Equal(behaviour == ActivateBehaviour.Delay, runner != null);
        // For Immediately there is no runner and the null-conditional call yields null, so this
        // line tests something in the Delay case alone.
        Assert.Null(runner?.GetComponent<ActivateOnlyRaiseEvent.CoroutineRunnerTemporary>());
    }

    [Fact]
    public void A_notifier_tells_its_listeners_first_then_raises_its_code_with_its_parameter_objects()
    {
        var notifier = new SceneObject("notifier").AddComponent<GameEventNotifier>();
        var first = new SceneObject("first");
        var second = new object();
        notifier.m_EventCode = new EventCode(EconomyEventCode.OnPurchaseItemCompleted);
        notifier.m_ParameterObjects.AddRange(new object[] { first, second });
        object[]? received = null;
        // The notifier passes itself to its listeners; any other argument would be recorded as
        // "other" and fail the order check below.
        notifier.onEventRaised += n => _calls.Add(ReferenceEquals(n, notifier) ? "notifier" : "other");
        GameEventHandler.AddActionEvent(EconomyEventCode.OnPurchaseItemCompleted, args =>
        {
            _calls.Add("bus");
            received = args;
        });

        notifier.RaiseEvent();

        Assert.Equal(new[] { "notifier", "bus" }, _calls);
        Assert.NotNull(received);
        Assert.Equal(2, received!.Length);
        // The bus receives two slots: null first, then one array with the parameter objects. A
        // listener therefore reads first as args[1][0] after a cast, not as args[0].
        Assert.Null(received[0]);
        Assert.Equal(new[] { first, second }, (object[])received[1]);
        // The payload is a separate array, so a listener that keeps it does not hold the
        // notifier's own list.
        Assert.NotSame(notifier.m_ParameterObjects, received[1]);
    }

    [Theory]
    [InlineData(false, null, null)]
    [InlineData(true, "", "")]
    [InlineData(true, "OnPurchaseItemCompleted", "")]
    public void A_notifier_without_a_code_does_nothing_at_all(bool hasReference, string? member, string? type)
    {
        var notifier = new SceneObject("notifier").AddComponent<GameEventNotifier>();
        // Covers three kinds of absent code: no reference, both texts unset, and a member name
        // without a type. In each of them even the notifier's own listeners stay silent.
        notifier.m_EventCode = hasReference ? new EventCode { m_EventCode = member, m_EventType = type } : null;
        notifier.onEventRaised += _ => _calls.Add("notifier");
        GameEventHandler.AddActionEvent(EconomyEventCode.OnPurchaseItemCompleted, () => _calls.Add("bus"));

        notifier.RaiseEvent();
        notifier.RaiseEvent(0f);
        // Gives the delayed overload time to act, as a zero delay might still fire on a following
        // frame.
        _headless.Step(2);

        Assert.Empty(_calls);
    }

    [Fact]
    public void A_delayed_notification_waits_scaled_seconds()
    {
        var notifier = new SceneObject("notifier").AddComponent<GameEventNotifier>();
        notifier.m_EventCode = new EventCode(CameraEventCode.OnCameraChangeStart);
        GameEventHandler.AddActionEvent(CameraEventCode.OnCameraChangeStart, () => _calls.Add("bus"));

        notifier.RaiseEvent(0.5f);
        // Half a second is 30 frames of 1/60 s: 29 must stay silent and the 30th raises the code.
        _headless.Step(29);
        Assert.Empty(_calls);
        _headless.Step();
        Assert.Equal(new[] { "bus" }, _calls);
    }

    /// <summary>
    /// Fills the tuple list inside the build, because the component subscribes from that list on
    /// creation. Each response records the member name of its own tuple.
    /// </summary>
    private GameEventListeners Listeners(params EventCode[] codes) => Build(() =>
    {
        var listeners = new SceneObject("listeners").AddComponent<GameEventListeners>();
        foreach (var code in codes)
        {
            var tuple = new GameEventListeners.EventTuple(code);
            // Reads the text now, so the closure records the name the code had when it was built.
            var name = code.m_EventCode;
            tuple.m_EngineEvent.AddListener(() => _calls.Add(name ?? "?"));
            listeners.m_EventsList.Add(tuple);
        }
        return listeners;
    });

    [Fact]
    public void Listeners_raise_each_tuples_responses_from_creation_until_destruction()
    {
        var listeners = Listeners(new EventCode(LevelEventCode.OnWinLevel), new EventCode(LevelEventCode.OnLoseLevel));

        // The raises run opposite to the tuple order, so the recorded names follow the raises and
        // not the list.
        Raise(LevelEventCode.OnLoseLevel);
        Raise(LevelEventCode.OnWinLevel);
        Raise(AdvertisingEventCode.OnShowAd);
        Assert.Equal(new[] { "OnLoseLevel", "OnWinLevel" }, _calls);
        Assert.True(listeners.ContainsEvent("OnLoseLevel"));
        Assert.False(listeners.ContainsEvent("OnShowAd"));

        SceneObject.DestroyNow(listeners.SceneObject);
        Raise(LevelEventCode.OnWinLevel);
        // The count stays at the two calls made before the destruction: the component unsubscribes
        // when it goes.
        Assert.Equal(2, _calls.Count);
    }

    [Fact]
    public void A_tuple_whose_code_does_not_resolve_stops_the_subscription_there()
    {
        using var log = new CaptureSink();
        // Tuples are subscribed in list order. The first is in place when the second fails to
        // resolve, and the third is not reached, so OnLoseLevel has no response. The type name is
        // a real one, which leaves the unknown member as the cause.
        Listeners(
            new EventCode(LevelEventCode.OnWinLevel),
            new EventCode("NoSuchMember", EventCode.QualifiedName(typeof(LevelEventCode))),
            new EventCode(LevelEventCode.OnLoseLevel));

        Raise(LevelEventCode.OnWinLevel);
        Raise(LevelEventCode.OnLoseLevel);

        Assert.Equal(new[] { "OnWinLevel" }, _calls);
        // The failure is logged as one exception and does not escape from building the component.
        Assert.Equal(1, log.Count(LogType.Exception));
    }

    [Fact]
    public void Lifecycle_steps_raise_the_scene_events_before_the_code_events()
    {
        // Scene listeners are attached inside the build so that they catch creation and enabling.
        // The code handlers below come after it, when those two steps have passed, so the expected
        // list has no code entry for them.
        var lifecycle = Build(() =>
        {
            var c = new SceneObject("life").AddComponent<EngineLifecycleEvent>();
            c.onCreatedEvent.AddListener(() => _calls.Add("scene:created"));
            c.onEnabledEvent.AddListener(() => _calls.Add("scene:enabled"));
            c.onFirstFrameEvent.AddListener(() => _calls.Add("scene:first frame"));
            c.onDisabledEvent.AddListener(() => _calls.Add("scene:disabled"));
            c.onRemovedEvent.AddListener(() => _calls.Add("scene:removed"));
            return c;
        });
        SceneObject? passed = null;
        lifecycle.onFirstFrame += o => { passed = o; _calls.Add("code:first frame"); };
        lifecycle.onDisabled += _ => _calls.Add("code:disabled");
        lifecycle.onRemoved += _ => _calls.Add("code:removed");

        _headless.Step();
        lifecycle.SceneObject.SetActive(false);
        // The object is already inactive here, so destroying it adds the removed pair but no
        // second disabled pair.
        SceneObject.DestroyNow(lifecycle.SceneObject);

        Assert.Equal(
            new[]
            {
                "scene:created", "scene:enabled", "scene:first frame", "code:first frame",
                "scene:disabled", "code:disabled", "scene:removed", "code:removed",
            },
            _calls);
        Assert.Same(lifecycle.SceneObject, passed);
    }

    [Fact]
    public void Pointer_notifications_reach_the_scene_event_then_the_code_event()
    {
        var canvas = RectTransform.Create("canvas").SceneObject.AddComponent<Canvas>();
        canvas.SceneObject.AddComponent<GraphicRaycaster>();
        var area = RectTransform.Create("area", canvas.Transform);
        // Anchors from zero to one with no extra size stretch the area over the whole canvas, so
        // the tap and drag positions used below land on it. The Image gives the raycaster
        // something to hit.
        area.AnchorMin = float2.Zero;
        area.AnchorMax = float2.One;
        area.SizeDelta = float2.Zero;
        area.SceneObject.AddComponent<Image>();
        var touch = area.SceneObject.AddComponent<OnTouchInteractionCallback>();
        // Hooks both events of one pointer step. The code event comes in as a function that
        // subscribes, because += on a member cannot itself be passed as an argument.
        void Record(string name, Engine.Events.SerializableEvent<PointerEventData> scene, Action<Action<PointerEventData>> code)
        {
            scene.AddListener(_ => _calls.Add("scene:" + name));
            code(_ => _calls.Add("code:" + name));
        }
        Record("down", touch.onPointerDownEvent, h => touch.onPointerDown += h);
        Record("up", touch.onPointerUpEvent, h => touch.onPointerUp += h);
        Record("click", touch.onPointerClickEvent, h => touch.onPointerClick += h);
        Record("begin drag", touch.onBeginDragEvent, h => touch.onBeginDrag += h);
        Record("drag", touch.onDragEvent, h => touch.onDrag += h);
        Record("end drag", touch.onEndDragEvent, h => touch.onEndDrag += h);

        _headless.Tap(270, 480);
        Assert.Equal(new[] { "scene:down", "code:down", "scene:up", "code:up", "scene:click", "code:click" }, _calls);

        _calls.Clear();
        _headless.Drag(new float2(270, 300), new float2(270, 700), frames: 4);
        // A drag spread over frames can repeat its "drag" entries, so presence is checked on
        // distinct names and order on the full list.
        var distinct = _calls.Distinct().ToArray();
        Assert.Contains("scene:begin drag", distinct);
        Assert.Contains("scene:end drag", distinct);
        // Entries must come in pairs, scene first and then code with the same name. An unpaired
        // last entry would make the i + 1 index fail.
        for (var i = 0; i < _calls.Count; i += 2)
        {
            Assert.StartsWith("scene:", _calls[i]);
            Assert.Equal("code:" + _calls[i]["scene:".Length..], _calls[i + 1]);
        }
    }
}
