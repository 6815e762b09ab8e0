/*
 * Holds an obstacle's health count and shows it on a child text and slider, both found by Init; a
 * count set before Init is stored but drawn nowhere.
 */
using Engine.Core;
using Engine.UI;

/// <summary>An obstacle's health label. Its count drops as damage arrives; the text follows once, at the end of the frame.</summary>
public sealed class ObstacleUI : Component
{
    public Canvas? _canvas;

    private Text? _textMesh;

    private Slider? _slider;

    public int Health;

    public int MaxHealth;

    private bool _isRefreshPending;

    public Text? TextMesh => _textMesh;

    public void Init()
    {
        _textMesh = GetComponentInChildren<Text>(includeInactive: true);
        _slider = GetComponentInChildren<Slider>(includeInactive: true);
    }

    public void SetMaxHealth(int maxHealth)
    {
        MaxHealth = Health = maxHealth;
        SetText(CountText.Of(Health));
    }

    public void SetText(string text)
    {
        if (_textMesh != null) _textMesh.Value = text;
        // A MaxHealth of 0 gives an empty bar instead of a division by zero; the cast keeps 3 of
        // 10 at 0.3, where integer division would give 0.
        if (_slider != null) _slider.Value = MaxHealth == 0 ? 0f : (float)Health / MaxHealth;
    }

    public void OnTakenDamage(int damage)
    {
        Health = Math.Clamp(Health - damage, 0, MaxHealth);
        // Health is already lowered here, so hits of 3 and 4 on 10 queue the label once and
        // Refresh writes 3.
        if (_isRefreshPending) return;
        _isRefreshPending = true;
        SceneObject.Runtime.GetSystem<ObstacleLabelRefresh>().Enqueue(this);
    }

    internal void Refresh()
    {
        _isRefreshPending = false;
        SetText(CountText.Of(Health));
    }
}
