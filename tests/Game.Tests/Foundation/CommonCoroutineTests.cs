/*
 * Checks the helper routines of CommonCoroutine and the cached waits of Yielders. Each timing test
 * starts a routine on _host, which runs it up to its first wait at once, then moves time forward
 * with _runtime.Step and looks at what the callbacks recorded. xUnit creates a new instance per
 * test, so each one gets its own runtime and host.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Testing;
using QuorvGames;

namespace Game.Tests.Foundation;

public sealed class CommonCoroutineTests : IDisposable
{
    /// <summary>
    /// Field initializers run in textual order, so the runtime exists by the time the host is
    /// created.
    /// </summary>
    private readonly HeadlessRuntime _runtime = new();
    private readonly RoutineHost _host = RoutineHost.Create();

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void LerpFactor_reports_zero_then_each_frame_then_exactly_one()
    {
        var factors = new List<float>();
        _host.StartRoutine(CommonCoroutine.LerpFactor(0.05f, factors.Add));
        Assert.Equal(new[] { 0f }, factors);

        _runtime.Step(4);

        // A step lasts 1/60 s, so over 0.05 s the reports are 0, about 0.33, about 0.67, about 1,
        // and then a closing 1. The fourth may overshoot through rounding, hence the test for at
        // least 1; the last must be exact.
        Assert.Equal(5, factors.Count);
        Assert.Equal(1f / 60f / 0.05f, factors[1], 4);
        Assert.True(factors[3] >= 1f);
        Assert.Equal(1f, factors[4]);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void LerpFactor_without_duration_reports_zero_and_one_in_the_starting_frame(float duration)
    {
        var factors = new List<float>();
        _host.StartRoutine(CommonCoroutine.LerpFactor(duration, factors.Add));

        Assert.Equal(new[] { 0f, 1f }, factors);
    }

    [Fact]
    public void LerpAnimation_passes_factors_through_the_curve()
    {
        var values = new List<float>();
        // The curve rises from 10 at time 0 to 20 at time 1. A zero duration reports only the
        // factors 0 and 1, so exactly its two ends come out.
        var curve = AnimationCurve.Linear(0f, 10f, 1f, 20f);
        _host.StartRoutine(CommonCoroutine.LerpAnimation(0f, curve, values.Add));

        Assert.Equal(new[] { 10f, 20f }, values);
    }

    [Fact]
    public void Interval_ticks_at_once_then_every_interval_until_the_stop_condition_holds()
    {
        var ticks = new List<(int Tick, int Frame)>();
        var stop = false;
        _host.StartRoutine(CommonCoroutine.Interval(0.5f, false, () => stop, tick =>
        {
            ticks.Add((tick, Time.FrameCount));
            if (tick == 2) stop = true;
        }));

        _runtime.Step(200);

        // Half a second is 30 frames, which puts the ticks at frames 0, 30 and 60. Tick 2 sets the
        // stop flag, so the remaining frames add none.
        Assert.Equal(new[] { (0, 0), (1, 30), (2, 60) }, ticks);
    }

    [Fact]
    public void Interval_stopped_inside_a_tick_waits_no_further()
    {
        var ticks = new List<int>();
        var stop = false;
        var routine = _host.StartRoutine(CommonCoroutine.Interval(0.5f, false, () => stop, tick =>
        {
            ticks.Add(tick);
            stop = tick == 1;
        }));

        // Thirty frames just reach tick 1. The routine must have ended within that same frame, not
        // after another half second of waiting.
        _runtime.Step(30);

        Assert.Equal(new[] { 0, 1 }, ticks);
        Assert.False(routine.IsRunning);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Delay_at_time_scale_zero_runs_only_in_real_time(bool realtime, bool called)
    {
        _runtime.Runtime.Time.TimeScale = 0f;
        var calls = 0;
        _host.StartRoutine(CommonCoroutine.Delay(1f, realtime, () => calls++));

        // Slightly more than one second of frames. At time scale zero the scaled clock stands
        // still, so only the real-time delay can run out.
        _runtime.Step(61);

        Assert.Equal(called ? 1 : 0, calls);
    }

    [Fact]
    public void Wait_runs_the_routine_to_its_end_or_one_frame_without_one()
    {
        var order = new List<string>();
        _host.StartRoutine(CommonCoroutine.Wait(CommonCoroutine.Delay(0.1f, false, () => order.Add("inner")), () => order.Add("after")));
        // A null routine still costs one frame, so nothing has been called until the first step.
        _host.StartRoutine(CommonCoroutine.Wait(null, () => order.Add("no routine")));
        Assert.Empty(order);

        _runtime.Step();
        Assert.Equal(new[] { "no routine" }, order);
        // The inner delay of 0.1 s takes about six frames; seven have passed by now, enough for it
        // and for the callback that must follow it.
        _runtime.Step(6);
        Assert.Equal(new[] { "no routine", "inner", "after" }, order);
    }

    [Fact]
    public void WaitUntil_calls_back_once_the_predicate_holds_and_accepts_no_callback()
    {
        var open = false;
        var calls = 0;
        _host.StartRoutine(CommonCoroutine.WaitUntil(() => open, () => calls++));
        // Having no callback to count, this routine is checked through IsRunning: it must finish
        // without failing on the null.
        var silent = _host.StartRoutine(CommonCoroutine.WaitUntil(() => open, null));
        _runtime.Step(3);
        Assert.Equal(0, calls);

        open = true;
        _runtime.Step();

        Assert.Equal(1, calls);
        Assert.False(silent.IsRunning);
    }

    [Fact]
    public void Cached_waits_are_shared_per_duration()
    {
        Assert.Equal(Yielders.Get(0.2f), Yielders.Get(0.2f));
        Assert.NotEqual(Yielders.Get(0.2f), Yielders.Get(0.25f));
        Assert.Equal(0.25f, CommonCoroutine.GetWaitForSeconds(0.25f).Seconds);
        Assert.Equal(Engine.Routines.WaitKind.ScaledSeconds, Yielders.Get(0.2f).Kind);
        Assert.Equal(Engine.Routines.WaitKind.EndOfFrame, Yielders.EndOfFrame.Kind);
        Assert.Equal(Engine.Routines.WaitKind.FixedStep, CommonCoroutine.NextPhysicsStep.Kind);
    }
}
