/*
 * Checks when a sequence starts its groups, in which order, and when it reports completion. Most
 * tests use recording members that write to a journal shared with the completion callback, so one
 * list of frame and entry shows both timing and order. Tests about interrupting or snapping use
 * real float tweens, because they need something that keeps running. A fresh runtime counts frames
 * from 0, which makes the expected frames absolute.
 */
using Engine.Core;
using Engine.Events;
using Engine.Logging;
using Engine.Testing;
using QuorvGames;

namespace Game.Tests.Framework;

public sealed class TweenSequenceTests : IDisposable
{
    private readonly HeadlessRuntime _headless = new();
    private readonly List<(int Frame, string Entry)> _journal = new();

    public void Dispose() => _headless.Dispose();

    /// <summary>A sequence of one-member groups named G1, G2, ... with the given pauses.</summary>
    private EZAnimSequence NewSequence(float delay, params float[] pauses)
    {
        var sequence = new SceneObject("sequence").AddComponent<EZAnimSequence>();
        sequence.delay = delay;
        for (var i = 0; i < pauses.Length; i++)
        {
            // The member's object name becomes the prefix of its journal entries, such as "G1
            // play".
            var member = new SceneObject($"G{i + 1}").AddComponent<SequenceMember>();
            member.journal = _journal;
            sequence.animInfos.Add(new EZAnimSequence.EZAnimInfo { anims = { member }, waitForSeconds = pauses[i] });
        }
        return sequence;
    }

    private Action Complete => () => _journal.Add((Time.FrameCount, "complete"));

    // Pauses of 0.25 s and 0.5 s are 15 and 30 frames of 1/60 s.
    [Fact]
    public void A_forward_play_starts_each_group_after_the_pauses_before_it_and_completes_with_the_last()
    {
        var sequence = NewSequence(0f, 0.25f, 0.5f, 0f);

        sequence.Play(Complete);
        _headless.Step(60);

        // G2 waits 15 frames and G3 a further 30, so it starts at 45. The last pause is zero, so
        // completion falls on that same frame.
        Assert.Equal(new[] { (0, "G1 play"), (15, "G2 play"), (45, "G3 play"), (45, "complete") }, _journal);
    }

