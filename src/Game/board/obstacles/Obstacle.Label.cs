using Engine.Routines;

/// <summary>The health label's visibility: shown for the lowest obstacle of a column, or briefly after a hit.</summary>
public sealed partial class Obstacle
{
    private const float ShortShowSeconds = 5f;

    public void EnableCanvas(bool isEnable)
    {
        _labelTimer.Stop();
        if (canvasGroup == null) return;
        if (canvasGroup.Alpha != (isEnable ? 0f : 1f)) return;
        SetCanvasVisible(isEnable);
    }

    public void ShowCanvasInShortTime()
    {
        if (canvasGroup == null || canvasGroup.Alpha == 1f) return;
        _labelTimer.Stop();
        if (!SceneObject.ActiveInHierarchy) return;
        SetCanvasVisible(true);
        _labelTimer.Start(ShortShowSeconds);
    }

    protected override void Update()
    {
        if (_labelTimer.Elapsed()) SetCanvasVisible(false);
    }

    /// <summary>A pending hide dies with the obstacle's deactivation, as a routine on it would.</summary>
    protected override void OnDisable()
    {
        if (!SceneObject.ActiveInHierarchy) _labelTimer.Stop();
    }

    private void SetCanvasVisible(bool isVisible)
    {
        canvasGroup!.Alpha = isVisible ? 1f : 0f;
        canvasGroup.Interactable = isVisible;
        canvasGroup.BlocksRaycasts = isVisible;
    }
}
