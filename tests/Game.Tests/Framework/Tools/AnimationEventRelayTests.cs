/*
 * Follows a marker from the trigger to the events that a listener on the same object holds for it.
 * Each test event appends its label to a shared list, so the list shows both which events fired
 * and in what order. Markers are sent directly or by an animator whose receiver is the trigger's
 * method.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Events;
using Engine.Testing;
using QuorvGames;

namespace Game.Tests.Framework.Tools;

public sealed class AnimationEventRelayTests : IDisposable
{
    private readonly HeadlessRuntime _runtime = new();
    private readonly List<string> _fired = new();

    public void Dispose() => _runtime.Dispose();

    private SerializableEvent Records(string label)
    {
        var e = new SerializableEvent();
        e.AddListener(() => _fired.Add(label));
        return e;
    }

    /// <summary>
    /// The trigger is added before the listener, which then holds it as its own trigger. The event
    /// list is filled before the listener joins the object.
    /// </summary>
    private (AnimationEventTrigger, AnimationEventListener) Relay(params (string Marker, string Label)[] tuples)
    {
        var obj = new SceneObject("actor");
        var trigger = obj.AddComponent<AnimationEventTrigger>();
        var listener = (AnimationEventListener)obj.AddComponent(new AnimationEventListener
        {
            eventList = tuples.Select(t => new AnimationEventListener.EventTuple(t.Marker, Records(t.Label))).ToList(),
        });
        return (trigger, listener);
    }

    /// <summary>
    /// "Hit" occurs twice with "Step" between them and fires both entries; "hit" fires none, as
    /// case counts.
    /// </summary>
    [Theory]
    [InlineData("Hit", "first,second")]
    [InlineData("Step", "step")]
    [InlineData("hit", "")]
    [InlineData("Jump", "")]
    public void Every_exact_match_fires_in_list_order(string marker, string expected)
    {
        var (trigger, listener) = Relay(("Hit", "first"), ("Step", "step"), ("Hit", "second"));
        Assert.Same(trigger, listener.trigger);
        var raised = new List<AnimationEventTrigger.TriggeredEventData>();
        trigger.OnAnimationEventTriggered += raised.Add;

        trigger.TriggerAnimationEvent(marker);

        Assert.Equal(expected, string.Join(",", _fired));
        // The trigger raises its own event once even for a marker that no entry matches.
        var data = Assert.Single(raised);
        Assert.Same(trigger, data.animationEventTrigger);
        Assert.Equal(marker, data.stringParam);
    }

    [Fact]
    public void A_listener_destroyed_before_its_trigger_leaves_the_handler_list_as_it_was()
    {
        var obj = new SceneObject("actor");
        var trigger = obj.AddComponent<AnimationEventTrigger>();
        // The copy keeps the handlers as they were before the listener subscribed, for the
        // comparison after its removal.
        var before = trigger.GetInvocationList().ToArray();
        Assert.Single(before); // the empty default handler
        var listener = obj.AddComponent<AnimationEventListener>();
        Assert.Equal(2, trigger.GetInvocationList().Count);

        SceneObject.DestroyNow(listener);

        Assert.Equal(before, trigger.GetInvocationList());
    }

    [Fact]
    public void A_playing_clip_reaches_the_listener_through_the_trigger_bound_as_its_receiver()
    {
        var (trigger, _) = Relay(("Flash", "flash"), ("Dim", "dim"));
        var animator = trigger.SceneObject.AddComponent<Animator>();
        animator.EventReceiver = trigger.TriggerAnimationEvent;
        // At 0.3 s only the marker at 0.25 has passed. One more second reaches 1.3 s, passing 0.5
        // and then 0.25 of the second loop at 1.25 s.
        animator.Play(new AnimationClip("Blink", 1f, isLooping: true).AddEvent(0.25f, "Flash").AddEvent(0.5f, "Dim"));

        _runtime.StepSeconds(0.3f);
        Assert.Equal(new[] { "flash" }, _fired);
        _runtime.StepSeconds(1f);
        Assert.Equal(new[] { "flash", "dim", "flash" }, _fired);
    }
}
