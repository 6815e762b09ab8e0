/*
 * Checks how values kept in Prefs are written, read back and recovered when the entry is missing
 * or unreadable. Two families are covered: variable assets such as PPrefIntVariable, which are
 * built from JSON and raise onValueChanged, and PlayerPrefPersistent values, which are plain
 * objects given a key and a default. Each test opens a HeadlessRuntime, then goes behind the
 * variable's back through Prefs to plant or inspect the raw entry. Tests on number text also open
 * a CultureScope, whose culture uses a decimal comma.
 */
using System.Globalization;
using Engine.Logging;
using Engine.Settings;
using Engine.Testing;
using QuorvGames;
using Zentrel.Events;

namespace Game.Tests.Variables;

public class StoredFormatTests
{
    /// <summary>
    /// The variable reads true for exactly 1, the persistent value for anything but 0, so 2 and −1
    /// tell them apart. Both default to true, so a false must come from the entry.
    /// </summary>
    [Theory]
    [InlineData(1, true, true)]
    [InlineData(0, false, false)]
    [InlineData(2, false, true)]
    [InlineData(-1, false, true)]
    public void A_stored_bool_reads_by_the_rule_of_each_kind(int stored, bool variableReads, bool persistentReads)
    {
        using var rt = new HeadlessRuntime();
        Prefs.SetInt("Switch", stored);
        Assert.Equal(variableReads, AssetJson.Stored<PPrefBoolVariable>("Switch", "true").value);
        Assert.Equal(persistentReads, new PlayerPrefPersistent.Boolean("Switch", true).Value);
    }

    [Fact]
    public void A_bool_entry_of_two_reads_false_so_writing_false_raises_nothing_and_stores_zero()
    {
        using var rt = new HeadlessRuntime();
        Prefs.SetInt("Switch", 2);
        var variable = AssetJson.Stored<PPrefBoolVariable>("Switch", "true");
        var changes = new List<ValueDataChanged<bool>>();
        variable.onValueChanged += changes.Add;

        variable.value = false;
        // The entry of 2 already reads as false, so there is no change to report, but the write
        // still goes through and normalises the entry to 0.
        Assert.Empty(changes);
        // The fallback of 9 separates a stored 0 from a missing entry.
        Assert.Equal(0, Prefs.GetInt("Switch", 9));

        variable.value = true;
        Assert.Equal([new ValueDataChanged<bool>(false, true)], changes);
        Assert.Equal(1, Prefs.GetInt("Switch"));
    }

    /// <summary>
    /// The texts are the shortest digits that restore the same float. 16777217 has no float of its
    /// own and becomes 16777216 before it is stored.
    /// </summary>
    public static TheoryData<float, float, float, string> Vectors => new()
    {
        { 1f, 0.5f, -2.25f, "(1, 0.5, -2.25)" },
        { 0.1f, 1f / 3f, 16777217f, "(0.1, 0.33333334, 16777216)" },
        { 1e-10f, -3.4028235e38f, 0f, "(1E-10, -3.4028235E+38, 0)" },
    };

    [Theory, MemberData(nameof(Vectors))]
    public void A_vector_is_stored_in_round_trip_form_whatever_the_culture(float x, float y, float z, string text)
    {
        // With a decimal comma in force, culture-dependent formatting would give 0,5 and clash
        // with the comma between components.
        using var culture = new CultureScope();
        using var rt = new HeadlessRuntime();
        var variable = AssetJson.Stored<PPrefVector3Variable>("Spot", "[0, 0, 0]");

        variable.value = new float3(x, y, z);

        Assert.Equal(text, Prefs.GetString("Spot"));
        Assert.Equal(new float3(x, y, z), variable.value);
    }

    /// <summary>
    /// Brackets are optional, spaces are ignored and a fourth component is dropped.
    /// </summary>
    [Theory]
    [InlineData("1,2,3", 1f, 2f, 3f)]
    [InlineData("( 4 ,5, 6 )", 4f, 5f, 6f)]
    [InlineData("(1, 2, 3, 4)", 1f, 2f, 3f)]
    public void A_stored_vector_text_without_the_usual_punctuation_is_accepted(string stored, float x, float y, float z)
    {
        using var rt = new HeadlessRuntime();
        Prefs.SetString("Spot", stored);
        Assert.Equal(new float3(x, y, z), AssetJson.Stored<PPrefVector3Variable>("Spot", "[0, 0, 0]").value);
    }

