/*
 * Checks the flights of the currency icons emitter: radiating, streaming and bursting, along with
 * the pool that supplies the icons. A test creates an emission, registers its callbacks, starts
 * one style and steps the runtime while comparing positions and times. Callbacks are registered
 * before the start because an icon can be released immediately. Expected times follow from the
 * durations given to CreateEmission or held in the config, with a few frames of tolerance.
 */
using Engine.Core;

namespace Game.Tests.Services.Economy;

public class CurrencyIconsEmitterTests
{
    /// <summary>
    /// Length of one 60 Hz frame, used as slack because callbacks can only run on a frame and so
    /// may come slightly late.
    /// </summary>
    private const float Frame = 1f / 60f;
    private static readonly float3 Destination = new(60, 880, 0);

    [Fact]
    public void A_single_radiated_icon_goes_a_tenth_of_the_radius_after_the_minimum_delay()
    {
        using var f = new CurrencyFixture();
        // A lone icon takes the lower end of the range. At 0.18 s it must still be at the source,
        // just short of the 0.2 s delay.
        f.Config.radiateDelayRange = new float2(0.2f, 0.5f);
        f.Config.moveDelayRange = float2.Zero;
        var emission = f.Emitter.CreateEmission(CurrencyType.Standard, CurrencyFixture.Source, Destination, 1, 1f, 0.5f, 200f, 0f);

        emission.RadiateEmit();
        var icon = Assert.Single(f.IconsInFlight);
        var source = emission.SourceMarker!.AnchoredPosition;
        Assert.Equal(new float3(1.3f, 1.3f, 0f), icon.LocalScale);
        f.Rt.StepSeconds(0.18f);
        Assert.Equal(source, icon.AnchoredPosition);
        f.Rt.StepSeconds(0.27f); // radiated by 0.4 s, flies from 0.7 s

        // A tenth of the radius of 200 is 20. The check falls at 0.18 + 0.27 = 0.45 s, when the
        // icon has settled there and has not yet left.
        Assert.Equal(20f, float2.Distance(source, icon.AnchoredPosition), 2);
        Assert.Equal(float3.One, icon.LocalScale);
    }

    [Fact]
    public void Radiated_icons_spread_from_a_tenth_of_the_radius_for_the_first_to_the_whole_radius_for_the_last()
    {
        using var f = new CurrencyFixture();
        f.Config.radiateDelayRange = float2.Zero;
        var emission = f.Emitter.CreateEmission(CurrencyType.Standard, CurrencyFixture.Source, Destination, 3, 1f, 0.5f, 200f, 0f);

        emission.RadiateEmit();
        // IconsInFlight searches the scene anew on each use, so the array keeps hold of these
        // three icons.
        var icons = f.IconsInFlight.ToArray();
        f.Rt.StepSeconds(0.3f);

        var source = emission.SourceMarker!.AnchoredPosition;
        var radii = icons.Select(i => float2.Distance(source, i.AnchoredPosition)).Order().ToArray();
        // The distances are evenly spaced from 20 to 200, which puts the middle icon at (20 + 200)
        // / 2 = 110.
        Assert.Equal(new[] { 20f, 110f, 200f }, radii.Select(r => MathF.Round(r, 1)));
    }

    // At time scale 0 the radiating and streaming flights run on real time; a burst stands still.
    [Theory]
    [InlineData("Radiate", 20, true)]
    [InlineData("Emit", 20, true)]
    [InlineData("Burst", 20, false)]
    public void With_the_defaults_at_time_scale_0_real_time_flights_land_within_1_6_seconds(string style, int icons, bool lands)
    {
        using var f = new CurrencyFixture();
        var config = f.Config;
        var emission = f.Emitter.CreateEmission(CurrencyType.Standard, CurrencyFixture.Source, Destination, icons);
        var ended = false;
        emission.OnAllMoveComplete(() => ended = true);
        Time.TimeScale = 0f;
        // Time is measured unscaled because scaled time stands still at a time scale of 0.
        var start = Time.UnscaledNow;

        switch (style)
        {
            case "Radiate": emission.RadiateEmit(); break;
            case "Emit": emission.Emit(); break;
            case "Burst": emission.BurstEmit(); break;
        }
        // The result is not asserted here, since the burst is expected to use up all 200 frames
        // without ending.
        f.Rt.StepUntil(() => ended, 200);

        Assert.Equal(lands, ended);
        if (style == "Radiate") Assert.InRange(Time.UnscaledNow - start, 1.0f, 1.6f + Frame);
        // The 20 icons leave one twentieth of the emit duration apart, so the last goes at 19 / 20
        // = 0.95 of it. The end cannot come before that, nor later than the full emit and move
        // durations plus a frame.
        if (style == "Emit") Assert.InRange(Time.UnscaledNow - start, 0.95f * config.emitDuration, config.emitDuration + config.moveDuration + Frame);
    }

