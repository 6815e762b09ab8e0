/*
 * Ends a level in two stages: the handler sets the end flag, plays a sound, locks dragging and
 * tells listeners at once, while a routine waits briefly before swapping the booster panel for the
 * result panel.
 */
using Engine.Routines;
using QuorvGames.Template;

/// <summary>The two endings: the first of win and loss plays, the other is ignored until a play-on.</summary>
public sealed partial class LevelController
{
    public const float WinPanelDelay = 0.5f;
    public const float LosePanelDelay = 0.25f;

    public void OnWinLevel()
    {
        if (_isEndLevel) return;
        SetEndLevel(true);
        SoundManager.Instance?.PlaySFX(SFX.Win, 1f);
        StartRoutine(CR_WinLevel());
        LockDrag();
        GA_LevelData.Instance?.HandleOnWinLevel();
        OnEndLevel?.Invoke(true);
    }

    public void OnLoseLevel()
    {
        // PlayOn clears this flag before it may call here, so a revived board without a move can
        // lose again.
        if (_isEndLevel) return;
        SetEndLevel(true);
        SoundManager.Instance?.PlaySFX(SFX.Fail, 1f);
        LockDrag();
        StartRoutine(CR_LoseLevel());
        OnEndLevel?.Invoke(false);
    }

    private IEnumerator<Wait> CR_WinLevel()
    {
        yield return Wait.ForSeconds(WinPanelDelay);
        UIManager.Instance.GetPanel(WinPanel.Id).Show();
        BoosterPanel.Hide();
        // The level advances only after the delay, once the win panel is shown.
        LevelManager.Instance!.IncreaseLevel();
    }

    private IEnumerator<Wait> CR_LoseLevel()
    {
        yield return Wait.ForSeconds(LosePanelDelay);
        UIManager.Instance.GetPanel(LosePanel.Id).Show();
        BoosterPanel.Hide();
    }

    /// <summary>
    /// DragController.Update then returns before it reads the pointer.
    /// </summary>
    private void LockDrag() => DragController.IsLocked = true;
}
