/*
 * Checks the cooldown arithmetic of time-based rewards, the stored text it rests on, and the two
 * components that display and collect such rewards. Apart from the duration format test, a test
 * opens a Fixture first, then reads a reward from JSON and moves the scripted clock by hand, so a
 * limit can be hit to the millisecond. Collecting stores the clock's time, and later answers come
 * from the distance between that time and the clock. Frames are stepped separately from the clock,
 * which lets the component tests tell the two kinds of time apart.
 */
using Engine.Logging;
using Engine.Settings;
using Engine.Testing;
using Engine.UI;
using Game.Tests.Variables;

namespace Game.Tests.Services.Rewards;

public class TimeBasedRewardTests
{
    /// <summary>
    /// Ten in the morning leaves 14 hours to midnight, the figure behind the expected cooldown of
    /// the day reward.
    /// </summary>
    private static readonly DateTime TenOClock = new(2026, 3, 14, 10, 0, 0);

    private sealed class Fixture : IDisposable
    {
        public readonly HeadlessRuntime Rt = new();
        public readonly ScriptedClock Clock;

        /// <summary>
        /// Field initialisers run before the constructor body, so Rt already exists when the clock
        /// is attached to its runtime.
        /// </summary>
        public Fixture(DateTime start) => Clock = new ScriptedClock(start).AttachTo(Rt.Runtime);

        public void Dispose() => Rt.Dispose();
    }

    /// <summary>
    /// The initial value is pasted in as raw JSON, so a caller passes the quotes too: the default
    /// gives the string "0", not the number 0. The doubled dollar sign makes double braces the
    /// holes and leaves single braces as JSON.
    /// </summary>
    private static TimeBasedRewardSO Reward(int cooldown, string initial = "\"0\"") =>
        AssetJson.Read<TimeBasedRewardSO>($$"""{ "m_Key": "Reward.Chest", "m_InitialValue": {{initial}}, "coolDownInterval": {{cooldown}} }""");

    /// <summary>
    /// The cooldown of a day reward is a stored variable of its own with its own key, so it has to
    /// be attached after the reward is read.
    /// </summary>
    private static DayBasedRewardSO DayReward()
    {
        var reward = AssetJson.Read<DayBasedRewardSO>("""{ "m_Key": "Reward.Daily", "m_InitialValue": "0" }""");
        reward.coolDownIntervalPPref = AssetJson.Stored<PPrefIntVariable>("Reward.Daily.Cooldown");
        return reward;
    }

