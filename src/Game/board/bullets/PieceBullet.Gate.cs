using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Routines;

/// <summary>Passing a multiplier gate: the bullet makes the gate's factor minus one clones, each with a target of its own.</summary>
public sealed partial class PieceBullet : ITriggerEnterHandler
{
    public const string MultiplierGateTag = "MultiplierGate";

    private const float CloneGapSeconds = 0.01f;

    public void OnTriggerEnter(Collider other)
    {
        if (isCloner || other.SceneObject.Tag != MultiplierGateTag) return;
        var gate = other.SceneObject.GetComponent<IMultiplierGate>();
        if (gate == null) return;
        // Clones come from the pool and run on the piece, which outlives this bullet's flight.
        if (pool != null && SceneObject.Exists(piece) && piece.SceneObject.ActiveInHierarchy)
            piece.StartRoutine(CR_Clone(gate.Multiplier));
        if (!BoosterButton_MultiplyDamage.IS_ACTIVE) TurnBlue();
        gate.PlayJellyAnimation();
    }

    public IEnumerator<Wait> CR_Clone(int amount)
    {
        var contact = Transform.Position;
        // This bullet may land and serve another piece before its clones are all out.
        var owner = piece;
        var clones = new List<(PieceBullet bullet, Obstacle? target)>(Math.Max(0, amount - 1));
        for (var i = 0; i < amount - 1; i++) clones.Add((MakeClone(contact), FindCloneTarget()));
        foreach (var (clone, target) in clones)
        {
            yield return Wait.ForSeconds(CloneGapSeconds);
            clone.SceneObject.SetActive(true);
            clone.Shoot(target, owner);
        }
    }

    /// <summary>The first obstacle with health left in the column, from this bullet's target's row toward the far end; it takes its damage now.</summary>
    private Obstacle? FindCloneTarget()
    {
        var board = obstacleBoard;
        if (board == null) return null;
        var column = piece.BoardIndex.x / board.ObstacleSize.x;
        var start = board.GetObstacleIndex(_target);
        for (var row = start.y; row >= 0; row--)
        {
            if (!board.ObstacleGrid.IsInBounds(column, row)) continue;
            var obstacle = board.ObstacleGrid.Matrix[column, row];
            if (!SceneObject.Exists(obstacle) || obstacle.Health <= 0) continue;
            obstacle.OnTakeDamage(1);
            return obstacle;
        }
        return null;
    }

    private PieceBullet MakeClone(float3 contact)
    {
        var clone = pool!.GetBullet();
        clone.isCloner = true;
        clone.TurnBlue();
        clone.Transform.Position = contact;
        clone.SceneObject.SetActive(false);
        piece.bullets.Add(clone);
        return clone;
    }
}
