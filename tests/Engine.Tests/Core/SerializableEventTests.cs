/*
 * Checks how an event treats its listener list: call order, duplicates, removal, destroyed targets
 * and changes made while it is being raised. Listeners write to a list, so comparing that list
 * after Invoke shows both who ran and in which order.
 */
using Engine.Core;
using Engine.Events;
using Engine.Testing;

namespace Engine.Tests.Core;

public class SerializableEventTests
{
    private sealed class Listener : Component
    {
        public List<string> Log = new();
        public void Hear() => Log.Add(Name);
        public void HearValue(int v) => Log.Add($"{Name}:{v}");
    }

    [Fact]
    public void Listeners_run_in_registration_order_and_may_be_added_twice()
    {
        using var h = new HeadlessRuntime();
        var log = new List<string>();
        var e = new SerializableEvent();
        e.AddListener(() => log.Add("1"));
        e.AddListener(() => log.Add("2"));
        // Kept in a variable so that the same delegate is registered twice; the event must not
        // merge the two.
        Action three = () => log.Add("3");
        e.AddListener(three);
        e.AddListener(three);
        e.Invoke();
        Assert.Equal(new[] { "1", "2", "3", "3" }, log);
    }

    [Fact]
    public void Removal_by_target_and_method_removes_every_match()
    {
        using var h = new HeadlessRuntime();
        var l = new SceneObject("l").AddComponent<Listener>();
        var e = new SerializableEvent<int>();
        e.AddListener(l.HearValue);
        e.AddListener(l.HearValue);
        // Each mention of l.HearValue makes a new delegate, so the match rests on target and
        // method, not on the instance. One call takes out both registrations.
        e.RemoveListener(l.HearValue);
        e.Invoke(7);
        Assert.Empty(l.Log);
        Assert.Equal(0, e.ListenerCount);
    }

    [Fact]
    public void A_listener_whose_target_was_destroyed_is_skipped()
    {
        using var h = new HeadlessRuntime();
        var shared = new List<string>();
        var gone = new SceneObject("gone").AddComponent<Listener>();
        var kept = new SceneObject("kept").AddComponent<Listener>();
        // Both components log to one list, so a call to the destroyed one would show up beside the
        // kept one.
        gone.Log = shared;
        kept.Log = shared;
        var e = new SerializableEvent();
        e.AddListener(gone.Hear);
        e.AddListener(kept.Hear);
        // The destroyed component's listener is deliberately still registered; Invoke itself has
        // to pass over it.
        SceneObject.DestroyNow(gone.SceneObject);
        e.Invoke();
        Assert.Equal(new[] { "kept" }, shared);
    }

    [Fact]
    public void A_listener_added_during_a_raise_waits_for_the_next_raise()
    {
        using var h = new HeadlessRuntime();
        var log = new List<string>();
        var e = new SerializableEvent();
        e.AddListener(() =>
        {
            log.Add("first");
            // Runs while Invoke is going through the listeners. The raise keeps to those present
            // when it began, so "late" is not logged.
            e.AddListener(() => log.Add("late"));
        });
        e.Invoke();
        Assert.Equal(new[] { "first" }, log);
    }
}