    [Fact]
    public void Without_an_entry_a_vector_reads_its_initial_value_and_has_no_key()
    {
        using var rt = new HeadlessRuntime();
        var variable = AssetJson.Stored<PPrefVector3Variable>("Spot", "[1, 2, 3]");
        Assert.Equal(new float3(1, 2, 3), variable.value);
        Assert.False(variable.hasKey);
        // Equal to the initial value, yet the write must still create the key.
        variable.value = new float3(1, 2, 3);
        Assert.True(variable.hasKey);
    }

    /// <summary>
    /// The vectors fail on a missing component, a non-number and empty text. The dates fail on a
    /// letter, a negative count, one tick past DateTime.MaxValue and a number too large for a long.
    /// </summary>
    [Theory]
    [InlineData("PPrefVector3Variable", "(1, 2)")]
    [InlineData("PPrefVector3Variable", "(1, x, 3)")]
    [InlineData("PPrefVector3Variable", "")]
    [InlineData("PPrefDatetimeVariable", "12ab")]
    [InlineData("PPrefDatetimeVariable", "-5")]
    [InlineData("PPrefDatetimeVariable", "3155378976000000000")]
    [InlineData("PPrefDatetimeVariable", "99999999999999999999")]
    public void An_unreadable_entry_reads_the_default_with_one_warning_and_the_next_write_replaces_it(string kind, string stored)
    {
        using var rt = new HeadlessRuntime();
        using var log = new CaptureSink();
        Prefs.SetString("Entry", stored);
        if (kind == "PPrefVector3Variable")
            AssertRecovers(AssetJson.Stored<PPrefVector3Variable>("Entry", "[7, 8, 9]"), new float3(7, 8, 9), new float3(1, 1, 1), log);
        else
            AssertRecovers(AssetJson.Read<PPrefDatetimeVariable>("""{ "m_Key": "Entry", "m_InitialValueInSeconds": "0" }"""),
                DateTime.UnixEpoch, new DateTime(2030, 1, 2), log);
    }

    /// <summary>
    /// Shared check for both kinds: the variable must fall back, warn once, then accept a write.
    /// </summary>
    private static void AssertRecovers<T>(VariableReference<T> variable, T fallback, T written, CaptureSink log)
    {
        var changes = new List<ValueDataChanged<T>>();
        variable.onValueChanged += changes.Add;

        Assert.Equal(fallback, variable.value);
        // Read twice on purpose: the second read must not warn again about the same bad entry.
        Assert.Equal(fallback, variable.value);
        Assert.Equal(1, log.Count(LogType.Warning));

        variable.value = written;
        Assert.Equal(written, variable.value);
        // The event's old value is the fallback that readers saw, not the unreadable text.
        Assert.Equal([new ValueDataChanged<T>(fallback, written)], changes);
        Assert.Equal(1, log.Count(LogType.Warning));
    }

    [Fact]
    public void A_date_is_stored_as_its_tick_count_in_digits_and_reads_back_without_its_kind()
    {
        using var culture = new CultureScope();
        using var rt = new HeadlessRuntime();
        var variable = AssetJson.Read<PPrefDatetimeVariable>("""{ "m_Key": "When", "m_InitialValueInSeconds": "0" }""");
        // The extra 89 ticks are 8.9 microseconds, so any rounding to milliseconds would be
        // caught.
        var when = new DateTime(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc).AddTicks(89);

        variable.value = when;

        Assert.Equal(when.Ticks.ToString(CultureInfo.InvariantCulture), Prefs.GetString("When"));
        Assert.Equal("630822816000000089", Prefs.GetString("When"));
        Assert.Equal(when.Ticks, variable.value.Ticks);
        // Only the tick count is stored, so the Utc kind given above cannot come back.
        Assert.Equal(DateTimeKind.Unspecified, variable.value.Kind);
    }

