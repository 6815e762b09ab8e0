using Engine.Core;
using Engine.Mathematics;

/// <summary>Pushes one row toward the player, and move-ups after a play-on, for real or as a preview.</summary>
public sealed partial class ObstacleBoard
{
    private readonly List<Obstacle> _visited = new();

    /// <summary>One push: every obstacle above the bottom row, and every lifted one, comes one row nearer.</summary>
    public void MoveObstaclesDown()
    {
        lastLineObstacles.Clear();
        _visited.Clear();
        for (var n = ObstacleGrid.Height - 1; n >= 1; n--)
        {
            for (var x = 0; x < ObstacleGrid.Width; x++)
            {
                var obstacle = ObstacleGrid.Matrix[x, n - 1];
                if (!SceneObject.Exists(obstacle) || _visited.Contains(obstacle)) continue;
                _visited.Add(obstacle);
                // A tall obstacle anchored in the bottom row reaches into this row: it stays, like the bottom row.
                if (obstacle.Index.y >= ObstacleGrid.Height - 1) continue;
                MoveTo(obstacle, obstacle.Index + new int2(0, 1));
            }
        }
        foreach (var obstacle in outBoardObstacles)
        {
            if (_visited.Contains(obstacle)) continue;
            _visited.Add(obstacle);
            MoveTo(obstacle, obstacle.Index + new int2(0, 1));
        }
        _visited.Clear();
        Raise(OnMoveDown);
    }

    /// <summary>
    /// Lifts every obstacle <paramref name="step"/> rows. A real move-up changes the grids and lists;
    /// a preview only slides the obstacles, and <see cref="ReturnObstacleToOriginalPos"/> puts them back.
    /// </summary>
    public void MoveObstaclesUp(bool isFake, int step)
    {
        lastLineObstacles.Clear();
        _visited.Clear();
        for (var i = 0; i < outBoardObstacles.Count; i++)
        {
            var obstacle = outBoardObstacles[i];
            _visited.Add(obstacle);
            Lift(obstacle, step, isFake, fromGrid: false);
        }
        for (var row = 0; row < ObstacleGrid.Height; row++)
        {
            for (var x = 0; x < ObstacleGrid.Width; x++)
            {
                var obstacle = ObstacleGrid.Matrix[x, row];
                if (!SceneObject.Exists(obstacle) || _visited.Contains(obstacle)) continue;
                _visited.Add(obstacle);
                Lift(obstacle, step, isFake, fromGrid: true);
            }
        }
        _visited.Clear();
        if (!isFake) Raise(OnMoveUp);
    }

    /// <summary>Forgets the lifted obstacles that are back on the board.</summary>
    public void CheckToRemoveOutBoardObstacles() => outBoardObstacles.RemoveAll(static o => o.Index.y >= 0);

    /// <summary>Puts every obstacle in the grid back at the position of its anchor at once, undoing a preview.</summary>
    public void ReturnObstacleToOriginalPos()
    {
        _visited.Clear();
        for (var row = 0; row < ObstacleGrid.Height; row++)
        {
            for (var x = 0; x < ObstacleGrid.Width; x++)
            {
                var obstacle = ObstacleGrid.Matrix[x, row];
                if (!SceneObject.Exists(obstacle) || _visited.Contains(obstacle)) continue;
                _visited.Add(obstacle);
                obstacle.SetPositionImmediately(GetPositionByIndex(obstacle.Index, obstacle.targetSO.size));
            }
        }
        _visited.Clear();
    }

    // Anchors come from the obstacle itself: the first cell a scan meets is not the anchor of a tall obstacle.
    private void Lift(Obstacle obstacle, int step, bool isFake, bool fromGrid)
    {
        var destination = obstacle.Index - new int2(0, step);
        if (isFake)
        {
            obstacle.MoveAnimation(GetPositionByIndex(destination, obstacle.targetSO.size), true);
            return;
        }
        MoveTo(obstacle, destination);
        if (destination.y < 0 && fromGrid) outBoardObstacles.Add(obstacle);
    }

    private void MoveTo(Obstacle obstacle, int2 destination)
    {
        var size = obstacle.targetSO.size;
        ClearObstacleOutGrid(obstacle, obstacle.Index, size, false);
        SetObstacleToGrid(obstacle, destination, size);
        obstacle.MoveAnimation(GetPositionByIndex(destination, size), true);
    }
}
