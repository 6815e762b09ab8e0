using Engine.Core;
using Engine.Logging;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;

/// <summary>
/// A matched piece in flight: it flies straight up its column to its target's depth (or past the
/// obstacle board), lowers the target's label on arrival, splashes, and goes back to the pool.
/// </summary>
public sealed class PieceBullet : Component, ITriggerEnterHandler
{
    /// <summary>Depth a bullet without a target flies to: past the obstacle board.</summary>
    private const float PastBoardDepth = 23f;

    private const float LandingDistance = 0.1f;

    private static readonly float3 SplashLift = new(0f, 2f, 0f);

    public Piece piece = null!;

    public SceneObject? trailGO_Normal;

    public SceneObject? trailGO_MultiplyDamageBooster;

    public SceneObject? trailLightning;

    public SceneObject? model_Normal;

    public SceneObject? model_MultiplyDamageBooster;

    public SceneObject? model_Gate;

    /// <summary>Flight speed in units per second.</summary>
    public float Speed = 30f;

    private Obstacle? _target;

    public bool isCloner;

    public bool isShooting;

    private Rigidbody? rb;

    public float3 desPos;

    private TrailRenderer[] trailRenderer = [];

    private ParticleSystem[] ps = [];

    /// <summary>The pool that made the bullet; without one a landed bullet destroys itself.</summary>
    internal PieceBulletObjectPool? pool;

    /// <summary>The piece's use this bullet was launched for; a landing in a later use touches nothing.</summary>
    private int _pieceUse;

    public Obstacle? Target => _target;

    private ObstacleBoard? obstacleBoard => SceneObject.Exists(_target) ? _target!.Board : null;

    protected override void Awake()
    {
        rb = GetComponent<Rigidbody>();
        trailRenderer = GetComponentsInChildren<TrailRenderer>(includeInactive: true);
        ps = GetComponentsInChildren<ParticleSystem>(includeInactive: true);
    }

    /// <summary>Room in every trail for a whole flight, and in every particle system for its first burst; for the pool's warm-up.</summary>
    internal void ReserveTrails(int points)
    {
        foreach (var trail in trailRenderer) trail.Reserve(points);
        foreach (var system in ps) system.Reserve();
    }

    /// <summary>Launches at <paramref name="targetTf"/>, keeping the bullet's column; without a target it flies past the board.</summary>
    public void Shoot(Obstacle? targetTf, Piece piece)
    {
        _target = targetTf;
        var position = Transform.Position;
        desPos = SceneObject.Exists(targetTf)
            ? new float3(position.X, targetTf!.Transform.Position.Y, targetTf.Transform.Position.Z)
            : new float3(position.X, piece.Transform.Position.Y, PastBoardDepth);
        Shoot(desPos, piece);
    }

    /// <summary>Chooses the look and starts the flight; the destination stays the one the first form set.</summary>
    public void Shoot(float3 desPos, Piece piece)
    {
        if (isCloner) TurnBlue();
        else if (BoosterButton_MultiplyDamage.IS_ACTIVE) TurnRed();
        this.piece = piece;
        _pieceUse = piece.UseCount;
        isShooting = true;
    }

    /// <summary>One physics step of flight, and the landing when the bullet arrives.</summary>
    public void ShootUpdate()
    {
        if (!isShooting) return;
        var position = Transform.Position;
        var toTarget = desPos - position;
        var remaining = toTarget.Length();
        var step = Speed * Time.FixedDeltaTime;
        position = remaining == 0f || remaining <= step ? desPos : position + toTarget / remaining * step;
        Transform.Position = position;
        if (float3.Distance(position, desPos) < LandingDistance) Land();
    }

    private void Land()
    {
        isShooting = false;
        // The piece went with its level, or back to its pool and perhaps into a new shape: nothing is
        // left to hit or to tell.
        if (!SceneObject.Exists(piece) || piece.UseCount != _pieceUse)
        {
            ReturnToPool();
            return;
        }
        if (!SceneObject.Exists(_target)) Splash();
        else if (_target!.ObstacleUI.Health >= 1)
        {
            _target.UpdateUI(1);
            Splash();
            BoardFeedback.Haptic(HapticTypes.LightImpact);
        }
        piece.RemoveBullet(this);
        var shape = piece.Bubbles;
        if (SceneObject.Exists(shape) && shape.isTwoLayer) piece.SetCurrentColor(shape.secondColorSO!, piece.secondRenderer);
        ReturnToPool();
    }

    private void Splash()
    {
        var isDoubleDamage = BoosterButton_MultiplyDamage.IS_ACTIVE;
        var effects = FXPooling.Instance;
        if (effects != null)
        {
            var name = isDoubleDamage ? FXPooling.EXPLOSION_FIREBALL_SOFTFIRE : FXPooling.FX_WATER_RIPPLE;
            if (effects.FxMap.TryGetValue(name, out var effectPool)) effectPool.Get().Transform.Position = Transform.Position + SplashLift;
            else Log.Error("No effect pool named " + name);
        }
        BoardFeedback.Play(isDoubleDamage ? SFX.BubbleHitX2 : SFX.BubbleHit);
    }

    private void ReturnToPool()
    {
        if (pool != null && SceneObject.Exists(pool)) pool.ReleaseBullet(this);
        else SceneObject.Destroy(SceneObject);
    }

    // The bullet's three looks: normal, double damage and gate clone.

    public void ResetTrail()
    {
        trailGO_Normal?.SetActive(true);
        trailGO_MultiplyDamageBooster?.SetActive(false);
        trailLightning?.SetActive(false);
        foreach (var trail in trailRenderer) trail.Clear();
        foreach (var system in ps) system.Clear();
        model_MultiplyDamageBooster?.SetActive(false);
        model_Gate?.SetActive(false);
        model_Normal?.SetActive(true);
        isCloner = false;
    }

    public void TurnBlue()
    {
        trailGO_Normal?.SetActive(false);
        trailLightning?.SetActive(true);
        model_Normal?.SetActive(false);
        model_Gate?.SetActive(true);
    }

    public void TurnRed()
    {
        if (isCloner) return;
        trailGO_Normal?.SetActive(false);
        trailGO_MultiplyDamageBooster?.SetActive(true);
        model_Normal?.SetActive(false);
        model_MultiplyDamageBooster?.SetActive(true);
    }

    // Passing a multiplier gate: the bullet makes the gate's factor minus one clones, each with its own target.

    public const string MultiplierGateTag = "MultiplierGate";

    public void OnTriggerEnter(Collider other)
    {
        if (isCloner || other.SceneObject.Tag != MultiplierGateTag) return;
        var gate = other.SceneObject.GetComponent<IMultiplierGate>();
        if (gate == null) return;
        // Clones come from the pool and are launched for the piece, which outlives this bullet's flight.
        if (pool != null && SceneObject.Exists(piece) && piece.SceneObject.ActiveInHierarchy) CR_Clone(gate.Multiplier);
        if (!BoosterButton_MultiplyDamage.IS_ACTIVE) TurnBlue();
        gate.PlayJellyAnimation();
    }

    /// <summary>
    /// Makes <paramref name="amount"/> − 1 clones here and now, each with its target, and has the pool
    /// launch them a hundredth of a second apart (a pooled run, not a routine: a pass allocates nothing).
    /// </summary>
    public void CR_Clone(int amount) => pool!.Clones.Start(pool, this, amount);

    /// <summary>The first obstacle with health left in the column, from this bullet's target's row toward the far end; it takes its damage now.</summary>
    internal Obstacle? FindCloneTarget()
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
}
