using System.Globalization;

/// <summary>A short duration text: hours and minutes, or minutes and seconds, or seconds; whole days are dropped.</summary>
[Serializable]
public class TimeSpanFormat
{
    public string hourSuffix = "h ";
    public string minSuffix = "m ";
    public string secSuffix = "s ";

    public virtual string Convert(TimeSpan duration)
    {
        int h = duration.Hours, m = duration.Minutes, s = duration.Seconds;
        // Joined, not composed into a format string, so a brace in a suffix is only text.
        if (h > 0) return Number(h) + hourSuffix + (m > 0 ? Number(m) + minSuffix : "");
        if (m <= 0) return Number(s) + secSuffix;
        return Number(m) + minSuffix + (s > 0 ? Number(s) + secSuffix : "");
    }

    private static string Number(int value) => value.ToString("0", CultureInfo.InvariantCulture);
}
