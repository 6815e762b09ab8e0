using System.Globalization;
using System.Text.Json.Serialization;
using Engine.Core;
using Engine.Logging;

/// <summary>
/// A reward collected once its cooldown has run since the last collection. The time of the last
/// collection is kept in the stored settings as a tick count, so the cooldown runs on across
/// restarts. All times are the local wall-clock time.
/// </summary>
public class TimeBasedRewardSO : PPrefStringVariable
{
    [JsonInclude]
    public int coolDownInterval;

    private readonly StoredTextWarning _badTicks = new();

    /// <summary>Seconds between two collections.</summary>
    [JsonIgnore]
    public virtual int CoolDownInterval
    {
        get => coolDownInterval;
        set => coolDownInterval = value;
    }

    /// <summary>The stored tick text of the last collection.</summary>
    [JsonIgnore]
    public virtual string? lastRewardTime
    {
        get => value;
        set => this.value = value;
    }

    /// <summary>What is left of the cooldown as hours (whole days dropped), minutes and seconds; negative once past due.</summary>
    [JsonIgnore]
    public virtual string remainingTime
    {
        get
        {
            var span = Remaining();
            return string.Format(CultureInfo.InvariantCulture, "{0:00}h{1:00}m{2:00}s", span.Hours, span.Minutes, span.Seconds);
        }
    }

    /// <summary>What is left of the cooldown as minutes and seconds; the hours are dropped.</summary>
    [JsonIgnore]
    public virtual string remainingTimeInMinute
    {
        get
        {
            var span = Remaining();
            return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", span.Minutes, span.Seconds);
        }
    }

    /// <summary>More than the cooldown has passed since the last collection (exactly the cooldown is not enough).</summary>
    [JsonIgnore]
    public virtual bool canGetReward => Elapsed() > CoolDownInterval;

    /// <summary>
    /// The last collection. Stored text that is not a tick count inside the date range reads as tick
    /// 0 (available now), warned once; the next collection replaces it.
    /// </summary>
    [JsonIgnore]
    public virtual DateTime LastRewardTime
    {
        get
        {
            var text = lastRewardTime ?? string.Empty;
            if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var ticks) &&
                ticks >= 0 && ticks <= DateTime.MaxValue.Ticks)
                return new DateTime(ticks);
            _badTicks.Warn(key, text, "a tick count");
            return DateTime.MinValue;
        }
    }

    [JsonIgnore]
    public virtual DateTime Now => WallClock.Now;

    /// <summary>Collects every whole interval that has passed, keeping the part of an interval already run.</summary>
    public virtual int GetRewardByAmount()
    {
        var elapsed = Elapsed();
        var interval = CoolDownInterval;
        // No interval to count in: nothing is collected and the time stays.
        if (interval <= 0) return 0;
        SetLastRewardTime(WallClock.Now.AddSeconds(-(elapsed % interval)));
        var count = MathF.Floor((float)(elapsed / interval));
        // After a reset the count runs from the year 1 and would wrap an int.
        if (count >= int.MaxValue) return int.MaxValue;
        return count <= int.MinValue ? int.MinValue : (int)count;
    }

    public virtual void GetReward() => SetLastRewardTime(WallClock.Now);

    /// <summary>Back to the earliest time, so the reward is available at once.</summary>
    public virtual void ResetTime() => SetLastRewardTime(DateTime.MinValue);

    public virtual void RemainingTime() => Log.Info(remainingTime);

    private void SetLastRewardTime(DateTime time) => lastRewardTime = time.Ticks.ToString(CultureInfo.InvariantCulture);

    /// <summary>Seconds, with fractions, since the last collection.</summary>
    private double Elapsed() => (WallClock.Now - LastRewardTime).TotalSeconds;

    private TimeSpan Remaining() => TimeSpan.FromSeconds(CoolDownInterval - Elapsed());
}
