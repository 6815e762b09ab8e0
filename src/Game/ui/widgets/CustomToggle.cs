using Engine.Core;
using Engine.Mathematics;
using Engine.UI;

/// <summary>A two-state switch look: the handle jumps to the mirrored position and the background changes colour when on.</summary>
public class CustomToggle : Component
{
    public Toggle? m_Toggle;
    public RectTransform? m_UIHandleRectTransform;
    public Image? m_Background;
    public Color m_BackgroundONColor = Color.white;
    public Color m_BackgroundOFFColor = Color.white;

    /// <summary>The handle's place when off, taken when the component is created.</summary>
    public float2 m_HandlePosition;

    protected override void Awake()
    {
        m_Toggle = GetComponent<Toggle>();
        if (m_UIHandleRectTransform != null) m_HandlePosition = m_UIHandleRectTransform.AnchoredPosition;
        if (m_Toggle == null) return;
        m_Toggle.OnValueChanged.AddListener(OnSwitch);
        if (m_Toggle.IsOn) OnSwitch(true);
    }

    protected override void OnDestroy() => m_Toggle?.OnValueChanged.RemoveListener(OnSwitch);

    public void OnSwitch(bool on)
    {
        if (m_UIHandleRectTransform != null) m_UIHandleRectTransform.AnchoredPosition = on ? -m_HandlePosition : m_HandlePosition;
        if (m_Background != null) m_Background.Color = on ? m_BackgroundONColor : m_BackgroundOFFColor;
    }
}
