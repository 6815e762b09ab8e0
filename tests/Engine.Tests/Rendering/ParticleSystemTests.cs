/*
 * Checks the life of particle systems: emission, ageing, stopping, the Stopped callback, pooling,
 * child systems and allocation. MakeBurst builds a system that stays quiet until Play and then
 * releases ten particles, and the tests advance it by stepping the runtime or by calling Simulate
 * directly. The central rule is that Stopped fires once per play, during a later step, and only
 * when no particles are left in the system or those below it.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Testing;

namespace Engine.Tests.Rendering;

public class ParticleSystemTests
{
    /// <summary>
    /// With no steady rate, the burst at time 0 is the only source of particles, so counts are
    /// exact. The fixed seed makes runs repeatable. Tests change these settings before calling
    /// Play.
    /// </summary>
    private static ParticleSystem MakeBurst(string name = "WaterRipple", SceneObject? parent = null, float lifetime = 0.5f)
    {
        var obj = new SceneObject(name);
        if (parent != null) obj.Transform.SetParent(parent.Transform, false);
        var ps = obj.AddComponent<ParticleSystem>();
        ps.PlayOnAwake = false;
        ps.RateOverTime = 0;
        ps.StartLifetime = lifetime;
        ps.StartSpeed = 2;
        ps.Bursts.Add(new ParticleBurst(0, 10));
        ps.RandomSeed = 7;
        return ps;
    }

    [Theory]
    [InlineData(ParticleStopBehavior.StopEmitting, 0.5f)]
    [InlineData(ParticleStopBehavior.StopEmittingAndClear, 0f)]
    public void The_stopped_callback_fires_once_after_a_burst_then_stop(ParticleStopBehavior behavior, float secondsUntilDead)
    {
        using var host = new HeadlessRuntime();
        var ps = MakeBurst();
        var stops = 0;
        ps.Stopped.AddListener(_ => stops++);

        ps.Play();
        // Play alone is followed by a step here, in which the burst comes out.
        host.Step();
        Assert.Equal(10, ps.ParticleCount);
        Assert.True(ps.IsPlaying);

        ps.Stop(behavior: behavior);
        Assert.False(ps.IsPlaying);
        Assert.Equal(secondsUntilDead > 0, ps.IsAlive());
        // Stop does not call the listener itself, even when it has just cleared all particles;
        // that waits for a step.
        Assert.Equal(0, stops);

        // At 60 frames a second, 0.5 seconds is 30 frames. The loop stops at 28, when nothing may
        // have fired, and three more steps cross the end. When clearing, the count is 0 and this
        // part is skipped.
        var framesUntilDead = (int)MathF.Ceiling(secondsUntilDead / HeadlessRuntime.FrameTime);
        if (framesUntilDead > 1)
        {
            host.Step(framesUntilDead - 2);
            Assert.Equal(0, stops);
        }
        host.Step(3);
        Assert.Equal(1, stops);
        Assert.Equal(0, ps.ParticleCount);
        Assert.True(ps.IsStopped);

        // A further second of steps must not repeat the callback.
        host.Step(60);
        Assert.Equal(1, stops);
    }

    [Fact]
    public void A_non_looping_system_plays_its_duration_stays_playing_while_particles_live_then_stops_once()
    {
        using var host = new HeadlessRuntime();
        var ps = MakeBurst(lifetime: 0.3f);
        ps.Looping = false;
        ps.Duration = 0.2f;
        // The rate adds at most 0.2 * 50 = 10 particles to the burst's 10, hence the upper limit
        // of 20 below.
        ps.RateOverTime = 50;
        var stops = 0;
        ps.Stopped.AddListener(_ => stops++);
        ps.Play();

        host.StepSeconds(0.25f);
        // Emission ends after 0.2 seconds, but the last particles live 0.3 longer, so the system
        // counts as playing until about 0.5.
        Assert.False(ps.IsEmitting);
        Assert.True(ps.IsPlaying);
        Assert.InRange(ps.ParticleCount, 1, 20);

        host.StepSeconds(0.35f);
        Assert.Equal(1, stops);
        Assert.False(ps.IsPlaying);
    }

    [Fact]
    public void A_pooled_effect_returns_itself_from_the_callback_and_plays_again_when_taken()
    {
        using var host = new HeadlessRuntime();
        var ps = MakeBurst("ExplosionFireballSoftFire");
        ps.PlayOnAwake = true;
        var stops = 0;
        // The listener switches off its own object during the callback, as a pool would, so the
        // system must cope with being deactivated at that point.
        ps.Stopped.AddListener(p => { stops++; p.SceneObject.SetActive(false); });
        var other = MakeBurst();
        other.Play();

        ps.SceneObject.SetActive(false);
        ps.SceneObject.SetActive(true); // taken from the pool: plays on enable
        ps.Transform.Position = new float3(5, 0, 0); // positioned after Play: the burst still starts here
        host.Step();
        // At speed 2 a particle moves only about 0.03 in one step. A burst released at the old
        // position would be 5 units away.
        foreach (var p in ps.Particles) Assert.True(float3.Distance(p.Position, new float3(5, 0, 0)) < 1.2f);

        ps.Stop();
        host.StepSeconds(0.6f);
        Assert.Equal(1, stops);
        Assert.False(ps.SceneObject.ActiveSelf);
        Assert.Equal(1, MaterialTests.Count(host.Runtime.GetSystem<RenderWorld>().ParticleSystems)); // the other one

        ps.SceneObject.SetActive(true);
        // Stopped before any step has run, this second round must still end in exactly one more
        // callback.
        ps.Stop();
        host.StepSeconds(0.6f);
        Assert.Equal(2, stops);
    }

    [Fact]
    public void A_parent_reports_stopped_only_when_the_systems_below_it_are_dead_too()
    {
        using var host = new HeadlessRuntime();
        // The root's particles die after 0.1 seconds and the child's after 0.5, so at the first
        // check only the child keeps the root alive. Play and Stop on the root reach the child as
        // well.
        var root = MakeBurst("Confetti", lifetime: 0.1f);
        var child = MakeBurst("Sparks", root.SceneObject, lifetime: 0.5f);
        var stops = new List<string>();
        root.Stopped.AddListener(p => stops.Add(p.Name));
        child.Stopped.AddListener(p => stops.Add(p.Name));

        root.Play();
        host.Step();
        Assert.True(child.IsPlaying);
        Assert.Equal(10, child.ParticleCount);
        root.Stop();
        host.StepSeconds(0.3f);
        Assert.Empty(stops);
        Assert.True(root.IsAlive());
        Assert.False(root.IsAlive(withChildren: false));

        host.StepSeconds(0.3f);
        // Sorting the names leaves open which of the two reports first.
        Assert.Equal(["Confetti", "Sparks"], stops.Order());
    }

    [Fact]
    public void Particles_fall_with_gravity_and_blend_size_and_colour_over_their_life()
    {
        using var host = new HeadlessRuntime();
        var ps = MakeBurst(lifetime: 1f);
        // Without speed or radius, gravity alone moves the particles. After half a second at 9.81
        // that is about -4.9 in velocity and -1.2 in height. Size goes from 2 to 0 and alpha from
        // 1 to 0, so both are halfway.
        ps.StartSpeed = 0;
        ps.ShapeRadius = 0;
        ps.GravityModifier = 1;
        ps.StartSize = 2;
        ps.EndSizeMultiplier = 0;
        ps.StartColor = Color.red;
        ps.EndColorMultiplier = Color.white.WithAlpha(0);
        ps.Play();
        host.Step();
        host.StepSeconds(0.5f);

        var p = ps.Particles[0];
        Assert.Equal(0.5f, p.NormalizedAge, 1);
        Assert.Equal(1f, p.Size, 1);
        Assert.Equal(0.5f, p.Color.a, 1);
        Assert.Equal(1f, p.Color.r);
        Assert.True(p.Velocity.Y < -4.5f && p.Position.Y < -1f, $"fell to {p.Position} at {p.Velocity}");
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 30)]
    public void Unscaled_systems_run_while_time_is_frozen(bool unscaled, int expected)
    {
        using var host = new HeadlessRuntime();
        var ps = MakeBurst();
        // Only the rate counts here: 60 per second over 30 frames gives about 30, within one for
        // rounding. The lifetime of 0.5 seconds is just long enough for them to be alive.
        ps.Bursts.Clear();
        ps.RateOverTime = 60;
        ps.UseUnscaledTime = unscaled;
        host.Runtime.Time.TimeScale = 0;
        ps.Play();
        host.Step(30);
        Assert.InRange(ps.ParticleCount, expected - 1, expected + 1);
    }

    [Fact]
    public void A_warm_system_simulates_without_allocating()
    {
        using var host = new HeadlessRuntime();
        var ps = MakeBurst(lifetime: 0.4f);
        ps.RateOverTime = 200;
        ps.Play();
        // Two seconds of warm-up are five lifetimes, enough to reach the steady count of about 200
        // * 0.4 = 80 before measuring.
        for (var i = 0; i < 120; i++) ps.Simulate(HeadlessRuntime.FrameTime);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 600; i++) ps.Simulate(HeadlessRuntime.FrameTime);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.InRange(ps.ParticleCount, 70, 90);
    }

    [Fact]
    public void A_made_system_allocates_nothing_from_its_first_play_and_keeps_to_its_maximum()
    {
        using var host = new HeadlessRuntime();
        var ps = MakeBurst(lifetime: 0.4f);
        ps.RateOverTime = 200;
        ps.MaxParticles = 50;
        // Reserve comes after MaxParticles is set and before measuring, so that Play and the first
        // emissions find their storage ready.
        ps.Reserve();

        var before = GC.GetAllocatedBytesForCurrentThread();
        ps.Play();
        for (var i = 0; i < 120; i++) ps.Simulate(HeadlessRuntime.FrameTime);
        // The rate alone would hold about 80 particles, so the limit of 50 is already reached, and
        // asking for 100 more must neither exceed it nor allocate.
        ps.Emit(100);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(50, ps.ParticleCount);
    }
}
