/*
 * Checks credits that fly icons to the currency bar. The full amount is stored at once, but a
 * hidden part is subtracted from what the bar shows and is released share by share as icons land.
 * Tests fix the icon count with a flat curve where it matters, start a credit on the manager, step
 * frames until the end callback runs and then compare the stored, hidden and shown amounts. Cases
 * without icons, without a curve or with a destroyed emitter must also leave nothing hidden.
 */
using Engine.Core;
using Engine.Logging;
using Zentrel.Events;

namespace Game.Tests.Services.Economy;

public class AnimatedCreditTests
{
    /// <summary>
    /// Limit on the frames stepped while waiting, so a credit that never ends fails its assertion
    /// instead of looping for good.
    /// </summary>
    private const int MaxFrames = 600;

    /// <summary>
    /// A value halfway between two integers goes to the even one: 2.5 gives 2, while 1.5 also gives
    /// 2 and 3.5 gives 4. The curve is flat, so the amount of 5 has no influence on the count.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(1.5f, 2)]
    [InlineData(0.49f, 0)]
    [InlineData(7.2f, 7)]
    public void The_icon_count_is_the_curve_value_rounded_half_to_even(float curveValue, int icons)
    {
        using var f = new CurrencyFixture();
        f.FlatCurve(CurrencyType.Standard, curveValue);

        var emission = f.Manager.CreateEmission(CurrencyType.Standard, HapticTypes.SoftImpact, 5f, CurrencyFixture.Source, float3.Zero);

        Assert.Equal(icons, emission.amount);
    }

    [Fact]
    public void An_animated_credit_stores_at_once_and_shows_a_share_per_landing_then_ends_without_markers()
    {
        using var f = new CurrencyFixture();
        f.FlatCurve(CurrencyType.Standard, 3f);
        var coins = f.Currency(CurrencyType.Standard);
        coins.value = 10f;
        var events = new List<string>();
        // Recording the stored value inside the event shows that it already holds 15 when
        // listeners are told.
        GameEventHandler.AddActionEvent(EconomyEventCode.AcquireResource, args => events.Add($"economy {args[1]} {coins.value}"));

        f.Manager.AcquireWithAnimation(CurrencyType.Standard, HapticTypes.SoftImpact, 5f, ResourceLocation.LevelComplete, null,
            CurrencyFixture.Source, () => events.Add($"end {coins.ShowingValue:0.###}"),
            started => events.Add($"start {started} {coins.ShowingValue:0.###}"),
            perIcon => events.Add($"land {perIcon:0.###} {coins.ShowingValue:0.###} {f.Shown(CurrencyType.Standard)}"));

        // No frame has run yet: 15 is stored, yet the label still reads 10 because the 5 just
        // credited are hidden.
        Assert.Equal(15f, coins.value);
        Assert.Equal("10", f.Shown(CurrencyType.Standard));
        Assert.Equal(2, f.Markers.Count());
        Assert.True(f.Rt.StepUntil(() => events.Exists(e => e.StartsWith("end")), MaxFrames));
        f.Rt.Step();

        // Three icons share the 5, so each landing releases 5 / 3 = 1.667. The showing value
        // climbs from 10 to 11.667, 13.333 and 15, and the label rounds these to 12, 13 and 15.
        Assert.Equal(new[]
        {
            "economy 5 15",
            "start 5 10",
            "land 1.667 11.667 12",
            "land 1.667 13.333 13",
            "land 1.667 15 15",
            "end 15",
        }, events);
        Assert.Equal(0f, coins.HiddenValue);
        Assert.Equal("15", f.Shown(CurrencyType.Standard));
        Assert.Empty(f.Markers);
        Assert.Empty(f.IconsInFlight);
    }

    [Theory]
    [InlineData(CurrencyType.Standard, true)]
    [InlineData(CurrencyType.Premium, true)]
    [InlineData(CurrencyType.Medal, false)]
    [InlineData(CurrencyType.RVTicket, false)]
    public void Coins_and_gems_land_with_their_sound_and_a_haptic_medals_and_tickets_silently(CurrencyType type, bool feedback)
    {
        using var f = new CurrencyFixture();
        f.FlatCurve(type, 2f);
        var ended = false;

        f.Manager.PlayAcquireAnimation(type, HapticTypes.HeavyImpact, 2f, CurrencyFixture.Source, () => ended = true, null, null);
        Assert.True(f.Rt.StepUntil(() => ended, MaxFrames));

        Assert.Equal(feedback, f.SoundsPlayed > 0);
        // The flat curve gives two icons, and each landing plays one haptic. Sounds are only
        // required to be present, not counted.
        Assert.Equal(feedback ? 2 : 0, f.HapticsPlayed);
    }

