using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// Builds one settings row: a caption, the switch's ON/OFF label and a pill switch whose round handle
/// jumps right and whose pill turns green when on. The switch shows a stored setting and writes it.
/// </summary>
public static class SettingsToggleBuilder
{
    public static readonly float2 RowSize = new(680, 120);
    public static readonly float2 SwitchSize = new(200, 100);
    public static readonly Color OnColor = new(0.36f, 0.82f, 0.42f, 1f);
    public static readonly Color OffColor = new(0.3f, 0.33f, 0.48f, 1f);
    public static readonly Color HandleColor = Color.white;
    public static readonly Color StateColor = new(0.8f, 0.84f, 1f, 1f);

    private const float HandleSize = 84f;

    public static SettingsMenuToggleButton Row(RectTransform parent, string name, string caption, PPrefBoolVariable setting, float2 position)
    {
        var row = PanelBuilder.Centred(name, parent, position, RowSize);
        var label = PanelBuilder.Label(row, "Caption", caption, new float2(-170, 0), new float2(340, RowSize.Y), 56, Color.white);
        label.Alignment = TextAnchor.MiddleLeft;
        var state = PanelBuilder.Label(row, "State", "", new float2(95, 0), new float2(130, RowSize.Y), 44, StateColor);

        var pill = PanelBuilder.Centred("Switch", row, new float2(RowSize.X / 2f - SwitchSize.X / 2f, 0), SwitchSize);
        var background = pill.SceneObject.AddComponent<Image>();
        background.Sprite = new Sprite(PanelBuilder.RoundedRect) { CornerRadius = SwitchSize.Y / 2f };
        background.Color = OffColor;
        var toggle = pill.SceneObject.AddComponent<Toggle>();
        // Built showing the stored state, so opening the game never taps for a switch that already matches.
        toggle.SetIsOnWithoutNotify(setting.value);

        var handle = PanelBuilder.Centred("Handle", pill, new float2(-(SwitchSize.X - SwitchSize.Y) / 2f, 0), new float2(HandleSize, HandleSize));
        var knob = handle.SceneObject.AddComponent<Image>();
        knob.Sprite = new Sprite(PanelBuilder.RoundedRect) { CornerRadius = HandleSize / 2f };
        knob.Color = HandleColor;
        knob.RaycastTarget = false;

        var look = pill.SceneObject.AddComponent<CustomToggle>();
        look.m_UIHandleRectTransform = handle;
        look.m_Background = background;
        look.m_BackgroundONColor = OnColor;
        look.m_BackgroundOFFColor = OffColor;

        var button = row.SceneObject.AddComponent<SettingsMenuToggleButton>();
        button.m_PPrefBool = setting;
        button.m_Toggle = toggle;
        button.m_ToggleStateText = state;
        return button;
    }
}
