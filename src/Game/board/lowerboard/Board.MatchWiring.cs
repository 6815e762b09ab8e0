/// <summary>
/// What matching needs of the running level: the obstacle board it shoots at, the drag input it
/// locks, the dock it checks, the combo badge, and the level's obstacle turn and loss.
/// </summary>
public sealed partial class Board
{
    internal ObstacleBoard? _obstacleBoard;

    /// <summary>The drag input, locked while a turn's shots play out.</summary>
    public DragController? dragController;

    /// <summary>The dock whose shapes the move checks look at.</summary>
    public BubblesSpawner? bubblesSpawner;

    /// <summary>The combo badge; without one the in-game panel's badge is used, if there is one.</summary>
    public ComboUI? comboUI;

    /// <summary>The obstacle spawner's turn rule, wired by the level controller: performs the push when it is due and answers whether one happened.</summary>
    public Func<bool>? canSpawnNewObstacles;

    /// <summary>Ends the level as lost; wired by the level controller.</summary>
    public Action? onLoseLevel;

    public ObstacleBoard? ObstacleBoard => _obstacleBoard;

    /// <summary>
    /// Connects matching to the level's components. The level controller calls it while it wires
    /// the level, next to <see cref="Init"/>.
    /// </summary>
    public void SetupMatching(ObstacleBoard? obstacleBoard, DragController? drag, BubblesSpawner? dock, ComboUI? combo = null)
    {
        _obstacleBoard = obstacleBoard;
        dragController = drag;
        bubblesSpawner = dock;
        comboUI = combo;
    }

    /// <summary>Board columns per obstacle column.</summary>
    private int ColumnsPerObstacle =>
        _obstacleBoard != null ? _obstacleBoard.ObstacleSize.x : levelSO?.boardSizeSO?.oneTargetSize.x ?? 1;

    private bool IsMoveDownLevel => levelSO?.isMoveDown ?? false;

    private bool CanSpawnNewObstacles() => canSpawnNewObstacles?.Invoke() ?? false;

    private void LoseLevel() => onLoseLevel?.Invoke();

    private void SetDragLocked(bool isLocked)
    {
        if (dragController != null) dragController.IsLocked = isLocked;
    }

    private void ShowCombo(int count)
    {
        var badge = comboUI;
        if (!Engine.Core.SceneObject.Exists(badge))
            badge = SceneObject.Runtime.FindObjectOfType<IngamePanel>()?.GetComponentInChildren<ComboUI>(includeInactive: true);
        badge?.ShowCombo(count);
    }
}
