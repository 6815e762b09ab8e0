/*
 * Checks progress objects that join a range to a current value: ones built in code, ones made by a
 * progress asset and ones backed by a stored preference. A typical test attaches Watch, sets a
 * value, then compares the value read back, the cached fraction and the recorded raises. The
 * fraction is worked out when a value is set and not when it is read, so the order of bound
 * change, set and assertion matters. Tests that load assets or touch Prefs first open a
 * HeadlessRuntime and keep it for the whole test.
 */
using Engine.Settings;
using Engine.Testing;
using Zentrel.Events;

namespace Game.Tests.Foundation;

public class RangeProgressTests
{
    /// <summary>
    /// Returns a live list that the subscription keeps filling, so it has to be called before the
    /// action under test; an earlier raise would be missed.
    /// </summary>
    private static List<(T, T)> Watch<T>(RangeProgress<T> progress)
    {
        var seen = new List<(T, T)>();
        progress.onValueChanged += c => seen.Add((c.oldValue, c.newValue));
        return seen;
    }

    [Theory]
    [InlineData(5, true, 0.5f)]
    [InlineData(0, false, 0f)]
    [InlineData(15, true, 1f)]
    [InlineData(-2, true, 0f)]
    public void Setting_the_value_keeps_it_unclamped_caches_its_fraction_and_raises_on_a_change(int set, bool raised, float fraction)
    {
        // The start value is 0, which makes the row that sets 0 the no-change case with an empty
        // list. Setting 15 reads back as 15 while its fraction stops at 1.
        var progress = new RangeProgress<int>(new RangeIntValue(0, 10), 0);
        var seen = Watch(progress);

        progress.value = set;

        Assert.Equal(set, progress.value);
        Assert.Equal(fraction, progress.inverseLerpValue);
        Assert.Equal(raised ? new[] { (0, set) } : Array.Empty<(int, int)>(), seen);
    }

    [Fact]
    public void A_bound_change_refreshes_the_fraction_only_at_the_next_set_even_an_unchanged_one()
    {
        var range = new RangeIntValue(0, 10);
        var progress = new RangeProgress<int>(range, 5);
        // Shares the same range object, so a bound set through this progress changes the range
        // under the first one as well.
        var other = new RangeProgress<int>(range, 0);
        var seen = Watch(progress);

        other.maxValue = 20;
        Assert.Equal(20, range.maxValue);
        // Still 5 / 10 from construction: the new bound alone does not touch the cached fraction.
        Assert.Equal(0.5f, progress.inverseLerpValue);

        // Setting an equal value raises nothing but still recomputes the fraction, now 5 / 20 =
        // 0.25.
        progress.value = 5;
        Assert.Empty(seen);
        Assert.Equal(0.25f, progress.inverseLerpValue);
    }

    [Fact]
    public void A_redraw_request_raises_the_current_value_as_old_and_new()
    {
        var progress = new RangeProgress<float>(new RangeFloatValue(0, 10), 7f);
        var seen = Watch(progress);

        // The value does not change here, so listeners must accept a raise whose old and new
        // values are equal.
        progress.NotifyDatasetChanged();

        Assert.Equal(new[] { (7f, 7f) }, seen);
    }

    [Theory]
    [InlineData(-4, 0f)]
    [InlineData(40, 1f)]
    public void A_start_outside_the_range_is_kept_with_its_clamped_fraction(int start, float fraction)
    {
        // No set follows: the constructor itself has to fill the fraction, clamped to 0 for -4 and
        // to 1 for 40.
        var progress = new RangeProgress<int>(new RangeIntValue(0, 10), start);
        Assert.Equal((start, fraction), (progress.value, progress.inverseLerpValue));
    }