    /// <summary>
    /// Rounding works on milliseconds: 0,0004 s is 0.4 ms and becomes 0, while 0,0005 s is 0.5 ms
    /// and goes up to 1.
    /// </summary>
    [Theory]
    [InlineData("0", 0L)]
    [InlineData("1,5", 1_500L)]
    [InlineData("1.000", 1_000_000L)] // "." groups digits in this culture
    [InlineData("0,0004", 0L)]
    [InlineData("0,0005", 1L)]
    [InlineData("86400", 86_400_000L)]
    public void The_initial_date_is_seconds_after_1970_in_the_current_culture_to_the_nearest_millisecond(string seconds, long milliseconds)
    {
        using var culture = new CultureScope();
        using var rt = new HeadlessRuntime();
        var variable = AssetJson.Read<PPrefDatetimeVariable>($$"""{ "m_Key": "When", "m_InitialValueInSeconds": "{{seconds}}" }""");

        // A millisecond is 10,000 ticks, so "1,5" lands 15,000,000 ticks after the epoch.
        var expected = DateTime.UnixEpoch.Ticks + milliseconds * TimeSpan.TicksPerMillisecond;
        Assert.Equal(expected, variable.initialValueInTicks);
        Assert.Equal(expected, variable.value.Ticks);
        Assert.False(variable.hasKey);
    }

    [Fact]
    public void Clear_returns_to_the_default_silently_and_the_next_write_compares_with_it()
    {
        using var rt = new HeadlessRuntime();
        var variable = AssetJson.Stored<PPrefIntVariable>("Stock", "2");
        variable.value = 5;
        // Subscribed after the write of 5, so only Clear and the later write can appear in the
        // list.
        var changes = new List<ValueDataChanged<int>>();
        variable.onValueChanged += changes.Add;

        variable.Clear();
        Assert.False(Prefs.HasKey("Stock"));
        Assert.Equal(2, variable.value);
        Assert.Empty(changes);

        variable.value = 3;
        // The old value is the initial 2, not the 5 that was cleared.
        Assert.Equal([new ValueDataChanged<int>(2, 3)], changes);
    }

    [Fact]
    public void Two_assets_with_one_key_share_the_entry_but_only_the_written_one_notifies()
    {
        using var rt = new HeadlessRuntime();
        var a = AssetJson.Stored<PPrefFloatVariable>("Coins");
        var b = AssetJson.Stored<PPrefFloatVariable>("Coins");
        var told = new List<string>();
        a.onValueChanged += _ => told.Add("a");
        b.onValueChanged += _ => told.Add("b");

        a.value = 12.5f;

        // Variable b has to pick up the entry written through a, so its reads must follow Prefs,
        // though its own listeners hear nothing.
        Assert.Equal(12.5f, b.value);
        Assert.Equal(["a"], told);
    }

    [Fact]
    public void SetTest_writes_one_less_than_the_test_value()
    {
        using var rt = new HeadlessRuntime();
        var variable = AssetJson.Read<PPrefIntVariable>("""{ "m_Key": "Level", "TestValue": 5 }""");
        variable.SetTest();
        // TestValue is 5, so the entry becomes 5 − 1 = 4.
        Assert.Equal(4, Prefs.GetInt("Level"));
    }

    [Fact]
    public void A_persistent_value_asks_for_its_key_and_default_on_every_access_and_reading_creates_nothing()
    {
        using var rt = new HeadlessRuntime();
        var defaults = 0;
        var key = "First";
        // Both arguments are delegates: the key can change between calls, and the counter shows
        // when the default is asked for.
        var level = new PlayerPrefPersistent.Int(() => key, () => { defaults++; return 4; });

        Assert.Equal(4, level.Value);
        Assert.False(Prefs.HasKey("First"));
        level.Value = 9;
        Assert.Equal(9, level.Value);
        // One call for each of the two reads, even though an entry exists by the second; the write
        // between them does not ask.
        Assert.Equal(2, defaults);

        // Switching the key redirects the same object: it reads the default again, and its next
        // write leaves the 9 under "First" untouched.
        key = "Second";
        Assert.Equal(4, level.Value);
        level.Value = 1;
        Assert.Equal(9, Prefs.GetInt("First"));
        Assert.Equal(1, Prefs.GetInt("Second"));
    }

    [Fact]
    public void A_persistent_switch_written_false_reads_false_over_a_true_default()
    {
        using var rt = new HeadlessRuntime();
        var music = new PlayerPrefPersistent.Boolean("Music", true);
        Assert.True(music.Value);
        music.Value = false;
        // False is stored as a real 0, not by deleting the key; without an entry the fallback of 7
        // would appear here and the true default would return on the next read.
        Assert.Equal(0, Prefs.GetInt("Music", 7));
        Assert.False(music.Value);
    }
}
