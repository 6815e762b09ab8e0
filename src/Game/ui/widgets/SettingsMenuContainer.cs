/*
 * Keeps one tab of a settings menu open at a time. Awake hooks a listener onto each button, hides
 * every tab's objects and then selects the first entry. A click goes through OnTabButtonClick,
 * which re-applies the shown or hidden look to all tabs through OnTabItemDisplayChange.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using Zentrel.SerializedDataStructure;

/// <summary>A row of tab buttons; the selected tab's objects are shown and its button coloured as selected.</summary>
public class SettingsMenuContainer : Component
{
    public Color m_OriginalBackgroundColor = Color.white;
    public Color m_OrignalTextColor = Color.black;
    public Color m_OnSelectedBackgroundColor = Color.white;
    public Color m_OnSelectedTextColor = Color.black;
    public SerializedDictionary<Button, List<SceneObject>> m_Tabs = new();

    private readonly List<(Button Button, Action Listener)> _listeners = new();

    protected override void Awake()
    {
        if (m_Tabs.Count == 0) return;
        foreach (var pair in m_Tabs)
        {
            var button = pair.Key;
            // The delegate is kept in _listeners because OnDestroy must remove the same instance
            // that was added; a newly written lambda would not match it.
            Action listener = () => OnTabButtonClick(button);
            button.OnClick.AddListener(listener);
            _listeners.Add((button, listener));
            OnTabItemDisplayChange(pair, false);
        }
        OnTabItemDisplayChange(m_Tabs.First(), true);
    }

    protected override void OnDestroy()
    {
        foreach (var (button, listener) in _listeners) button.OnClick.RemoveListener(listener);
        _listeners.Clear();
    }

    public void OnTabButtonClick(Button button)
    {
        // Buttons are matched by reference, so one that is not a key of m_Tabs leaves every tab
        // hidden.
        foreach (var pair in m_Tabs) OnTabItemDisplayChange(pair, ReferenceEquals(pair.Key, button));
    }

    public void OnTabItemDisplayChange(KeyValuePair<Button, List<SceneObject>> pair, bool isSelected)
    {
        var colors = pair.Key.Colors;
        colors.NormalColor = isSelected ? m_OnSelectedBackgroundColor : m_OriginalBackgroundColor;
        pair.Key.Colors = colors;
        var text = pair.Key.SceneObject.GetComponentInChildren<Text>();
        if (text != null) text.Color = isSelected ? m_OnSelectedTextColor : m_OrignalTextColor;
        foreach (var obj in pair.Value) obj.SetActive(isSelected);
    }
}
