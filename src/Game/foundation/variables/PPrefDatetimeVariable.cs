using System.Globalization;
using System.Text.Json.Serialization;
using Engine.Settings;

/// <summary>
/// A date kept in the stored settings as its tick count in decimal digits; its kind is not kept.
/// An entry that does not read as a date reads as the default, warned once, and the next write
/// replaces it.
/// </summary>
public class PPrefDatetimeVariable : Variable<DateTime>
{
    [JsonInclude]
    protected internal string m_Key = string.Empty;

    /// <summary>The default date in seconds after 1970-01-01 00:00:00 UTC; empty means "now".</summary>
    [JsonInclude]
    protected internal string m_InitialValueInSeconds = string.Empty;

    private readonly StoredTextWarning _badEntry = new();

    public virtual bool hasKey => Prefs.HasKey(key);

    public virtual string key => m_Key;

    /// <summary>Computed on every call: the authored instant to the nearest millisecond, or the current local time when none parses in the current culture.</summary>
    public virtual long initialValueInTicks
    {
        get
        {
            if (string.IsNullOrEmpty(m_InitialValueInSeconds) ||
                !double.TryParse(m_InitialValueInSeconds, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.CurrentCulture, out var seconds))
                return DateTime.Now.Ticks;
            var milliseconds = Math.Round(seconds * 1000d, MidpointRounding.AwayFromZero);
            return DateTime.UnixEpoch.AddMilliseconds(milliseconds).Ticks;
        }
    }

    public override DateTime value
    {
        get
        {
            var text = Prefs.GetString(m_Key, Ticks(initialValueInTicks));
            if (long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var ticks) &&
                ticks <= DateTime.MaxValue.Ticks)
                return new DateTime(ticks, DateTimeKind.Unspecified);
            _badEntry.Warn(m_Key, text, "a tick count");
            return new DateTime(initialValueInTicks, DateTimeKind.Unspecified);
        }
        set
        {
            m_RuntimeValue = this.value;
            Prefs.SetString(m_Key, Ticks(value.Ticks));
            base.value = value;
        }
    }

    /// <summary>Back to the default by removing the entry; subscribers are not told.</summary>
    public virtual void Clear()
    {
        ResetValue();
        Prefs.DeleteKey(m_Key);
    }

    protected override void OnBeforeStore() { }

    protected override void OnAfterLoad() { }

    private static string Ticks(long ticks) => ticks.ToString(CultureInfo.InvariantCulture);
}
