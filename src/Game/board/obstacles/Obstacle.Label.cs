using Engine.Routines;

/// <summary>The health label's visibility: shown for the lowest obstacle of a column, or briefly after a hit.</summary>
public sealed partial class Obstacle
{
    private const float ShortShowSeconds = 5f;

    public void EnableCanvas(bool isEnable)
    {
        StopRoutine(_labelRoutine);
        _labelRoutine = null;
        if (canvasGroup == null) return;
        if (canvasGroup.Alpha != (isEnable ? 0f : 1f)) return;
        SetCanvasVisible(isEnable);
    }

    public void ShowCanvasInShortTime()
    {
        if (canvasGroup == null || canvasGroup.Alpha == 1f) return;
        StopRoutine(_labelRoutine);
        _labelRoutine = SceneObject.ActiveInHierarchy ? StartRoutine(ShowCanvasForAWhile()) : null;
    }

    private IEnumerator<Wait> ShowCanvasForAWhile()
    {
        SetCanvasVisible(true);
        yield return Wait.ForSeconds(ShortShowSeconds);
        SetCanvasVisible(false);
        _labelRoutine = null;
    }

    private void SetCanvasVisible(bool isVisible)
    {
        canvasGroup!.Alpha = isVisible ? 1f : 0f;
        canvasGroup.Interactable = isVisible;
        canvasGroup.BlocksRaycasts = isVisible;
    }
}
