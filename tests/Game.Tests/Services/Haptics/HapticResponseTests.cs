/*
 * Covers HapticResponse, which listens to an IHapticNotifier and turns its begin and stop events
 * into haptic plays. A Fixture sets up the runtime, the haptic manager, a hand-driven Notifier and
 * a configured response; a test then raises events, steps time and reads the package's Recent
 * plays and Controls. One-shot responses play on a begin, limited in rate when discrete, while
 * continuous ones repeat until stopped. The response reacts only after it has started and while it
 * is enabled.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Testing;

namespace Game.Tests.Services.Haptics;

public class HapticResponseTests
{
    /// <summary>
    /// Stands in the notifier's place so that a test decides the exact frame of each begin and
    /// stop.
    /// </summary>
    private sealed class Notifier : Component, IHapticNotifier
    {
        public event Action? onBeginHaptic;

        public event Action? onStopHaptic;

        public void Begin() => onBeginHaptic?.Invoke();

        public void StopHaptic() => onStopHaptic?.Invoke();
    }

    private sealed class Fixture : IDisposable
    {
        public readonly HeadlessRuntime Rt = new();
        public readonly Notifier Notifier;
        public readonly HapticResponse Response;

        /// <summary>
        /// The configure callback runs inside the prefab's builder, after the notifier is assigned,
        /// so the settings are in place by the time Instantiate returns. Pass step as false to get
        /// a response that has not started yet.
        /// </summary>
        public Fixture(Action<HapticResponse> configure, bool step = true)
        {
            SceneObject.Instantiate(ServiceTemplates.HapticManager);
            Notifier = new SceneObject("Notifier").AddComponent<Notifier>();
            var response = default(HapticResponse)!;
            SceneObject.Instantiate(new Prefab("Response", root =>
            {
                response = root.AddComponent<HapticResponse>();
                response.m_HapticNotifierComponent = Notifier;
                configure(response);
            }));
            Response = response;
            // Begins are ignored until the response has started, and this frame lets it start.
            if (step) Rt.Step();
        }

        public HapticsPackage Package => HapticsPackage.Current!;

        public int Stops => Package.Controls.Count(c => c.Kind == HapticControlKind.Stop);

        public void Dispose() => Rt.Dispose();
    }

    [Fact]
    public void A_discrete_response_pulses_at_most_once_per_frequency_however_often_it_begins()
    {
        using var f = new Fixture(r =>
        {
            r.m_IsContinuousHaptic = false;
            r.m_HapticUpdateMode = HapticResponse.HapticUpdateMode.Discrete;
            r.m_HapticTypes = HapticTypes.RigidImpact;
        });

        for (var frame = 0; frame < 60; frame++)
        {
            f.Notifier.Begin();
            f.Notifier.Begin();
            f.Rt.Step();
        }

        var frames = f.Package.Recent.Select(p => p.Frame).ToList();
        // 120 begins over 60 frames come down to 4 pulses, because a begin that arrives too soon
        // after the last pulse is dropped.
        Assert.Equal(4, frames.Count);
        // Zipping the list with itself shifted by one pairs each pulse with the next, so the gaps
        // are checked one by one.
        Assert.All(frames.Zip(frames.Skip(1)), pair => Assert.True(pair.Second - pair.First >= 15));
        Assert.All(f.Package.Recent, p => Assert.Equal(HapticPreset.RigidImpact, p.Preset));
    }

    [Theory]
    [InlineData(HapticResponse.HapticUpdateMode.Transient, HapticPlayKind.Emphasis)]
    [InlineData(HapticResponse.HapticUpdateMode.Continuous, HapticPlayKind.Constant)]
    public void A_begin_to_a_one_shot_response_plays_one_pulse_of_its_mode(HapticResponse.HapticUpdateMode mode, HapticPlayKind kind)
    {
        using var f = new Fixture(r =>
        {
            r.m_IsContinuousHaptic = false;
            r.m_HapticUpdateMode = mode;
            r.m_HapticIntensity = 0.9f;
            r.m_HapticSharpness = 0.1f;
        });

        f.Notifier.Begin();
        f.Notifier.StopHaptic();

        var pulse = Assert.Single(f.Package.Recent);
        Assert.Equal((kind, 0.9f, 0.1f), (pulse.Kind, pulse.Amplitude, pulse.Frequency));
        // A stop means nothing to a one-shot response, so no stop command reaches the package.
        Assert.Equal(0, f.Stops);
    }

    [Fact]
    public void A_continuous_response_pulses_each_frequency_until_its_stop_and_a_second_begin_starts_afresh()
    {
        using var f = new Fixture(r => r.m_HapticFrequency = 0.25f);

        f.Notifier.Begin();
        // The first pulse plays inside Begin itself, before any frame is stepped.
        Assert.Single(f.Package.Recent);
        f.Rt.StepSeconds(0.6f);
        // With a frequency of 0.25, pulses fall at about 0, 0.25 and 0.5 seconds, which makes 3
        // within 0.6.
        Assert.Equal(3, f.Package.Recent.Count);

        f.Notifier.Begin();
        // A begin during a run first stops that run, then pulses at once: one stop and a fourth
        // play in the current frame.
        Assert.Equal(1, f.Stops);
        Assert.Equal(4, f.Package.Recent.Count);
        Assert.Equal(f.Rt.Runtime.Time.FrameCount, f.Package.Recent.Last().Frame);
        Assert.Equal(HapticPlayKind.Constant, f.Package.Recent.Last().Kind);
        // Each constant pulse lasts as long as the interval to the next one.
        Assert.Equal(0.25f, f.Package.Recent.Last().Seconds);

        f.Notifier.StopHaptic();
        f.Rt.StepSeconds(1f);
        Assert.Equal(4, f.Package.Recent.Count);
        // One stop came from the second begin and one from StopHaptic; the second of silence after
        // it adds no pulse.
        Assert.Equal(2, f.Stops);
        Assert.False(f.Response.IsContinuousRunning);
    }

    [Fact]
    public void A_continuous_response_shapes_intensity_and_sharpness_by_its_curves_over_the_seconds_since_it_began()
    {
        using var f = new Fixture(r =>
        {
            r.m_IsUpdateIntensityAndSharpness = true;
            r.m_IntensityCurve = AnimationCurve.Linear(0f, 1f, 1f, 0f);
            r.m_SharpnessCurve = AnimationCurve.Constant(0f, 1f, 0.3f);
        });

        f.Notifier.Begin();
        f.Rt.StepSeconds(0.5f);

        var levels = f.Package.Controls.Where(c => c.Kind == HapticControlKind.ClipLevel).Select(c => c.Value).ToList();
        Assert.Equal(1f, levels[0]);
        // The line falls from 1 to 0 over one second, so half a second in it stands near 0.5; the
        // range allows for frame rounding.
        Assert.InRange(levels[^1], 0.45f, 0.55f);
        Assert.Equal(0.3f, f.Package.ClipFrequencyShift);
    }

    [Fact]
    public void A_begin_before_the_response_started_is_ignored_and_a_disabled_response_no_longer_listens()
    {
        using var f = new Fixture(r => r.m_IsContinuousHaptic = false, step: false);

        f.Notifier.Begin();
        Assert.Empty(f.Package.Recent);

        f.Rt.Step();
        // Neither disabling nor enabling needs a frame to take effect: the begin right after each
        // already behaves accordingly.
        f.Response.Enabled = false;
        f.Notifier.Begin();
        Assert.Empty(f.Package.Recent);

        f.Response.Enabled = true;
        f.Notifier.Begin();
        // A single play shows that the two ignored begins were dropped and not queued for later.
        Assert.Single(f.Package.Recent);
    }
}
