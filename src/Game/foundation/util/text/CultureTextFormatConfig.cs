using System.Globalization;
using System.Text.Json.Serialization;
using Engine.Assets;

/// <summary>
/// Formats numbers and dates with an authored format string and a culture. The culture is a copy of
/// the current one taken at first use; later changes of the current culture do not reach the asset.
/// </summary>
public abstract class CultureTextFormatConfig : DataAsset
{
    [JsonInclude]
    protected string m_Format = string.Empty;

    [JsonIgnore]
    protected CultureInfo? m_CultureInfo;

    public virtual string format => m_Format;

    public virtual IFormatProvider formatProvider => m_CultureInfo ??= (CultureInfo)CultureInfo.CurrentCulture.Clone();

    public virtual string Format(int number) => number.ToString(format, formatProvider);

    public virtual string Format(float number) => number.ToString(format, formatProvider);

    public virtual string Format(double number) => number.ToString(format, formatProvider);

    public virtual string Format(decimal number) => number.ToString(format, formatProvider);

    public virtual string Format(DateTime dateTime) => dateTime.ToString(format, formatProvider);
}