    [Fact]
    public void A_progress_asset_makes_one_progress_starting_at_its_range_minimum()
    {
        using var rt = new HeadlessRuntime();
        using var content = new ContentFolder()
            .With("Range", """{ "$asset": "RangeIntVariable", "m_RangeValue": { "m_MinValue": 2, "m_MaxValue": 12 } }""")
            .With("Progress", """{ "$asset": "RangeIntProgressSO", "m_RangeVariable": "Range" }""");
        var asset = content.Load<RangeIntProgressSO>("Progress");
        var range = content.Load<RangeIntVariable>("Range");

        var progress = asset.rangeProgress;

        // Repeated reads must hand out one object, or listeners and value would be split between
        // copies.
        Assert.Same(progress, asset.rangeProgress);
        Assert.Equal(2, progress.value);
        // The range loaded by name is the object the progress refers to, so a bound set on it
        // shows through the progress at once.
        range.maxValue = 4;
        Assert.Equal(4, progress.maxValue);
    }

    /// <summary>
    /// Three entries linked by name. With nothing stored under the key yet, the variable starts at
    /// its initial value 3, a fraction of 0.3 in the range 0 to 10.
    /// </summary>
    private static ContentFolder StoredProgress() => new ContentFolder()
        .With("Stored", """{ "$asset": "PPrefIntVariable", "m_Key": "Progress.Value", "m_InitialValue": 3 }""")
        .With("Range", """{ "$asset": "RangeIntVariable", "m_RangeValue": { "m_MinValue": 0, "m_MaxValue": 10 } }""")
        .With("Progress", """{ "$asset": "RangePPrefIntProgressSO", "m_RangeVariable": "Range", "m_PersistentValue": "Stored" }""");

    [Fact]
    public void A_stored_progress_starts_at_the_stored_value_and_tells_both_sides_of_a_set()
    {
        using var rt = new HeadlessRuntime();
        using var content = StoredProgress();
        var stored = content.Load<PPrefIntVariable>("Stored");
        var progress = content.Load<RangePPrefIntProgressSO>("Progress").rangeProgress;
        var seen = Watch(progress);
        var storedSeen = new List<ValueDataChanged<int>>();
        stored.onValueChanged += storedSeen.Add;

        Assert.Equal(3, progress.value);
        // A set through the progress must reach the stored variable and Prefs, with one raise on
        // each side.
        progress.value = 6;

        Assert.Equal(new[] { (3, 6) }, seen);
        Assert.Equal(new[] { new ValueDataChanged<int>(3, 6) }, storedSeen);
        Assert.Equal(6, Prefs.GetInt("Progress.Value", 0));
        Assert.Equal(0.6f, progress.inverseLerpValue);

        // The opposite direction: a set on the variable comes back through the progress as one
        // raise from 6 to 4 and refreshes the fraction to 4 / 10.
        stored.value = 4;
        Assert.Equal(new[] { (3, 6), (6, 4) }, seen);
        Assert.Equal(0.4f, progress.inverseLerpValue);
    }

    [Fact]
    public void Reading_a_stored_progress_goes_to_the_setting_and_raises_nothing()
    {
        using var rt = new HeadlessRuntime();
        using var content = StoredProgress();
        var progress = content.Load<RangePPrefIntProgressSO>("Progress").rangeProgress;
        var seen = Watch(progress);

        // Written straight to Prefs, past the variable, so neither object is told of the change.
        Prefs.SetInt("Progress.Value", 8);

        Assert.Equal(8, progress.value);
        Assert.Empty(seen);
        // The value is read live as 8, but the fraction is still the one cached for the starting
        // 3.
        Assert.Equal(0.3f, progress.inverseLerpValue);
    }

    [Fact]
    public void A_stored_float_progress_follows_its_variable_once_per_change()
    {
        using var rt = new HeadlessRuntime();
        var stored = Game.Tests.Variables.AssetJson.Stored<PPrefFloatVariable>("Progress.Float", "1");
        var progress = new RangePersistentFloatProgress(new RangeFloatValue(0, 2), stored);
        var seen = Watch(progress);

        // The variable starts at 1. A single recorded pair shows that the progress does not raise
        // twice for one change.
        stored.value = 2f;

        Assert.Equal(new[] { (1f, 2f) }, seen);
        Assert.Equal(1f, progress.inverseLerpValue);
    }
}
