/*
 * Checks tweens that move a value between two ends along a curve, for numbers, vectors, colours
 * and a text count. Most tests build a float tween with NewFloat, whose listener stores each
 * reported value with its frame in a shared list, then play it, step frames and compare the list.
 * Tweens can report while they wake, so tests clear that list before the part they measure. Build
 * wraps creation so that fields are set before the tween wakes.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Events;
using Engine.Mathematics;
using Engine.Testing;
using Engine.UI;
using QuorvGames;

namespace Game.Tests.Framework;

public sealed class ValueTweenTests : IDisposable
{
    /// <summary>
    /// The same step the runtime uses, so a test can add up elapsed time with the same rounding as
    /// the tween.
    /// </summary>
    private const float Frame = HeadlessRuntime.FrameTime;

    private readonly HeadlessRuntime _headless = new();
    private readonly List<(int Frame, float Value)> _reports = new();

    public void Dispose() => _headless.Dispose();

    /// <summary>An ease-in: slow at first, 0.25 at half time.</summary>
    private static AnimationCurve EaseIn() => new(new Keyframe(0f, 0f, 0f, 0f), new Keyframe(1f, 1f, 2f, 2f));

    /// <summary>Rises to 1.5 at half time and settles back on 1.</summary>
    private static AnimationCurve Overshoot() =>
        new(new Keyframe(0f, 0f, 0f, 0f), new Keyframe(0.5f, 1.5f, 0f, 0f), new Keyframe(1f, 1f, 0f, 0f));

    private T Build<T>(Func<T> make)
    {
        // Components made between BeginBuild and EndBuild wake when the build ends. Without it a
        // tween would wake inside AddComponent, before its ends, curve or listener were set.
        _headless.Runtime.BeginBuild(null);
        try
        {
            return make();
        }
        finally
        {
            // Runs even if make throws, so that the runtime isn't left in building mode.
            _headless.Runtime.EndBuild();
        }
    }

    /// <summary>A float tween from 0 to 1 whose values land in <see cref="_reports"/> with their frame.</summary>
    private EZAnimFloat NewFloat(float duration, AnimationCurve? curve = null, bool ignoreTimeScale = false) => Build(() =>
    {
        var anim = new SceneObject("anim").AddComponent<EZAnimFloat>();
        anim.duration = duration;
        anim.from = 0f;
        anim.to = 1f;
        anim.isIgnoreTimeScale = ignoreTimeScale;
        // Without a curve the component keeps its own default, which the timing tests below rely
        // on being linear.
        if (curve != null) anim.animationCurve = curve;
        anim.EngineAnimationCallBack = new SerializableEvent<float>();
        anim.EngineAnimationCallBack.AddListener(v => _reports.Add((Time.FrameCount, v)));
        return anim;
    });

    private float[] Values() => _reports.Select(r => r.Value).ToArray();

    /// <summary>
    /// Zero and negative durations act alike: one report of the final value, 1 forwards or 0
    /// inversely, with none of the start value.
    /// </summary>
    [Theory]
    [InlineData(0f, false, 1f)]
    [InlineData(0f, true, 0f)]
    [InlineData(-1f, false, 1f)]
    [InlineData(-1f, true, 0f)]
    public void A_play_without_duration_ends_and_completes_inside_the_call(float duration, bool inverse, float reported)
    {
        var anim = NewFloat(duration);
        _reports.Clear();
        var completions = new List<float>();

        // The callback reads the latest report when it runs. It would throw on an empty list if
        // completion came before the value.
        if (inverse) anim.InversePlay(() => completions.Add(Values()[^1]));
        else anim.Play(() => completions.Add(Values()[^1]));

        Assert.Equal(new[] { reported }, Values());
        Assert.Equal(new[] { reported }, completions);
        Assert.True(anim.hasFirstRun);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_linear_play_reports_its_start_at_once_then_each_frame_and_its_end_twice(bool inverse)
    {
        var anim = NewFloat(0.1f);
        _reports.Clear();
        var completedAt = -1;
        var reportsAtCompletion = 0;
        // Notes how many reports exist at completion, to prove that the final value is out before
        // the callback runs.
        Action done = () => { completedAt = Time.FrameCount; reportsAtCompletion = _reports.Count; };

        if (inverse) anim.InversePlay(done);
        else anim.Play(done);
        Assert.Equal(new[] { (0, inverse ? 1f : 0f) }, _reports);
        // The play lasts 6 frames; the extra ones would expose any report made after its end.
        _headless.Step(10);

        // Mirrors an inverse play so that one rising check serves both directions.
        var values = inverse ? Values().Select(v => 1f - v).ToArray() : Values();
        // The last report is left out because it may repeat the one before it, made on the same
        // frame.
        for (var i = 1; i < values.Length - 1; i++) Assert.True(values[i] > values[i - 1], $"report {i} does not rise");
        var last = _reports[^1];
        Assert.Equal(_reports[^2].Frame, last.Frame);
        Assert.Equal(inverse ? 0f : 1f, last.Value);
        Assert.Equal(last.Frame, completedAt);
        Assert.Equal(_reports.Count, reportsAtCompletion);
        // The end comes on the first frame whose summed frame times reach the duration.
        var elapsed = 0f;
        var frames = 0;
        // Adds frame times one by one as the tween does. Dividing 0.1 by the frame time could
        // round differently and be off by a frame.
        while (elapsed < 0.1f) { elapsed += Frame; frames++; }
        Assert.Equal(frames, completedAt);
        // One report inside the call, one for each of the 6 frames and one final, so 8 in all.
        Assert.Equal(frames + 2, _reports.Count);
    }

    [Fact]
    public void An_inverse_play_mirrors_the_value_of_the_curve_instead_of_playing_it_backwards()
    {
        // Ending tangents of 0 and 2 make this curve equal to t squared. Halfway, the mirrored
        // value is 1 - 0.25 = 0.75, while playing the curve backwards would give 0.25; a
        // symmetrical curve couldn't tell the two apart.
        var curve = EaseIn();
        var anim = NewFloat(1f, curve);
        _reports.Clear();

        anim.InversePlay();
        _headless.Step(30);

        var elapsed = 0f;
        for (var i = 1; i <= 30; i++)
        {
            elapsed += Frame;
            // Report 0 was made inside the call, so report i belongs to frame i. The comparison is
            // exact because elapsed is summed in the same steps.
            Assert.Equal(1f - curve.Evaluate(elapsed), _reports[i].Value);
        }
        Assert.Equal(0.75f, _reports[30].Value, 2);
        Assert.NotEqual(curve.Evaluate(1f - elapsed), _reports[30].Value, 2);
    }

    [Fact]
    public void A_play_during_a_play_restarts_at_zero_and_drops_the_first_completion()
    {
        var anim = NewFloat(0.1f);
        var completions = new List<string>();
        anim.Play(() => completions.Add("first"));
        _headless.Step(3);
        _reports.Clear();

        anim.Play(() => completions.Add("second"));
        Assert.Equal(new[] { (3, 0f) }, _reports);
        _headless.Step(20);

        Assert.Equal(new[] { "second" }, completions);
        // One frame into a play of six gives about 0.167, so the second play began from zero and
        // took over none of the progress.
        Assert.Equal(Frame / 0.1f, _reports[1].Value, 4);
        // The restart happened at frame 3, so the end moves from frame 6 to frame 9. No value of 1
        // before then means that the first play is no longer reporting.
        Assert.Equal(3 + 6, _reports[^1].Frame);
        Assert.All(_reports.Where(r => r.Frame < 9), r => Assert.True(r.Value < 1f));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_play_on_an_inactive_object_reports_nothing_and_never_completes(bool inverse)
    {
        var anim = NewFloat(0.1f);
        anim.SceneObject.SetActive(false);
        _reports.Clear();
        var completed = false;

        if (inverse) anim.InversePlay(() => completed = true);
        else anim.Play(() => completed = true);
        // Reactivating must not revive the refused play, so a play that was merely queued would
        // fail here.
        anim.SceneObject.SetActive(true);
        _headless.Step(20);

        Assert.Empty(_reports);
        Assert.False(completed);
    }

    [Fact]
    public void A_completion_may_play_the_same_tween_again()
    {
        var anim = NewFloat(0.1f);
        var completions = 0;
        // Declared first and assigned afterwards, because the lambda refers to itself.
        Action again = null!;
        again = () => { completions++; anim.InversePlay(again); };

        anim.Play(again);
        _headless.Step(6 * 3);

        // Plays of 6 frames end on frames 6, 12 and 18. Three completions in 18 frames mean that
        // each new play starts on the frame the last one ended, and that the old play's ending
        // doesn't stop the new one.
        Assert.Equal(3, completions);
        Assert.True(anim.routine!.IsRunning);
    }

    [Fact]
    public void A_play_whose_object_is_deactivated_never_completes()
    {
        var anim = NewFloat(0.1f);
        var completed = false;
        anim.Play(() => completed = true);
        _headless.Step(2);

        // Deactivating in the middle of a play ends it for good: after reactivation it neither
        // resumes nor reports, and its completion is lost. Callers that wait for the callback have
        // to allow for that.
        anim.SceneObject.SetActive(false);
        _headless.Step();
        anim.SceneObject.SetActive(true);
        _reports.Clear();
        _headless.Step(20);

        Assert.Empty(_reports);
        Assert.False(completed);
        Assert.False(anim.routine!.IsRunning);
    }

    [Fact]
    public void Snaps_report_exactly_zero_and_one_whatever_the_curve_and_leave_a_running_play_on()
    {
        var anim = NewFloat(0.1f, Overshoot());
        var completed = false;
        anim.Play(() => completed = true);
        _headless.Step(2);
        _reports.Clear();

        anim.SetToEnd();
        anim.SetToStart();
        Assert.Equal(new[] { 1f, 0f }, Values());
        _headless.Step(10);

        Assert.True(completed);
        // The two snaps alone would make 2 reports. More than 4 shows that the interrupted-looking
        // play went on reporting to its end.
        Assert.True(_reports.Count > 4);
    }

    /// <summary>
    /// No play and no frame is involved: waking alone applies one end. The start colour has alpha 0
    /// and the end colour alpha 1, so alpha tells which.
    /// </summary>
    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 1f)]
    public void A_new_tween_snaps_to_the_end_its_default_names(bool defaultIsStart, float shown)
    {
        var graphic = Build(() =>
        {
            var anim = new SceneObject("anim").AddComponent<EZAnimColor>();
            anim.graphic = RectTransform.Create("image").SceneObject.AddComponent<Image>();
            anim.from = Color.clear;
            anim.to = Color.white;
            anim.defaultIsStart = defaultIsStart;
            return anim.graphic;
        });

        Assert.Equal(shown, graphic.Color.a);
    }

    [Fact]
    public void A_tween_snapped_before_its_object_woke_keeps_that_value()
    {
        var anim = Build(() =>
        {
            var made = new SceneObject("anim").AddComponent<EZAnimFloat>();
            made.to = 1f;
            made.EngineAnimationCallBack = new SerializableEvent<float>();
            made.EngineAnimationCallBack.AddListener(v => _reports.Add((Time.FrameCount, v)));
            // Deactivated while still being built, so the object hasn't woken when the snap below
            // arrives.
            made.SceneObject.SetActive(false);
            return made;
        });

        anim.SetToEnd();
        anim.SceneObject.SetActive(true);

        // A single report means that the later wake didn't apply the default end over the snapped
        // value.
        Assert.Equal(new[] { 1f }, Values());
    }

    /// <summary>
    /// These names select the switch branches in the test below. An unlisted name falls into the
    /// text branch, so a new kind needs its own case.
    /// </summary>
    public static TheoryData<string> Kinds => new() { "colour", "float", "vector2", "vector3", "text" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void An_overshooting_curve_carries_values_past_the_end_except_in_a_text_count(string kind)
    {
        // Starts at the lowest float so that the first value seen replaces it. Listeners and the
        // polling loop share it.
        var peak = float.MinValue;
        var anim = Build<EZAnimBase>(() =>
        {
            var obj = new SceneObject(kind);
            var curve = Overshoot();
            switch (kind)
            {
                case "colour":
                    var colour = obj.AddComponent<EZAnimColor>();
                    colour.graphic = RectTransform.Create("image").SceneObject.AddComponent<Image>();
                    colour.to = new Color(1, 1, 1, 1);
                    colour.animationCurve = curve;
                    colour.duration = 1f;
                    return colour;
                case "float":
                    var number = obj.AddComponent<EZAnimFloat>();
                    (number.to, number.animationCurve, number.duration) = (10f, curve, 1f);
                    number.EngineAnimationCallBack = new SerializableEvent<float>();
                    number.EngineAnimationCallBack.AddListener(v => peak = Math.Max(peak, v));
                    return number;
                case "vector2":
                    var flat = obj.AddComponent<EZAnimVector2>();
                    (flat.to, flat.animationCurve, flat.duration) = (new float2(10f, -10f), curve, 1f);
                    flat.EngineAnimationCallBack = new SerializableEvent<float2>();
                    // The ends are opposite, so both components must stay mirrored even past the
                    // end; clamping one of them alone would break this.
                    flat.EngineAnimationCallBack.AddListener(v => { peak = Math.Max(peak, v.X); Assert.Equal(-v.X, v.Y); });
                    return flat;
                case "vector3":
                    var deep = obj.AddComponent<EZAnimVector3>();
                    (deep.to, deep.animationCurve, deep.duration) = (new float3(10f, 10f, 10f), curve, 1f);
                    deep.EngineAnimationCallBack = new SerializableEvent<float3>();
                    deep.EngineAnimationCallBack.AddListener(v => peak = Math.Max(peak, v.Z));
                    return deep;
                default:
                    var count = obj.AddComponent<EZAnimTextCount>();
                    count.text = RectTransform.Create("label").SceneObject.AddComponent<Text>();
                    (count.to, count.animationCurve, count.duration) = (10f, curve, 1f);
                    return count;
            }
        });

        anim.Play();
        for (var i = 0; i < 70; i++)
        {
            // Colour and text have no listener here, so what they show is read before each frame.
            // Red is scaled by 10 to match the other kinds' end value.
            if (anim is EZAnimColor colour) peak = Math.Max(peak, colour.graphic.Color.r * 10f);
            if (anim is EZAnimTextCount count) peak = Math.Max(peak, float.Parse(count.text.Value));
            _headless.Step();
        }

        // The curve peaks at 1.5, which is 15 for an end of 10; 14 leaves room for frames that
        // straddle the peak. The text count must reach 10 and never show more.
        if (kind == "text") Assert.Equal(10f, peak);
        else Assert.True(peak > 14f, $"{kind} peaked at {peak}");
    }

    /// <summary>
    /// A negative count shows as 0, thousands get a separator, the placeholder is replaced wherever
    /// it occurs, and a format without one is shown unchanged.
    /// </summary>
    [Theory]
    [InlineData(-3f, -3f, "{value}", "0")]
    [InlineData(0f, 1234f, "{value} coins", "1,234 coins")]
    [InlineData(0f, 5f, "{value}/{value}", "5/5")]
    [InlineData(0f, 5f, "done", "done")]
    public void A_text_count_shows_its_format_with_the_rounded_count(float from, float to, string format, string shown)
    {
        var count = Build(() =>
        {
            var made = new SceneObject("count").AddComponent<EZAnimTextCount>();
            made.text = RectTransform.Create("label").SceneObject.AddComponent<Text>();
            (made.from, made.to, made.format) = (from, to, format);
            return made;
        });

        count.SetToEnd();

        Assert.Equal(shown, count.text.Value);
    }

    /// <summary>
    /// On real time, 0.5 s takes 30 of the 40 frames, so the tween completes. On scaled time no
    /// progress is made: whatever it reports stays at the start value and it doesn't complete.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void At_time_scale_zero_only_a_tween_on_real_time_advances(bool ignoreTimeScale, bool advances)
    {
        _headless.Runtime.Time.TimeScale = 0f;
        var anim = NewFloat(0.5f, ignoreTimeScale: ignoreTimeScale);
        var completed = false;
        _reports.Clear();

        anim.Play(() => completed = true);
        _headless.Step(40);

        Assert.Equal(advances, completed);
        if (advances) Assert.Equal(1f, _reports[^1].Value);
        else Assert.All(_reports, r => Assert.Equal(0f, r.Value));
    }
}
