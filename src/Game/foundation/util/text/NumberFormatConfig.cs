using System.Globalization;
using System.Text.Json.Serialization;

/// <summary>
/// A culture format whose number digits and separators are authored: by default no decimals, ","
/// before decimals and "." between thousands. They are applied to the culture copy on every read.
/// </summary>
public class NumberFormatConfig : CultureTextFormatConfig
{
    [JsonInclude]
    protected int m_NumberDecimalDigits;

    [JsonInclude]
    protected string m_NumberDecimalSeparator = ",";

    [JsonInclude]
    protected string m_NumberGroupSeparator = ".";

    public override IFormatProvider formatProvider
    {
        get
        {
            var culture = (CultureInfo)base.formatProvider;
            var numbers = culture.NumberFormat;
            numbers.NumberDecimalDigits = m_NumberDecimalDigits;
            numbers.NumberDecimalSeparator = m_NumberDecimalSeparator;
            numbers.NumberGroupSeparator = m_NumberGroupSeparator;
            return culture;
        }
    }
}