    [Theory]
    [InlineData(-0.001, false)]
    [InlineData(0, false)]
    [InlineData(0.001, true)]
    public void The_reward_is_available_only_once_more_than_the_cooldown_has_passed(double pastCooldown, bool expected)
    {
        using var f = new Fixture(TenOClock);
        var reward = Reward(60);
        reward.GetReward();
        Assert.Equal(TenOClock.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture), Prefs.GetString("Reward.Chest"));
        // The comparison is strict: at exactly 60 s the reward is still closed, and at 60.001 s it
        // is open.
        f.Clock.Advance(60 + pastCooldown);
        Assert.Equal(expected, reward.canGetReward);
    }

    /// <summary>
    /// The first row leaves 7200 - 1800 = 5400 s. The minute form shows only the minutes and
    /// seconds parts, so one and a half hours reads 30:00. In the last row 60 - 185 = -125 s splits
    /// into -2 minutes and -5 seconds, and both parts carry the sign.
    /// </summary>
    [Theory]
    [InlineData(7200, 30 * 60, "01h30m00s", "30:00")]
    [InlineData(3723 + 86400, 0, "01h02m03s", "02:03")] // whole days and, in minutes, the hours are dropped
    [InlineData(60, 65, "00h00m-05s", "00:-05")]         // past due: negative
    [InlineData(60, 60 + 125, "00h-02m-05s", "-02:-05")]
    public void The_remaining_time_reads_in_hours_or_minutes(int cooldown, double after, string remaining, string inMinutes)
    {
        using var f = new Fixture(TenOClock);
        var reward = Reward(cooldown);
        reward.GetReward();
        f.Clock.Advance(after);
        Assert.Equal(remaining, reward.remainingTime);
        Assert.Equal(inMinutes, reward.remainingTimeInMinute);
    }

    [Fact]
    public void Amount_collects_whole_intervals_and_keeps_the_part_already_run()
    {
        using var f = new Fixture(TenOClock);
        var reward = Reward(600);
        reward.GetReward();
        f.Clock.Advance(2.5 * 600);

        // 1500 s hold two whole intervals of 600 s. The stored time moves on by 1200 s and not up
        // to now, so the 300 s left over still count.
        Assert.Equal(2, reward.GetRewardByAmount());
        Assert.Equal(f.Clock.Now.AddSeconds(-300), reward.LastRewardTime);
        f.Clock.Advance(300);
        // Another 300 s make exactly 600 s. The strict test still says no, while counting by
        // division already gives one whole interval.
        Assert.False(reward.canGetReward);
        Assert.Equal(1, reward.GetRewardByAmount());
        Assert.Equal(0, reward.GetRewardByAmount());
    }

    /// <summary>
    /// From the year 1 to the test date are 739,688 whole days, or about 63.9 billion seconds. The
    /// second count is capped at int.MaxValue, and the ten hours of the last day are dropped from
    /// the day count.
    /// </summary>
    [Theory]
    [InlineData(1, int.MaxValue)]        // every second since the year 1: more than an int holds
    [InlineData(86400, 739_688)]        // the days since the year 1
    public void After_a_reset_amount_counts_every_interval_since_the_year_1_without_wrapping(int interval, int expected)
    {
        using var f = new Fixture(TenOClock);
        var reward = Reward(interval);
        reward.GetReward();
        reward.ResetTime();
        Assert.True(reward.canGetReward);
        Assert.Equal(expected, reward.GetRewardByAmount());
    }

    /// <summary>
    /// Elapsed time can't be divided by 0, so this case has a result of its own, and the stored
    /// time must not move when nothing is paid out.
    /// </summary>
    [Fact]
    public void Amount_with_an_interval_of_0_returns_0_and_leaves_the_time_alone()
    {
        using var f = new Fixture(TenOClock);
        var reward = Reward(0);
        reward.GetReward();
        f.Clock.Advance(100);
        Assert.Equal(0, reward.GetRewardByAmount());
        Assert.Equal(TenOClock, reward.LastRewardTime);
    }

    /// <summary>
    /// The rows cover empty text, a word, a negative count, a number too large for a long, and one
    /// that fits a long but not a DateTime.
    /// </summary>
    [Theory]
    [InlineData("\"\"")]
    [InlineData("\"soon\"")]
    [InlineData("\"-5\"")]
    [InlineData("\"99999999999999999999\"")]
    [InlineData("\"3155378976000000000\"")] // one tick past the last date
    public void Stored_text_that_is_no_tick_count_in_range_reads_as_available_now_with_one_warning(string initial)
    {
        using var f = new Fixture(TenOClock);
        var reward = Reward(60, initial);
        using var log = new CaptureSink();
        Assert.Equal(DateTime.MinValue, reward.LastRewardTime);
        Assert.True(reward.canGetReward);
        // This is the third read of the same bad text, after LastRewardTime and canGetReward, yet
        // only one warning may be logged.
        _ = reward.remainingTime;
        Assert.Equal(1, log.Count(LogType.Warning));

        // Collecting replaces the bad text with a valid tick count, so the normal cooldown applies
        // from here.
        reward.GetReward();
        Assert.Equal(TenOClock, reward.LastRewardTime);
        Assert.False(reward.canGetReward);
    }

    /// <summary>
    /// The day ends at 23:59:59 for the reward, and the clock is already half a second beyond it.
    /// The cooldown comes out as 0 and not below, and one millisecond is enough to pass the strict
    /// comparison.
    /// </summary>
    [Fact]
    public void A_day_reward_collected_at_the_last_half_second_before_23_59_59_is_available_again_at_once()
    {
        using var f = new Fixture(new DateTime(2026, 3, 14, 23, 59, 59, 500));
        var reward = DayReward();
        reward.GetReward();
        Assert.Equal(0, reward.CoolDownInterval);
        f.Clock.Advance(0.001);
        Assert.True(reward.canGetReward);
    }

    [Fact]
    public void A_day_reward_waits_until_23_59_59_and_its_cooldown_is_stored()
    {
        using var f = new Fixture(TenOClock);
        var reward = DayReward();
        reward.GetReward();
        // From 10:00:00 to 23:59:59 are 13 h 59 min 59 s, which is 50,399 s.
        Assert.Equal(14 * 3600 - 1, reward.CoolDownInterval);
        Assert.Equal(14 * 3600 - 1, Prefs.GetInt("Reward.Daily.Cooldown"));
        // The extra millisecond is needed because the reward is not yet due at the exact end of
        // its cooldown.
        f.Clock.Now = new DateTime(2026, 3, 14, 23, 59, 59, 1);
        Assert.True(reward.canGetReward);
    }

    [Fact]
    public void The_label_shows_the_remaining_time_every_second_of_scaled_time()
    {
        using var f = new Fixture(TenOClock);
        var reward = Reward(7200);
        reward.GetReward();
        var canvas = RectTransform.Create("canvas");
        canvas.SceneObject.AddComponent<Canvas>();
        var label = RectTransform.Create("label", canvas).SceneObject.AddComponent<Text>();
        var updater = label.SceneObject.AddComponent<TimeBasedTextUpdater>();
        updater.preContent = "Next chest in ";
        updater.timerText = label;
        updater.timeBasedRewardSO = reward;
        updater.getTimeInMinute = true;
        // The component was added before its fields were set. Switching it off and on lets it
        // start again with the fields in place.
        updater.Enabled = false;
        updater.Enabled = true;
        Assert.Equal("Next chest in 00:00", label.Value);

        // Only the clock moves here. The label follows scaled time, so it keeps its old text after
        // 0.5 s and changes once 0.5 + 0.6 s have passed the full second. Stepping frames does not
        // move the scripted clock, so 7200 - 30 s remain in both later checks.
        f.Clock.Advance(30);
        f.Rt.StepSeconds(0.5f);
        Assert.Equal("Next chest in 00:00", label.Value);
        f.Rt.StepSeconds(0.6f);
        Assert.Equal("Next chest in 59:30", label.Value);
        updater.getTimeInMinute = false;
        f.Rt.StepSeconds(1f);
        Assert.Equal("Next chest in 01h59m30s", label.Value);
    }

    [Fact]
    public void The_collector_collects_an_available_reward_on_its_first_check_and_again_each_time_it_comes_due()
    {
        using var f = new Fixture(TenOClock);
        var reward = Reward(10);
        reward.ResetTime();
        var collector = new Engine.Core.SceneObject("collector").AddComponent<UpdateTimeBasedRewardSO>();
        var collected = 0;
        collector.OnGetReward.AddListener(() => collected++);
        collector.timeBasedRewardSO = reward;
        collector.Enabled = false;
        collector.Enabled = true;
        // The first check runs on enabling, before a frame has been stepped.
        Assert.Equal(1, collected);
        Assert.Equal(TenOClock, reward.LastRewardTime);

        // Five frames pass while the clock stands still, so the reward is not due again.
        f.Rt.Step(5);
        Assert.Equal(1, collected);
        f.Clock.Advance(10.5);
        f.Rt.Step();
        Assert.Equal(2, collected);
    }

    /// <summary>
    /// With a cooldown of -1 the reward is due again straight after collecting, since 0 s elapsed
    /// is more than -1. Collecting until nothing is due would therefore not end. One collection on
    /// enabling and one in each of three frames make 4.
    /// </summary>
    [Fact]
    public void A_collector_on_a_negative_cooldown_collects_once_per_frame_not_in_a_loop()
    {
        using var f = new Fixture(TenOClock);
        var reward = Reward(-1);
        var collector = new Engine.Core.SceneObject("collector").AddComponent<UpdateTimeBasedRewardSO>();
        var collected = 0;
        collector.OnGetReward.AddListener(() => collected++);
        collector.timeBasedRewardSO = reward;
        collector.Enabled = false;
        collector.Enabled = true;
        f.Rt.Step(3);
        Assert.Equal(4, collected);
    }

    /// <summary>
    /// The three days passed in are dropped in each row. Seconds appear only when there are no
    /// hours, so 2 h 0 min 10 s reads "2h ", and a zero unit is left out unless the whole duration
    /// is zero.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 10, "1h 5m ")]
    [InlineData(2, 0, 10, "2h ")]
    [InlineData(0, 5, 10, "5m 10s ")]
    [InlineData(0, 5, 0, "5m ")]
    [InlineData(0, 0, 42, "42s ")]
    [InlineData(0, 0, 0, "0s ")]
    public void A_duration_reads_in_its_two_largest_units(int h, int m, int s, string expected) =>
        Assert.Equal(expected, new TimeSpanFormat().Convert(new TimeSpan(3, h, m, s)));
}
