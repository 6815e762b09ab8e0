/*
 * Turns progress values into one line of text and writes it through a TextAdapter. A change event
 * is mapped to an old and a new shown value plus a duration, and SetValue either writes at once or
 * starts a counting routine. Each step of the count ends in SetValueImmediately and so in Write,
 * where the format flags pick the parts.
 */
using System.Globalization;
using System.Text;
using Engine.Routines;
using Zentrel.Events;

namespace Zentrel.GUI;

/// <summary>
/// Shows the progress as a counting text: prefix, value, "/" maximum and postfix as its format flags
/// say; floats with two decimals in the current culture. A change counts from the event's old value.
/// </summary>
public class TextProgressBar : ProgressBar
{
    private readonly StringBuilder _builder = new();

    public TextAdapter m_TextAdapter = new();
    public TextFormat m_Format = TextFormat.Value;
    public string m_Prefix = string.Empty;
    public string m_Postfix = string.Empty;

    /// <summary>The last text built.</summary>
    public string m_TextValue = string.Empty;

    public bool ShowPrefix() => (m_Format & TextFormat.Prefix) != 0;

    public bool ShowPostfix() => (m_Format & TextFormat.Postfix) != 0;

    public override void OnValueChanged(ValueDataChanged<int> data)
    {
        var progress = m_MinMaxIntProgress;
        if (progress == null) return;
        var time = m_Config.AnimationTime(progress.inverseLerpValue);
        SetValue(ShownValue(progress, data.oldValue), ShownValue(progress, data.newValue), time);
    }

    public override void OnValueChanged(ValueDataChanged<float> data)
    {
        var progress = m_MinMaxFloatProgress;
        if (progress == null) return;
        var time = m_Config.AnimationTime(progress.inverseLerpValue);
        SetValue(ShownValue(progress, data.oldValue), ShownValue(progress, data.newValue), time);
    }

    /// <summary>
    /// Without an integer progress there is no maximum to show, so null is passed and Write leaves
    /// out the slash as well.
    /// </summary>
    public override void SetValueImmediately(int value) =>
        Write(string.Format("{0}", value), m_MinMaxIntProgress == null ? null : string.Format("/{0}", m_MinMaxIntProgress.maxValue));

    public override void SetValueImmediately(float value) =>
        Write(Decimals(value), m_MinMaxFloatProgress == null ? null : "/" + Decimals(m_MinMaxFloatProgress.maxValue));

    public override void SetValue(int oldValue, int value, float animationDuration)
    {
        // When animated, Restart receives both the counting routine and an action that writes the
        // exact final value.
        if (animationDuration <= 0f) SetValueImmediately(value);
        else Restart(CR_Lerp(LerpFactor(animationDuration, t => SetValueImmediately(Interpolate(oldValue, value, t)))), () => SetValueImmediately(value));
    }

    public override void SetValue(float oldValue, float value, float animationDuration)
    {
        if (animationDuration <= 0f) SetValueImmediately(value);
        else Restart(CR_Lerp(LerpFactor(animationDuration, t => SetValueImmediately(Interpolate(oldValue, value, t)))), () => SetValueImmediately(value));
    }

    protected override void Awake()
    {
        // Init re-reads the adapter's template from the component, so it comes before the base
        // Awake; after a progress text had been written, it would take that text as the template.
        m_TextAdapter.Init();
        base.Awake();
    }

    private static IEnumerator<Wait> CR_Lerp(IEnumerator<Wait> lerp)
    {
        yield return Wait.For(lerp);
    }

    private static string Decimals(float value) => value.ToString("0.00", CultureInfo.CurrentCulture);

    /// <summary>
    /// With Prefix, Value and MaxValue set, a prefix of "Lv " and 3 of 10 give "Lv 3/10". The slash
    /// arrives inside maxValue, so it disappears together with the maximum.
    /// </summary>
    private void Write(string value, string? maxValue)
    {
        _builder.Clear();
        if (ShowPrefix()) _builder.Append(m_Prefix);
        if ((m_Format & TextFormat.Value) != 0) _builder.Append(value);
        if ((m_Format & TextFormat.MaxValue) != 0 && maxValue != null) _builder.Append(maxValue);
        if (ShowPostfix()) _builder.Append(m_Postfix);
        m_TextValue = _builder.ToString();
        m_TextAdapter.SetText(m_TextValue);
    }
}
