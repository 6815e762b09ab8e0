/*
 * Tests the combo badge: which counts it accepts, which sprite it shows and when it goes out.
 * NewCombo wires a ComboUI with three sprites and two recording animations, whose play counts
 * stand in for visible motion. ShowCombo sets the sprite and starts the show animation, and the
 * hide animation follows after a delay measured in stepped time.
 */
using Engine.Rendering;
using Engine.UI;

namespace Game.Tests.Screens;

public sealed class ComboUITests : UiFixture
{
    private bool _levelEnded;

    private ComboUI NewCombo() => Build(() =>
    {
        var combo = Add<ComboUI>("Combo");
        combo.numberImage = combo.SceneObject.AddComponent<Image>();
        combo.numberGOs = new List<Sprite> { new("Combo1"), new("Combo2"), new("Combo3") };
        combo.showAnim = combo.SceneObject.AddComponent<RecordingAnim>();
        combo.hideAnim = Add<RecordingAnim>("Hide");
        // The delegate reads the field at the time it is called, so a test can end the level after
        // the badge is built.
        combo.isLevelEnded = () => _levelEnded;
        return combo;
    });

    private static RecordingAnim Shown(ComboUI c) => (RecordingAnim)c.showAnim!;

    private static RecordingAnim Hidden(ComboUI c) => (RecordingAnim)c.hideAnim!;

    /// <summary>
    /// A count picks the sprite one index lower, so 3 gives index 2, "Combo3". A refused count
    /// leaves the sprite null and plays nothing.
    /// </summary>
    [Theory]
    [InlineData(1, false, "Combo1")]
    [InlineData(3, false, "Combo3")]
    [InlineData(0, false, null)]
    [InlineData(-2, false, null)]
    [InlineData(4, false, null)] // more than the badge has numbers for
    [InlineData(2, true, null)]  // the level has ended
    public void A_combo_shows_only_when_counted_in_range_and_the_level_runs(int count, bool ended, string? sprite)
    {
        var combo = NewCombo();
        _levelEnded = ended;

        combo.ShowCombo(count);

        Assert.Equal(sprite, combo.numberImage!.Sprite?.Name);
        Assert.Equal(sprite == null ? 0 : 1, Shown(combo).Plays);
    }

    [Fact]
    public void The_badge_goes_out_after_the_show_duration()
    {
        var combo = NewCombo();

        combo.ShowCombo(2);
        Headless.StepSeconds(0.9f);
        Assert.Equal(0, Hidden(combo).Plays);
        StepPast(0.1f);

        Assert.Equal(1, Hidden(combo).Plays);
    }

    [Fact]
    public void A_refused_combo_leaves_the_running_badge_alone()
    {
        var combo = NewCombo();
        combo.ShowCombo(2);
        Headless.StepSeconds(0.5f);

        // Neither call restarts the delay: the hide still plays about 1 s after the accepted
        // combo.
        combo.ShowCombo(0);
        combo.ShowCombo(9);
        StepPast(0.5f);

        Assert.Equal("Combo2", combo.numberImage!.Sprite!.Name);
        Assert.Equal(1, Hidden(combo).Plays);
    }

    [Fact]
    public void A_newer_combo_replaces_the_badge_so_only_its_hide_plays()
    {
        var combo = NewCombo();
        combo.ShowCombo(1);
        Headless.StepSeconds(0.5f);

        combo.ShowCombo(2);
        // The clock is now at 1.4 s, past the 1 s at which the first badge would have hidden. The
        // second runs from 0.5 s, so one hide plays just after 1.5 s.
        Headless.StepSeconds(0.9f);
        Assert.Equal(0, Hidden(combo).Plays);
        StepPast(0.1f);

        Assert.Equal(2, Shown(combo).Plays);
        Assert.Equal(1, Hidden(combo).Plays);
        Assert.Equal("Combo2", combo.numberImage!.Sprite!.Name);
    }
}
