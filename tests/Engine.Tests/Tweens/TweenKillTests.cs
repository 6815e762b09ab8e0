/*
 * Checks how tweens end early: by handle, by target, by id, through a destroyed object or from
 * another tween's callback. Tests step part of the way, end the tween, step on, and then look for
 * stray writes or callbacks as well as for the handle's state. Tween objects are pooled and
 * reused, so a handle has to tell its own tween from a later one in the same object. The log of
 * writes in Box shows a write even where the value would look the same.
 */
using Engine.Core;
using Engine.Testing;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public class TweenKillTests
{
    [Theory]
    [InlineData(false, 2.5f, 0)]
    [InlineData(true, 10f, 1)]
    public void Kill_completes_only_when_asked(bool complete, float expected, int completions)
    {
        using var h = new HeadlessRuntime();
        var box = new Box();
        var completed = 0;
        var handle = Tween.To(box.Get, box.Set, 10f, 1f).SetEase(Ease.Linear).OnComplete(() => completed++);
        h.Step(15);
        handle.Kill(complete);
        // These extra frames would move the value or complete the tween again if the kill had not
        // taken hold.
        h.Step(30);
        Assert.Equal(expected, box.Value, 3);
        Assert.Equal(completions, completed);
        Assert.False(handle.IsActive);
    }

    [Fact]
    public void Completing_a_tween_still_in_its_delay_starts_it_first()
    {
        using var h = new HeadlessRuntime();
        var box = new Box { Value = 1 };
        var log = new List<string>();
        var handle = Tween.To(box.Get, box.Set, 5f, 1f).SetRelative().SetDelay(1f)
            .OnStart(() => log.Add("start")).OnComplete(() => log.Add("complete"));
        // Five frames are well inside the delay of 60. Completing has to start the tween first,
        // since the relative end needs a start value: 1 + 5 = 6.
        h.Step(5);
        handle.Complete();
        Assert.Equal(6f, box.Value);
        Assert.Equal(new[] { "start", "complete" }, log);
    }

    [Theory]
    [InlineData(false, 0f, 0)]
    [InlineData(true, 3f, 2)]
    public void Kill_by_target_stops_every_tween_of_that_target_only(bool complete, float expectedX, int completions)
    {
        using var h = new HeadlessRuntime();
        var a = new SceneObject("a").Transform;
        var b = new SceneObject("b").Transform;
        var completed = 0;
        a.TweenPositionX(3f, 1f).OnComplete(() => completed++);
        a.TweenScale(2f, 1f).OnComplete(() => completed++);
        var other = b.TweenPositionX(3f, 1f);
        var box = new Box();
        var tagged = Tween.To(box.Get, box.Set, 1f, 1f).SetTarget(a);
        // Counts the two shortcut tweens, whose target is the transform itself, and the one tagged
        // by SetTarget. No frame has run yet, so x is 0 unless the kill completes the tweens.
        // Completions stop at 2 because the tagged tween has no callback.
        Assert.Equal(3, Tween.Kill(a, complete));
        h.Step(10);
        Assert.Equal(expectedX, a.Position.X);
        Assert.Equal(completions, completed);
        Assert.False(tagged.IsActive);
        Assert.True(other.IsActive);
        Assert.False(Tween.IsTweening(a));
        Assert.True(Tween.IsTweening(b));
    }

    [Fact]
    public void Kill_by_id_finds_tweens_and_sequences_given_that_id()
    {
        using var h = new HeadlessRuntime();
        var box = new Box();
        var t = Tween.To(box.Get, box.Set, 1f, 1f).SetId("panel");
        var s = Tween.Sequence().AppendInterval(1f).SetId("panel");
        // Writes to the same box as the first tween, so just the id can tell them apart.
        var kept = Tween.To(box.Get, box.Set, 1f, 1f).SetId("other");
        Assert.Equal(2, Tween.Kill("panel"));
        Assert.False(t.IsActive);
        Assert.False(s.IsActive);
        Assert.True(kept.IsActive);
    }

    [Fact]
    public void A_destroyed_target_ends_its_tween_silently_without_writing()
    {
        using var h = new HeadlessRuntime();
        var obj = new SceneObject("gone");
        var completed = false;
        var handle = obj.Transform.TweenPositionY(5f, 1f).OnComplete(() => completed = true);
        var box = new Box();
        // Ties a plain getter and setter tween to the object, so that its destruction ends this
        // tween as it ends the shortcut one.
        var byTarget = Tween.To(obj, box.Get, box.Set, 1f, 1f);
        h.Step(10);
        var y = obj.Transform.Position.Y;
        // Taken before the destruction, so one late write in the ten frames that follow would
        // change the count.
        var writes = box.Writes.Count;
        SceneObject.DestroyNow(obj);
        h.Step(10);
        Assert.False(handle.IsActive);
        Assert.False(byTarget.IsActive);
        Assert.False(completed);
        Assert.Equal(y, obj.Transform.Position.Y);
        Assert.Equal(writes, box.Writes.Count);
        Assert.Equal(0, Tween.Engine.ActiveCount);
    }

    [Fact]
    public void A_stale_handle_cannot_touch_the_tween_that_reuses_its_object()
    {
        using var h = new HeadlessRuntime();
        var box = new Box();
        var old = Tween.To(box.Get, box.Set, 1f, 0.1f);
        // Keeps the pooled object itself, because the old handle gives null for Core once its
        // tween is gone.
        var pooled = old.Core;
        h.Step(10); // completed and returned to the pool
        var fresh = Tween.To(box.Get, box.Set, 5f, 1f).SetEase(Ease.Linear);
        Assert.Same(pooled, fresh.Core);
        Assert.Null(old.Core);
        old.Kill();
        old.Pause();
        // Calls on a stale handle do nothing but can still be chained. If one got through, the
        // delay or the five loops would keep the new tween from ending within its 60 frames, or
        // the callback would throw.
        old.SetDelay(3f).SetLoops(5).OnComplete(() => throw new InvalidOperationException("must not run"));
        old.Complete();
        Assert.False(old.IsActive);
        Assert.NotEqual(old, fresh);
        Assert.True(fresh.IsPlaying);
        h.Step(60);
        Assert.Equal(5f, box.Value, 3);
        Assert.False(fresh.IsActive);
    }

    [Fact]
    public void A_tween_killed_from_another_tweens_callback_stops_writing_in_that_same_frame()
    {
        using var h = new HeadlessRuntime();
        var first = new Box();
        var second = new Box();
        // Declared before the first tween because its callback captures the variable. The handle
        // is filled in below, well before the callback runs in frame 3.
        TweenHandle victim = default;
        var made = default(TweenHandle);
        Tween.To(first.Get, first.Set, 1f, 0.05f).OnComplete(() =>
        {
            victim.Kill();
            made = Tween.To(first.Get, first.Set, 5f, 1f); // made mid-stage: plays from the next frame
        });
        victim = Tween.To(second.Get, second.Set, 1f, 1f);
        // The first tween ends in frame 3 and runs before the victim, being made earlier. The
        // victim has therefore written in frames 1 and 2 but not in frame 3, and the new tween has
        // not yet moved first from 1.
        h.Step(3);
        var writes = second.Writes.Count;
        Assert.Equal(2, writes);
        Assert.True(made.IsActive);
        Assert.Equal(1f, first.Value);
        h.Step(5);
        Assert.Equal(writes, second.Writes.Count);
        Assert.True(first.Value > 1f);
    }

    [Fact]
    public void Capacity_is_a_hint_not_a_limit()
    {
        using var h = new HeadlessRuntime();
        var box = new Box();
        Tween.SetCapacity(2, 1);
        // ToList makes the 50 tweens once. A lazy query would make new ones each time it was
        // walked.
        var handles = Enumerable.Range(0, 50).Select(_ => Tween.To(box.Get, box.Set, 1f, 1f)).ToList();
        Assert.All(handles, x => Assert.True(x.IsActive));
        Assert.Equal(50, Tween.Engine.ActiveCount);
    }
}
