/*
 * Switches the bottom-row warning on and off from three obstacle board events, which all run
 * UpdateWarningState. That method compares the row with _isWarningActive and acts only when the
 * row turns from empty to occupied or back. The obstacles set pulsing are kept in
 * _lastLineObstacles until the row empties, when they are stopped.
 */
using Engine.Core;

/// <summary>
/// While any obstacle stands in the obstacle board's bottom row, lights the warning highlight and
/// makes the obstacles that were there when it lit pulse.
/// </summary>
public sealed class WarningController : Component
{
    public ObstacleBoard? _obstacleBoard;

    public BoardVisual? _boardVisual;

    private bool _isWarningActive;

    private readonly List<Obstacle> _lastLineObstacles = new();

    private Action? _onChange;

    public bool IsWarningActive => _isWarningActive;

    protected override void Awake()
    {
        _onChange = UpdateWarningState;
        ObstacleBoard.OnMoveDown += _onChange;
        ObstacleBoard.OnMoveUp += _onChange;
        ObstacleBoard.OnRemoveLastLineObstacle += _onChange;
    }

    protected override void OnDestroy()
    {
        ObstacleBoard.OnMoveDown -= _onChange;
        ObstacleBoard.OnMoveUp -= _onChange;
        ObstacleBoard.OnRemoveLastLineObstacle -= _onChange;
    }

    public void UpdateWarningState()
    {
        var level = LevelController.Instance;
        // Looked up again whenever the reference is missing or destroyed; without a board the
        // warning state stays as it was.
        if (!SceneObject.Exists(_obstacleBoard)) _obstacleBoard = level?.ObstacleBoard;
        if (!SceneObject.Exists(_boardVisual)) _boardVisual = level?.BoardVisual;
        if (_obstacleBoard == null) return;
        var lastLine = _obstacleBoard.lastLineObstacles;
        if (!_isWarningActive)
        {
            if (lastLine.Count == 0) return;
            _lastLineObstacles.Clear();
            _isWarningActive = true;
            _boardVisual?.SetWarningVisible(true);
            foreach (var obstacle in lastLine)
            {
                obstacle.PlayFadeLoopAnim();
                _lastLineObstacles.Add(obstacle);
            }
            return;
        }
        // One of three obstacles leaving keeps the warning lit; only an empty row ends it.
        if (lastLine.Count > 0) return;
        _isWarningActive = false;
        _boardVisual?.SetWarningVisible(false);
        // A remembered obstacle may have been destroyed since it was stored, so its existence is
        // checked first.
        foreach (var obstacle in _lastLineObstacles)
            if (SceneObject.Exists(obstacle)) obstacle.StopFadeLoopAnim();
        _lastLineObstacles.Clear();
    }
}
