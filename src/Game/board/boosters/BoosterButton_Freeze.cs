using Engine.Core;
using Engine.Routines;
using QuorvGames.Utils;

/// <summary>
/// The freeze booster: for the next <see cref="turnAmount"/> placed shapes the obstacle board does not
/// push; every obstacle wears its ice, a frost overlay and a counter show. It ends early when no
/// obstacle is left.
/// </summary>
public sealed class BoosterButton_Freeze : BoosterButton
{
    /// <summary>A freeze runs.</summary>
    public static bool IS_ACTIVE
    {
        get => s_isActive.Value;
        set => s_isActive.Value = value;
    }

    private static readonly ScopedValue<bool> s_isActive = new(false);

    /// <summary>A freeze started: every obstacle raises its ice.</summary>
    public static event Action? OnStartBooster
    {
        add => s_onStartBooster.Add(value);
        remove => s_onStartBooster.Remove(value);
    }

    private static readonly ScopedEvent<Action> s_onStartBooster = new();

    /// <summary>The freeze ended: the ice drops.</summary>
    public static event Action? OnEndBooster
    {
        add => s_onEndBooster.Add(value);
        remove => s_onEndBooster.Remove(value);
    }

    private static readonly ScopedEvent<Action> s_onEndBooster = new();

    /// <summary>The placed shapes a freeze lasts.</summary>
    public int turnAmount = 4;

    /// <summary>Highlights the button while the freeze runs.</summary>
    public SceneObject? outline;

    /// <summary>The level's spawner, counter and frost overlay; given by the level's builder.</summary>
    internal ObstacleSpawner? _spawner;

    internal CounterUI? _freezeCounter;

    internal ScreenFXController? _screenFX;

    private Routine? _freezeRoutine;

    private int _placedCount;

    private Action? _onRemoveBubble;

    private Action? _onClearBoard;

    private Func<bool>? _isOver;

    /// <summary>Placed shapes counted by the running freeze.</summary>
    public int PlacedCount => _placedCount;

    public override void OnStartLevel()
    {
        base.OnStartLevel();
        StopRoutine(_freezeRoutine);
        _freezeRoutine = null;
        outline?.SetActive(false);
        IS_ACTIVE = false;
    }

    public override void OnClick()
    {
        if (IS_ACTIVE) return;
        if (!TryToUse()) return;
        StopRoutine(_freezeRoutine);
        _freezeRoutine = StartRoutine(CR_Freeze());
    }

    private IEnumerator<Wait> CR_Freeze()
    {
        BoardFeedback.Play(SFX.BoosterFreeze);
        IS_ACTIVE = true;
        s_onStartBooster.Handlers?.Invoke();
        if (_spawner != null) _spawner.isFreezed = true;
        outline?.SetActive(true);
        _placedCount = 0;
        BubblesSpawner.OnRemoveBubble += _onRemoveBubble ??= HandleOnRemoveBubble;
        ObstacleBreakChecker.OnClearBoard += _onClearBoard ??= HandleOnClearBoard;
        if (_freezeCounter != null)
        {
            _freezeCounter.Show();
            _freezeCounter.maxCount = turnAmount;
            _freezeCounter.UpdateText(turnAmount, true);
        }
        _screenFX?.Show();
        yield return Wait.Until(_isOver ??= IsOver);
        EndFreeze();
        _freezeRoutine = null;
    }

    private bool IsOver() => _placedCount >= turnAmount;

    private void HandleOnRemoveBubble()
    {
        _placedCount++;
        _freezeCounter?.UpdateText(turnAmount - _placedCount, false);
        BoardFeedback.Play(SFX.IceShatter);
    }

    /// <summary>No obstacle is left to hold: the freeze ends.</summary>
    private void HandleOnClearBoard() => _placedCount = turnAmount;

    private void EndFreeze()
    {
        if (_spawner != null) _spawner.isFreezed = false;
        outline?.SetActive(false);
        Unsubscribe();
        _freezeCounter?.Hide();
        _screenFX?.Hide();
        s_onEndBooster.Handlers?.Invoke();
        IS_ACTIVE = false;
        BoardFeedback.Play(SFX.BoosterFreeze);
    }

    private void Unsubscribe()
    {
        if (_onRemoveBubble != null) BubblesSpawner.OnRemoveBubble -= _onRemoveBubble;
        if (_onClearBoard != null) ObstacleBreakChecker.OnClearBoard -= _onClearBoard;
    }

    /// <summary>Leaving a level mid-freeze leaves nothing subscribed and no freeze flagged for the next.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        Unsubscribe();
        if (_freezeRoutine != null) IS_ACTIVE = false;
    }
}
