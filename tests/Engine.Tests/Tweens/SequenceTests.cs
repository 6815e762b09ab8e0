/*
 * Checks how sequences place their children in time, and how looping, killing, destroyed targets
 * and delays act on them. Most tests build a timeline, step a HeadlessRuntime by whole frames at
 * 60 to the second, and compare Box values or a log of callbacks with values worked out by hand.
 * Build supplies a shared timeline of two seconds, which the schedule, callback and kill tests
 * read at different frames. Children read their start values when their turn comes, and many
 * expected numbers depend on that.
 */
using Engine.Core;
using Engine.Testing;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public class SequenceTests
{
    /// <summary>
    /// Timeline: a 0->10 over [0,1]; b 0->4 joined with a, over [0,0.5]; interval to 1.5;
    /// c 10->20 over [1.5,2]; d inserted at 0.25, 0->1 over [0.25,0.75]; callback at 1.5.
    /// </summary>
    private static (Sequence seq, Box a, Box b, Box d, List<string> log) Build()
    {
        var a = new Box();
        var b = new Box();
        var d = new Box();
        var log = new List<string>();
        // The order of calls sets the times. Append and AppendInterval push the end out, 1 + 0.5 +
        // 0.5 = 2 s, while the inserted tween ends at 0.75 and adds nothing. The callback reads a
        // when it runs, so its log entry also shows how far a had come.
        var seq = Tween.Sequence()
            .Append(Tween.To(a.Get, a.Set, 10f, 1f).SetEase(Ease.Linear))
            .Join(Tween.To(b.Get, b.Set, 4f, 0.5f).SetEase(Ease.Linear))
            .AppendInterval(0.5f)
            .AppendCallback(() => log.Add($"callback a={a.Value:0}"))
            .Append(Tween.To(a.Get, a.Set, 20f, 0.5f).SetEase(Ease.Linear))
            .Insert(0.25f, Tween.To(d.Get, d.Set, 1f, 0.5f).SetEase(Ease.Linear))
            .OnComplete(() => log.Add("complete"));
        return (seq, a, b, d, log);
    }

    /// <summary>
    /// Frame 15 is 0.25 s: a is at 10 * 0.25, b at 4 * 0.5, and d is just starting. Frame 105 is
    /// 1.75 s, half way through the second tween of a, so 10 + (20 - 10) * 0.5 = 15.
    /// </summary>
    [Theory]
    [InlineData(15, 2.5f, 2f, 0f)]
    [InlineData(30, 5f, 4f, 0.5f)]
    [InlineData(45, 7.5f, 4f, 1f)]
    [InlineData(60, 10f, 4f, 1f)]
    [InlineData(80, 10f, 4f, 1f)]   // interval: nothing moves
    [InlineData(105, 15f, 4f, 1f)]  // second tween of a starts from a's value then (10)
    [InlineData(120, 20f, 4f, 1f)]
    public void The_schedule_follows_append_join_insert_and_interval(int frames, float a, float b, float d)
    {
        using var h = new HeadlessRuntime();
        var (seq, boxA, boxB, boxD, _) = Build();
        Assert.Equal(2f, seq.Duration);
        h.Step(frames);
        Assert.Equal(a, boxA.Value, 2);
        Assert.Equal(b, boxB.Value, 2);
        Assert.Equal(d, boxD.Value, 2);
    }

    [Fact]
    public void Callbacks_run_once_when_reached_and_completion_comes_last()
    {
        using var h = new HeadlessRuntime();
        var (seq, _, _, _, log) = Build();
        // Frame 89 is at 1.483 s, just short of the callback at 1.5 s, and one more frame reaches
        // it. The last 60 frames run 30 past the end of the sequence, so a repeated callback or
        // completion would show up in the log.
        h.Step(89);
        Assert.Empty(log);
        h.Step(1);
        Assert.Equal(new[] { "callback a=10" }, log);
        h.Step(60);
        Assert.Equal(new[] { "callback a=10", "complete" }, log);
        Assert.False(seq.IsActive);
    }

    /// <summary>
    /// One pass lasts 1.5 s, or 90 frames. At frame 135 the second pass is 0.75 s in: 0.5 s of
    /// interval, then half of the first tween, giving 0.5. The callback at time 0 runs once per
    /// pass, so it has two hits as soon as the second pass is under way.
    /// </summary>
    [Theory]
    [InlineData(90 + 15, 0f, 2)]  // second loop, still in the leading interval: back at the very start
    [InlineData(90 + 45, 0.5f, 2)]
    [InlineData(180, 2f, 2)]
    public void A_restarting_sequence_puts_every_child_back_to_its_start_value(int frames, float expected, int hits)
    {
        using var h = new HeadlessRuntime();
        var x = new Box();
        var calls = 0;
        Tween.Sequence()
            .AppendInterval(0.5f)
            .Append(Tween.To(x.Get, x.Set, 1f, 0.5f).SetEase(Ease.Linear))
            .Append(Tween.To(x.Get, x.Set, 2f, 0.5f).SetEase(Ease.Linear))
            .InsertCallback(0f, () => calls++)
            .SetLoops(2);
        h.Step(frames);
        Assert.Equal(expected, x.Value, 2);
        Assert.Equal(hits, calls);
    }

    /// <summary>
    /// One pass is 60 frames. Frame 75 is 15 frames into the way back, where the second tween is
    /// half undone: 2 - 0.5 = 1.5. At frame 120 both children are undone and x is 0 again.
    /// </summary>
    [Theory]
    [InlineData(15, 0.5f)]
    [InlineData(60, 2f)]
    [InlineData(75, 1.5f)]  // playing back
    [InlineData(105, 0.5f)]
    [InlineData(120, 0f)]
    [InlineData(135, 0.5f)] // forward again
    public void A_yoyo_sequence_plays_back_through_its_children(int frames, float expected)
    {
        using var h = new HeadlessRuntime();
        var x = new Box();
        Tween.Sequence()
            .Append(Tween.To(x.Get, x.Set, 1f, 0.5f).SetEase(Ease.Linear))
            .Append(Tween.To(x.Get, x.Set, 2f, 0.5f).SetEase(Ease.Linear))
            .SetLoops(-1, LoopType.Yoyo);
        h.Step(frames);
        Assert.Equal(expected, x.Value, 2);
    }

    [Theory]
    [InlineData(false, 5f, 0)]
    [InlineData(true, 20f, 2)] // the remaining callback runs, then completion
    public void Killing_a_sequence_stops_its_children(bool complete, float expected, int logged)
    {
        using var h = new HeadlessRuntime();
        var (seq, a, _, _, log) = Build();
        h.Step(30);
        seq.Kill(complete);
        // Stepping far past the planned end shows that no child carries on by itself: a stays at 5
        // after a plain kill, or at the sequence's end value 20 after a completing one.
        h.Step(120);
        Assert.Equal(expected, a.Value, 2);
        Assert.Equal(logged, log.Count);
    }

    [Fact]
    public void A_child_of_a_destroyed_target_is_skipped_while_the_sequence_plays_on()
    {
        using var h = new HeadlessRuntime();
        var obj = new SceneObject("gone");
        var box = new Box();
        var done = false;
        Tween.Sequence()
            .Append(obj.Transform.TweenPositionX(5f, 0.5f))
            .Join(Tween.To(box.Get, box.Set, 1f, 0.5f))
            .OnComplete(() => done = true);
        // Ten of 30 frames leave the move unfinished. The position is read after the destruction,
        // and the next 30 frames would change it if the child were still written. They also take
        // the sequence past its end, so the joined tween and the completion can be checked.
        h.Step(10);
        SceneObject.DestroyNow(obj);
        var x = obj.Transform.Position.X;
        h.Step(30);
        Assert.Equal(x, obj.Transform.Position.X);
        Assert.Equal(1f, box.Value);
        Assert.True(done);
    }

    [Fact]
    public void A_delayed_sequence_with_delayed_children_reads_start_values_late()
    {
        using var h = new HeadlessRuntime();
        var x = new Box();
        Tween.Sequence()
            .Append(Tween.To(x.Get, x.Set, 10f, 0.5f).SetEase(Ease.Linear).SetDelay(0.25f))
            .SetDelay(0.25f);
        // The two delays add up to 0.5 s, so the child starts at frame 30. The 6 written at frame
        // 20 is then its start value, and 15 frames later it is half way: 6 + (10 - 6) * 0.5 = 8.
        h.Step(20);
        x.Value = 6;
        h.Step(10 + 15);
        Assert.Equal(8f, x.Value, 2);
    }

    [Fact]
    public void Misuse_is_refused()
    {
        using var h = new HeadlessRuntime();
        var box = new Box();
        var seq = Tween.Sequence();
        var child = Tween.To(box.Get, box.Set, 1f, 1f);
        seq.Append(child);
        // Four refusals: a child that already belongs to a sequence, a sequence as a child, a
        // child that loops forever, and a change of delay on a child already appended.
        // Assert.Throws wants the exact exception type, so a derived one would fail here.
        Assert.Throws<ArgumentException>(() => Tween.Sequence().Append(child));
        Assert.Throws<ArgumentException>(() => seq.Append(Tween.Sequence()));
        Assert.Throws<ArgumentException>(() => seq.Append(Tween.To(box.Get, box.Set, 1f, 1f).SetLoops(-1)));
        Assert.Throws<InvalidOperationException>(() => child.SetDelay(1f));
    }
}