    [Fact]
    public void An_inverse_play_runs_the_schedule_mirrored_and_completes_right_after_the_first_group()
    {
        var sequence = NewSequence(0.25f, 0.25f, 0.5f, 0.25f);

        sequence.InversePlay(Complete);
        _headless.Step(90);

        // delay, w3, G3, w2, G2, w1, G1, complete
        Assert.Equal(new[] { (30, "G3 inverse"), (60, "G2 inverse"), (75, "G1 inverse"), (75, "complete") }, _journal);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_delay_or_pauses_every_member_starts_and_the_play_completes_inside_the_call(bool inverse)
    {
        // No frame is stepped in this test, so whatever is in the journal happened inside the
        // call. The pause of -1 must not hold anything up.
        var sequence = NewSequence(0f, 0f, -1f, 0f);

        if (inverse) sequence.InversePlay(Complete);
        else sequence.Play(Complete);

        var expected = inverse
            ? new[] { "G3 inverse", "G2 inverse", "G1 inverse", "complete" }
            : new[] { "G1 play", "G2 play", "G3 play", "complete" };
        Assert.Equal(expected.Select(e => (0, e)), _journal);
    }

    [Fact]
    public void An_empty_sequence_completes_after_its_delay()
    {
        var sequence = NewSequence(0.25f);

        sequence.Play(Complete);
        _headless.Step(20);

        // With no groups, the delay of 0.25 s, 15 frames, is all that's left to wait for.
        Assert.Equal(new[] { (15, "complete") }, _journal);
    }

    [Fact]
    public void Members_of_a_group_start_in_list_order_and_a_negative_pause_counts_as_none()
    {
        var sequence = NewSequence(0f, -0.5f, 0.25f);
        var extra = new SceneObject("G1b").AddComponent<SequenceMember>();
        extra.journal = _journal;
        sequence.animInfos[0].anims.Add(extra);

        sequence.Play(Complete);
        _headless.Step(20);

        // The pause belongs to the group, not to its members: both members of the first group
        // start together, and the 15 frames after G2 hold back the completion.
        Assert.Equal(new[] { (0, "G1 play"), (0, "G1b play"), (0, "G2 play"), (15, "complete") }, _journal);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void The_sequences_pauses_run_on_real_time_only_when_it_ignores_the_time_scale(bool ignoreTimeScale, int completions)
    {
        var sequence = NewSequence(0.25f, 0.25f);
        sequence.isIgnoreTimeScale = ignoreTimeScale;
        // Scaled time stands still from here on. On real time, the delay and the pause take 15
        // frames each, so 40 frames are enough to complete.
        _headless.Runtime.Time.TimeScale = 0f;

        sequence.Play(Complete);
        _headless.Step(40);

        Assert.Equal(completions, _journal.Count(j => j.Entry == "complete"));
    }

    [Fact]
    public void A_play_during_a_play_drops_the_first_completion_and_leaves_started_members_playing()
    {
        var sequence = new SceneObject("sequence").AddComponent<EZAnimSequence>();
        var member = new SceneObject("float").AddComponent<EZAnimFloat>();
        member.duration = 1f;
        var reports = 0;
        member.EngineAnimationCallBack = new SerializableEvent<float>();
        member.EngineAnimationCallBack.AddListener(_ => reports++);
        sequence.animInfos.Add(new EZAnimSequence.EZAnimInfo { anims = { member }, waitForSeconds = 0.5f });
        var completions = new List<string>();
        sequence.Play(() => completions.Add("first"));
        _headless.Step(10);
        // Kept now because the inverse play later puts a new routine in the member's field.
        var memberPlay = member.routine;

        sequence.InversePlay(() => completions.Add("second"));
        _headless.Step(40);

        // The first play would have completed at frame 30, inside the 50 frames run, so its
        // absence shows that it was dropped and not merely late.
        Assert.Equal(new[] { "second" }, completions);
        Assert.False(memberPlay!.IsRunning);
        // The first play reported from frame 0 to 40, where the inverse play restarted it; that one reported to frame 50.
        Assert.Equal(41 + 11, reports);
    }

    [Fact]
    public void Snapping_mid_play_stops_and_snaps_the_members_but_later_groups_still_start()
    {
        var sequence = new SceneObject("sequence").AddComponent<EZAnimSequence>();
        var first = new SceneObject("float").AddComponent<EZAnimFloat>();
        first.duration = 1f;
        first.to = 1f;
        var values = new List<float>();
        first.EngineAnimationCallBack = new SerializableEvent<float>();
        first.EngineAnimationCallBack.AddListener(values.Add);
        var second = new SceneObject("G2").AddComponent<SequenceMember>();
        second.journal = _journal;
        sequence.animInfos.Add(new EZAnimSequence.EZAnimInfo { anims = { first }, waitForSeconds = 0.25f });
        sequence.animInfos.Add(new EZAnimSequence.EZAnimInfo { anims = { second } });
        sequence.Play(Complete);
        _headless.Step(5);
        // Discards what the play has reported so far. The single 0 expected below then shows both
        // that the snap reports once and that the tween reports nothing after it.
        values.Clear();

        sequence.SetToStart();
        _headless.Step(20);

        Assert.Equal(new[] { 0f }, values);
        Assert.False(first.routine!.IsRunning);
        // The snap reaches the second group at frame 5, before its turn. The sequence's own
        // schedule isn't stopped, so that group still plays at frame 15 as planned.
        Assert.Equal(new[] { (5, "G2 start"), (15, "G2 play"), (15, "complete") }, _journal);
    }

    [Fact]
    public void A_sequence_played_on_an_inactive_object_logs_the_refusal_and_starts_nothing()
    {
        using var log = new CaptureSink();
        var sequence = NewSequence(0f, 0f);
        sequence.SceneObject.SetActive(false);
        var completed = false;

        sequence.Play(() => completed = true);
        _headless.Step(5);

        Assert.Empty(_journal);
        Assert.False(completed);
        // A refused play leaves no routine behind, and the completion is dropped rather than
        // called at once.
        Assert.Null(sequence.routine);
        Assert.Contains(log.Entries, e => e.Type == LogType.Error && e.Message.Contains("'sequence' is inactive"));
    }
}
