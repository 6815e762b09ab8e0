using System.Globalization;

namespace Game.Tests.Variables;

/// <summary>Pins the current culture for one test; the default is one with "," decimals and "." grouping.</summary>
internal sealed class CultureScope : IDisposable
{
    private readonly CultureInfo _previous = CultureInfo.CurrentCulture;

    public CultureScope(CultureInfo? culture = null) => CultureInfo.CurrentCulture = culture ?? CommaDecimals();

    public static CultureInfo CommaDecimals()
    {
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.NumberFormat.NumberDecimalSeparator = ",";
        culture.NumberFormat.NumberGroupSeparator = ".";
        return culture;
    }

    public void Dispose() => CultureInfo.CurrentCulture = _previous;
}
