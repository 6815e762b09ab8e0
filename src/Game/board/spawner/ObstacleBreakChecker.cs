using Engine.Core;
using QuorvGames.Utils;

/// <summary>
/// Counts broken obstacles, drives the win-progress bar, wins the level at the planned count and
/// announces when every obstacle created so far is gone.
/// </summary>
public sealed class ObstacleBreakChecker : Component
{
    /// <summary>Every obstacle created so far has broken.</summary>
    public static event Action? OnClearBoard
    {
        add => s_onClearBoard.Add(value);
        remove => s_onClearBoard.Remove(value);
    }

    private static readonly ScopedEvent<Action> s_onClearBoard = new();

    private int _brokenObstacleCount;

    private ObstacleSpawner _obstacleSpawner = null!;

    /// <summary>The running level; given by the level's builder.</summary>
    internal LevelController _level = null!;

    public int brokenObstacleCount => _brokenObstacleCount;

    public void Init()
    {
        _obstacleSpawner = _level.ObstacleSpawner;
        ProgressBar?.SetFillValueImmediately(0f);
    }

    public void OnObstacleDestroy()
    {
        _brokenObstacleCount++;
        var planned = _obstacleSpawner.MaxObstacleCount;
        ProgressBar?.SetFillValue((float)_brokenObstacleCount / planned);
        if (_brokenObstacleCount == planned) _level.OnWinLevel();
        if (_brokenObstacleCount >= _obstacleSpawner.spawnedCount) s_onClearBoard.Handlers?.Invoke();
    }

    private static ProgressBarUI? ProgressBar =>
        ((IngamePanel)UIManager.Instance.GetPanel(IngamePanel.Id)).ProgressBarUI;
}
