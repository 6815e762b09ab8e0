using System.Text.Json.Serialization;
using Engine.Core;

/// <summary>A reward collected once per calendar day: each collection sets the cooldown to the seconds left until 23:59:59.</summary>
public class DayBasedRewardSO : TimeBasedRewardSO
{
    public PPrefIntVariable coolDownIntervalPPref = null!;

    /// <summary>Kept in the stored settings, so it moves with every collection and survives restarts.</summary>
    [JsonIgnore]
    public override int CoolDownInterval
    {
        get => coolDownIntervalPPref.value;
        set => coolDownIntervalPPref.value = value;
    }

    public override void GetReward()
    {
        base.GetReward();
        var now = WallClock.Now;
        var endOfDay = now.Date + new TimeSpan(23, 59, 59);
        CoolDownInterval = (int)(endOfDay - now).TotalSeconds;
    }
}
