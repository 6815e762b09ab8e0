using Engine.Core;
using Engine.UI;
using QuorvGames.Template;

/// <summary>
/// A toggle bound to a stored switch, with an ON/OFF label. Enabling it shows the stored state; a
/// toggle that differed raises its change once, which writes the same value back and taps.
/// </summary>
public class SettingsMenuToggleButton : Component
{
    public PPrefBoolVariable? m_PPrefBool;
    public Toggle? m_Toggle;
    public Text? m_ToggleStateText;

    protected override void OnEnable()
    {
        if (m_Toggle == null || m_PPrefBool == null) return;
        m_Toggle.OnValueChanged.AddListener(ToggleAction);
        m_Toggle.IsOn = m_PPrefBool.value;
        UpdateLabel(m_PPrefBool.value);
    }

    protected override void OnDisable() => m_Toggle?.OnValueChanged.RemoveListener(ToggleAction);

    /// <summary>The toggle's value-change handler: stores the switch, relabels and taps.</summary>
    public void ToggleAction(bool isOn)
    {
        if (m_PPrefBool != null) m_PPrefBool.value = isOn;
        UpdateLabel(isOn);
        SoundManager.Instance?.PlaySFX(GeneralSFX.UITapButton, 1f);
    }

    private void UpdateLabel(bool isOn)
    {
        if (m_ToggleStateText == null) return;
        m_ToggleStateText.Value = LexoHelper.TranslateTerm(isOn ? LexoTerm.Settings_ON : LexoTerm.Settings_OFF);
    }
}