    [Fact]
    public void A_stream_releases_one_icon_at_once_and_the_others_one_interval_apart_in_real_time()
    {
        using var f = new CurrencyFixture();
        var emission = f.Emitter.CreateEmission(CurrencyType.Premium, CurrencyFixture.Source, Destination, 4, 1f, 0.5f, 50f, 0f);
        var releases = new List<float>();
        var start = Time.UnscaledNow;
        emission.OnEachMoveStart(() => releases.Add(Time.UnscaledNow - start));
        Time.TimeScale = 0f;

        emission.Emit();
        f.Rt.StepSeconds(1f);

        Assert.Equal(4, releases.Count);
        // Four icons over an emit duration of 1 s leave at 0, 0.25, 0.5 and 0.75 s, each allowed
        // two frames of delay.
        for (var i = 0; i < 4; i++) Assert.InRange(releases[i], i * 0.25f, i * 0.25f + 2 * Frame);
    }

    // spawn set = a spawn position away from the source; seconds = when the icons land.
    [Theory]
    [InlineData(false, 0.5f, 0.5f)] // no spawn position: the spawn-to-source phase is skipped
    [InlineData(true, 0f, 0.5f)]    // spawn position, no duration: the phase ends at once
    [InlineData(true, 0.5f, 1.0f)]  // spawn position and duration: the icons first move to the source
    public void A_burst_moves_to_the_source_only_from_a_spawn_position_with_a_duration(bool spawnSet, float spawnSeconds, float landing)
    {
        using var f = new CurrencyFixture();
        var emission = f.Emitter.CreateEmission(CurrencyType.Standard, CurrencyFixture.Source, Destination, 4, 1f, 0.5f, 50f, 0f);
        var spawn = new float2(400, 400);
        if (spawnSet) emission.SetSpawnPosition(new float3(spawn, 0));
        emission.SetSpawnToFromPosDuration(spawnSeconds);
        var ended = false;
        var starts = 0;
        emission.OnEachMoveStart(() => starts++);
        emission.OnAllMoveComplete(() => ended = true);
        var start = Time.Now;

        emission.BurstEmit();
        var icons = f.IconsInFlight.ToArray();
        Assert.Equal(4, icons.Length);
        // Even with a duration of 0 the icons start at the spawn position and leave it only when
        // frames run.
        if (spawnSet && spawnSeconds == 0f) Assert.All(icons, i => Assert.Equal(spawn, i.AnchoredPosition));
        f.Rt.Step(2);
        var source = emission.SourceMarker!.AnchoredPosition;
        if (spawnSeconds == 0f) Assert.All(icons, i => Assert.InRange(float2.Distance(source, i.AnchoredPosition), 0f, 50f + 100f));
        Assert.True(f.Rt.StepUntil(() => ended, 200));

        Assert.InRange(Time.Now - start, landing, landing + 4 * Frame);
        // A burst ends through OnAllMoveComplete but does not raise the start callback for its
        // icons.
        Assert.Equal(0, starts);
        Assert.Empty(f.IconsInFlight);
    }

    [Fact]
    public void The_pool_builds_icons_in_batches_parked_far_off_screen_and_reuses_them()
    {
        using var f = new CurrencyFixture();
        f.Emitter.CreateEmission(CurrencyType.Standard, CurrencyFixture.Source, Destination, 12, 1f, 0.5f, 50f, 0f).RadiateEmit();

        var all = f.Emitter.GetComponentsInChildren<Engine.UI.Image>(includeInactive: true);
        // Twelve icons were needed and 20 exist, so 8 are left inactive. Counting them requires
        // includeInactive.
        Assert.Equal(20, all.Length);
        var parked = all.Where(i => !i.SceneObject.ActiveSelf).ToArray();
        Assert.Equal(8, parked.Length);
        Assert.All(parked, i => Assert.Equal(CurrencyIconsEmitter.ParkingPosition, i.Transform.Position));
        Assert.All(f.IconsInFlight, i => Assert.Equal("Coin", i.SceneObject.GetComponent<Engine.UI.Image>()!.Sprite!.Name));

        var ended = false;
        var again = f.Emitter.CreateEmission(CurrencyType.Premium, CurrencyFixture.Source, Destination, 15, 1f, 0.5f, 50f, 0f);
        again.OnAllMoveComplete(() => ended = true);
        // The first 12 icons need time to land and return. Were they still flying, 15 more would
        // take the total to 27 and the pool would have to grow.
        f.Rt.StepSeconds(2f);
        again.RadiateEmit();
        Assert.All(f.IconsInFlight, i => Assert.Equal("Gem", i.SceneObject.GetComponent<Engine.UI.Image>()!.Sprite!.Name));
        Assert.True(f.Rt.StepUntil(() => ended, 200));
        // Still 20, so the second emission reused existing icons and only changed their sprite
        // from coin to gem.
        Assert.Equal(20, f.Emitter.GetComponentsInChildren<Engine.UI.Image>(includeInactive: true).Length);
    }
}