    [Fact]
    public void An_emission_without_icons_ends_at_once_and_releases_the_hidden_part()
    {
        using var f = new CurrencyFixture();
        // 0.2 rounds to 0 icons, so no landing can release the hidden amount and the end of the
        // emission has to do it.
        f.FlatCurve(CurrencyType.Standard, 0.2f);
        var coins = f.Currency(CurrencyType.Standard);
        var (ended, landings) = (false, 0);

        f.Manager.AcquireWithAnimation(CurrencyType.Standard, HapticTypes.SoftImpact, 5f, ResourceLocation.None, null,
            CurrencyFixture.Source, () => ended = true, null, _ => landings++);

        // No frame is stepped before this, so the callback must have run inside the call.
        Assert.True(ended);
        Assert.Equal(0, landings);
        Assert.Equal(0f, coins.HiddenValue);
        Assert.Equal("5", f.Shown(CurrencyType.Standard));
        Assert.Empty(f.IconsInFlight);
    }

    [Fact]
    public void Icons_cut_off_with_their_emitter_release_the_hidden_part_without_ending_the_credit()
    {
        using var f = new CurrencyFixture();
        var coins = f.Currency(CurrencyType.Standard);
        var ended = false;
        f.Manager.AcquireWithAnimation(CurrencyType.Standard, HapticTypes.SoftImpact, 5f, ResourceLocation.None, null,
            CurrencyFixture.Source, () => ended = true, null, null);
        f.Rt.Step(10);
        // After ten frames no icon has landed, so the whole credit is still hidden. This makes
        // sure the destruction below interrupts a running animation.
        Assert.Equal(5f, coins.HiddenValue);

        // The bar is a separate object and survives the manager, so its label can still be read
        // afterwards.
        SceneObject.Destroy(f.Manager.SceneObject);
        f.Rt.Step(120);

        Assert.False(ended);
        Assert.Equal(0f, coins.HiddenValue);
        Assert.Equal("5", f.Shown(CurrencyType.Standard));
    }

    [Fact]
    public void A_currency_without_an_icon_curve_is_logged_once_and_credited_without_animation()
    {
        using var f = new CurrencyFixture();
        var medals = f.Currency(CurrencyType.Medal);
        var ended = false;
        using var log = new CaptureSink();

        f.Manager.AcquireWithAnimation(CurrencyType.Medal, HapticTypes.SoftImpact, 3f, ResourceLocation.None, null,
            CurrencyFixture.Source, () => ended = true, null, null);

        Assert.True(ended);
        Assert.Equal(3f, medals.value);
        Assert.Equal(0f, medals.HiddenValue);
        // Medals get no curve in this test. The missing curve is reported as one error, and the
        // credit is still stored and ended without any frame being stepped.
        Assert.Single(log.Messages(LogType.Error));
        Assert.Empty(f.IconsInFlight);
    }

    [Fact]
    public void A_replay_for_an_amount_credited_earlier_hides_it_until_the_icons_land()
    {
        using var f = new CurrencyFixture();
        f.FlatCurve(CurrencyType.Premium, 2f);
        var gems = f.Currency(CurrencyType.Premium);
        // The balance is set first because PlayAcquireAnimation stores nothing: it hides 4 of the
        // 4, showing 0, and the label ends at 4, not 8.
        gems.value = 4f;
        var ended = false;

        f.Manager.PlayAcquireAnimation(CurrencyType.Premium, HapticTypes.SoftImpact, 4f, CurrencyFixture.Source, () => ended = true);

        Assert.Equal("0", f.Shown(CurrencyType.Premium));
        Assert.True(f.Rt.StepUntil(() => ended, MaxFrames));
        Assert.Equal("4", f.Shown(CurrencyType.Premium));
        Assert.Equal(0f, gems.HiddenValue);
    }
}
