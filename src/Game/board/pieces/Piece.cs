using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Routines;
using Engine.Tweens;
using Stateless;

/// <summary>
/// One jelly cell of a shape. Carries a colour (and, in a two-layer shape, a second layer), a
/// count label, and a bounce and a shake. Equality stays reference identity so that sets of
/// pieces hold pieces, not colours; region building compares colours through <see cref="IsSameColor(object?)"/>.
/// </summary>
public sealed class Piece : BaseItem
{
    public enum State { Normal = 0, Bullet = 1 }

    public enum Trigger { Shoot = 0 }

    /// <summary>The owning shape.</summary>
    public Bubbles Bubbles = null!;

    /// <summary>The piece's cell in its shape's grid (column, row).</summary>
    public int2 Index;

    /// <summary>The board cell the piece occupies; written by the placement.</summary>
    public int2 BoardIndex;

    private ColorSO? currentColorSO;

    private JellyAnimation? _jellyAnimation;

    private ShakeAnimation? _shakeAnimation;

    private StateMachine<State, Trigger>? _pieceStateMachine;

    /// <summary>The state machine's state, held here so that the shot can set it without a Fire.</summary>
    private State _state;

    /// <summary>The count label's object among the piece's children.</summary>
    internal SceneObject? _regionTextObject;

    public ColorSO? CurrentColorSO => currentColorSO;

    /// <summary>Made on first use: the shot sets the state directly, so play never needs the machine.</summary>
    public StateMachine<State, Trigger> PieceStateMachine => _pieceStateMachine ??= CreateStateMachine();

    public JellyAnimation? JellyAnimation => _jellyAnimation;

    /// <summary>The pool the piece came from; none for a piece made on its own.</summary>
    internal PiecePool? Pool;

    /// <summary>Grows each time the piece goes back to its pool: a bullet launched for an earlier use lands on nothing.</summary>
    public int UseCount { get; private set; }

    public ShakeAnimation? ShakeAnimation => _shakeAnimation;

    /// <summary>Called once by the shape while it lays out its pieces.</summary>
    public void Init()
    {
        _jellyAnimation = GetComponent<JellyAnimation>();
        _shakeAnimation = GetComponent<ShakeAnimation>();
        _jellyAnimation?.Init();
        _shakeAnimation?.Init();
        InitStateMachine();
    }

    private void InitStateMachine()
    {
        _state = State.Normal;
        _pieceStateMachine = null;
    }

    private StateMachine<State, Trigger> CreateStateMachine()
    {
        var machine = new StateMachine<State, Trigger>(() => _state, s => _state = s);
        machine.Configure(State.Normal).Permit(Trigger.Shoot, State.Bullet);
        machine.Configure(State.Bullet).Ignore(Trigger.Shoot);
        machine.Activate();
        return machine;
    }

    /// <summary>
    /// What firing <see cref="Trigger.Shoot"/> does (Normal moves to Bullet, Bullet ignores it), done
    /// without Stateless, whose Fire allocates on every call; the states have no entry or exit actions.
    /// </summary>
    private void FireShoot() => _state = State.Bullet;

    /// <summary>True when <paramref name="other"/> is a live piece of the same colour asset as this one.</summary>
    public bool IsSameColor(object? other) =>
        SceneObject.Exists(this) && other is Piece piece && SceneObject.Exists(piece)
        && ReferenceEquals(piece.currentColorSO, currentColorSO);

    /// <summary>Colour equality of two cell items, as region building uses it.</summary>
    public static bool IsSameColor(BaseItem? a, BaseItem? b) => a is Piece piece && piece.IsSameColor(b);

    public void OnSelect() => _jellyAnimation?.Bounce();

    public void OnPlace() => _jellyAnimation?.Bounce();

    public void OnCollide(float3 hitDirection) => _shakeAnimation?.Shake(hitDirection);

    /// <summary>Ties the count label to the main camera.</summary>
    public void InitRegionText() => OnInitRegionText();

    /// <summary>Shows or hides the count label's object.</summary>
    public void SetTextActive(bool isActive) => _regionTextObject?.SetActive(isActive);

    /// <summary>
    /// Lets the piece go from its shape once its last bullet has landed: a one-layer piece leaves
    /// the shape's pieces, and the piece stops counting as shooting.
    /// </summary>
    public void ReleaseFromShape()
    {
        if (!Bubbles.isTwoLayer) Bubbles.PieceLs.Remove(this);
        Bubbles.ShootingPieceLs.Remove(this);
    }

    // The piece's colour layers, their materials and the double-damage outline.

    /// <summary>The base colour layer.</summary>
    public MeshRenderer? firstRenderer;

    /// <summary>The second colour layer; shown only in a two-layer shape.</summary>
    public MeshRenderer? secondRenderer;

    /// <summary>Marks the double-damage booster.</summary>
    public SpriteRenderer? outline;

    private Material? _glowMaterial;

    private MeshRenderer? currentRenderer;

    private bool _isFakeDisappearance;

    private Action? _onDisappeared;

    /// <summary>The renderer that shows the current colour: the first layer, after a two-layer piece's first shot the second.</summary>
    public MeshRenderer? CurrentRenderer => currentRenderer;

    public void InitColor(ColorSO firstColorSO, ColorSO? secondColorSO)
    {
        if (firstRenderer != null) firstRenderer.SharedMaterial = MaterialCache.For(firstColorSO.ColorMaterial, firstColorSO.Name);
        SetCurrentColor(firstColorSO, firstRenderer);
        if (secondRenderer == null) return;
        if (secondColorSO != null) secondRenderer.SharedMaterial = MaterialCache.For(secondColorSO.ColorMaterial, secondColorSO.Name);
        secondRenderer.Enabled = secondColorSO != null;
    }

    public void SetCurrentColor(ColorSO colorSO, MeshRenderer? meshRenderer)
    {
        currentColorSO = colorSO;
        _glowMaterial = MaterialCache.For(colorSO.GlowMaterial, colorSO.Name, " Glow");
        currentRenderer = meshRenderer;
    }

    /// <summary>Darkens a dock piece whose shape fits nowhere, or restores its colour.</summary>
    public void SetDarkColor(bool isDark)
    {
        if (firstRenderer != null && currentColorSO != null)
            firstRenderer.SharedMaterial = LookOf(currentColorSO, isDark);
        var second = Bubbles.secondColorSO;
        if (Bubbles.isTwoLayer && secondRenderer != null && second != null)
            secondRenderer.SharedMaterial = LookOf(second, isDark);
    }

    private static Material LookOf(ColorSO colorSO, bool isDark) => isDark
        ? MaterialCache.For(colorSO.DarkMaterial, colorSO.Name, " Dark")
        : MaterialCache.For(colorSO.ColorMaterial, colorSO.Name);

    /// <summary>Shrinks the piece away; a real disappearance lets it go from its shape, a preview leaves it in its sets.</summary>
    public void DisappearAnim(bool isFake)
    {
        // Killing first means at most one disappearance is pending, so the flag can live in a field.
        Transform.KillTweens();
        _isFakeDisappearance = isFake;
        Transform.TweenScale(0f, 0.5f).SetEase(Ease.InBack).OnComplete(_onDisappeared ??= OnDisappeared);
    }

    private void OnDisappeared()
    {
        if (_isFakeDisappearance) return;
        if (Bubbles.isTwoLayer) Bubbles.PieceLs.Remove(this);
        else Bubbles.ShootingPieceLs.Remove(this);
    }

    private void SetOutlineVisible(bool isVisible)
    {
        if (outline != null) outline.Enabled = isVisible;
    }

    // The shot: the piece shrinks, a bullet grows out of it and flies, a second layer drops into place.

    private static readonly float3 LiftedPosition = new(0f, 1f, 0f);

    private BaseItem? _targetTf;

    private const float LaunchDelaySeconds = 0.3f;

    /// <summary>From the shot until the bullet leaves; polled in Update rather than a routine, so a shot allocates nothing.</summary>
    private WaitTimer _launchTimer;

    private MeshRenderer? _shrinkingShooter;

    private float3 _shotStartPoint;

    private Action? _onShooterShrunk;

    private Action? _onSecondLayerLanded;

    private bool _isBoosterOutlined;

    /// <summary>The obstacle the next bullet flies at.</summary>
    public BaseItem? TargetTf => _targetTf;

    /// <summary>Starts the shot at the given target; an inactive piece ignores it.</summary>
    public void OnShoot(BaseItem? targetTf)
    {
        if (!SceneObject.ActiveInHierarchy) return;
        _targetTf = targetTf;
        FireShoot();
        BeginShot();
        _launchTimer.Start(LaunchDelaySeconds);
    }

    protected override void Update()
    {
        if (!_launchTimer.Elapsed()) return;
        LaunchBullet();
        if (Bubbles.isTwoLayer) DropSecondLayer();
    }

    /// <summary>A pending launch dies with the piece's deactivation, as a routine on it would.</summary>
    protected override void OnDisable()
    {
        if (!SceneObject.ActiveInHierarchy) _launchTimer.Stop();
    }

    private void BeginShot()
    {
        var shooter = currentRenderer;
        SetOutlineVisible(false);
        if (shooter != null && _glowMaterial != null) shooter.SharedMaterial = _glowMaterial;
        var startPoint = (shooter != null ? shooter.Transform.Position : Transform.Position) + LiftedPosition;
        if (shooter != null)
        {
            _shrinkingShooter = shooter;
            _shotStartPoint = startPoint;
            shooter.Transform.TweenScale(0f, 0.15f).SetEase(Ease.InBack).OnComplete(_onShooterShrunk ??= OnShooterShrunk);
            shooter.Transform.TweenLocalPosition(LiftedPosition, LaunchDelaySeconds).SetEase(Ease.OutBack);
        }
        else
        {
            SpawnBullet(startPoint);
        }
    }

    private void OnShooterShrunk()
    {
        var shooter = _shrinkingShooter!;
        SpawnBullet(_shotStartPoint);
        shooter.Enabled = false;
        shooter.Transform.TweenScale(1f, 0.15f);
        if (!Bubbles.isTwoLayer && outline != null) outline.Transform.SetParent(shooter.Transform, true);
    }

    private void DropSecondLayer()
    {
        if (secondRenderer == null) return;
        var layer = secondRenderer.Transform;
        Tween.Sequence()
            .Append(layer.TweenLocalPositionY(2f, 0.1f).SetEase(Ease.OutSine))
            .Append(layer.TweenLocalPositionY(-0.2f, 0.05f).SetEase(Ease.InBack))
            .Append(layer.TweenLocalPositionY(0f, 0.1f).SetEase(Ease.InOutBack))
            .Join(layer.TweenScale(1.5f, 0.1f).SetEase(Ease.InOutBack).OnComplete(_onSecondLayerLanded ??= OnSecondLayerLanded))
            .SetTarget(layer);
    }

    private void OnSecondLayerLanded()
    {
        if (secondRenderer == null) return;
        if (firstRenderer != null) secondRenderer.Mesh = firstRenderer.Mesh;
        secondRenderer.Transform.LocalScale = float3.One;
        SetOutlineVisible(_isBoosterOutlined);
    }

    private Action? _onStartBooster;

    private Action? _onEndBooster;

    /// <summary>A parked piece is in no shape: it ignores the booster until it is handed out, and takes its state then.</summary>
    private bool IsParked => Pool != null && !SceneObject.ActiveSelf;

    /// <summary>The double-damage booster started: the outline shows and pulses.</summary>
    public void OnStartBooster()
    {
        if (IsParked) return;
        _isBoosterOutlined = true;
        SetOutlineVisible(true);
        if (outline != null) BoosterButton_MultiplyDamage.outlineList.Add(outline);
    }

    /// <summary>The double-damage booster ended: the outline hides.</summary>
    public void OnEndBooster()
    {
        _isBoosterOutlined = false;
        SetOutlineVisible(false);
        if (outline != null) BoosterButton_MultiplyDamage.outlineList.Remove(outline);
    }

    protected override void Awake()
    {
        RecordRestPose();
        // Made once per object, so that no shot of a reused piece makes a delegate or grows the set.
        _onShooterShrunk = OnShooterShrunk;
        _onSecondLayerLanded = OnSecondLayerLanded;
        _onDisappeared = OnDisappeared;
        bullets.EnsureCapacity(BulletRoom);
        // For the object's whole life, parked or not: subscribing on every hand-out would grow the
        // events' invocation lists on every refill.
        BoosterButton_MultiplyDamage.OnStartBooster += _onStartBooster = OnStartBooster;
        BoosterButton_MultiplyDamage.OnEndBooster += _onEndBooster = OnEndBooster;
        _isBoosterOutlined = BoosterButton_MultiplyDamage.IS_ACTIVE;
        SetOutlineVisible(_isBoosterOutlined);
    }

    protected override void OnDestroy()
    {
        _launchTimer.Stop();
        BoosterButton_MultiplyDamage.OnStartBooster -= _onStartBooster;
        BoosterButton_MultiplyDamage.OnEndBooster -= _onEndBooster;
        if (outline != null) BoosterButton_MultiplyDamage.outlineList.Remove(outline);
        Transform.KillTweens();
        if (currentRenderer != null) currentRenderer.Transform.KillTweens();
    }

    // Reuse: a pooled piece is put back as it was made before every use, and lets go of its use when it returns.

    private LocalPose _restPose;

    private LocalPose _firstPose;

    private LocalPose _secondPose;

    private LocalPose _outlinePose;

    private Transform? _outlineParent;

    private Mesh? _secondMesh;

    private void RecordRestPose()
    {
        _restPose = LocalPose.Of(Transform);
        if (firstRenderer != null) _firstPose = LocalPose.Of(firstRenderer.Transform);
        if (secondRenderer != null)
        {
            _secondPose = LocalPose.Of(secondRenderer.Transform);
            _secondMesh = secondRenderer.Mesh;
        }
        if (outline != null)
        {
            _outlineParent = outline.Transform.Parent;
            _outlinePose = LocalPose.Of(outline.Transform);
            // The shot hangs the outline under the shooting layer: room for it there, once per object.
            firstRenderer?.Transform.ReserveChildren(1);
            secondRenderer?.Transform.ReserveChildren(1);
        }
    }

    /// <summary>
    /// What a new piece is, for a piece handed out again: first state, no target, no bullets, full scale,
    /// layers back in place with their own meshes, no tween, bounce or shake running, outline as the
    /// booster stands, no label. The shape gives it its place and colours next.
    /// </summary>
    internal void PrepareForUse()
    {
        StopMotion();
        _state = State.Normal;
        _targetTf = null;
        _restPose.ApplyTo(Transform);
        if (firstRenderer != null)
        {
            _firstPose.ApplyTo(firstRenderer.Transform);
            firstRenderer.Enabled = true;
        }
        if (secondRenderer != null)
        {
            _secondPose.ApplyTo(secondRenderer.Transform);
            secondRenderer.Mesh = _secondMesh;
        }
        if (outline != null && _outlineParent != null)
        {
            outline.Transform.SetParent(_outlineParent, false);
            _outlinePose.ApplyTo(outline.Transform);
        }
        _isBoosterOutlined = BoosterButton_MultiplyDamage.IS_ACTIVE;
        SetOutlineVisible(_isBoosterOutlined);
        ClearLabel();
    }

    /// <summary>
    /// The shape let the piece go: its use ends. Bullets still waiting to fly go back to their pool;
    /// those in flight land on nothing, because the use they were launched for has ended.
    /// </summary>
    internal void OnReturnToPool()
    {
        StopMotion();
        ReleaseWaitingBullets();
        _targetTf = null;
        ClearLabel();
        if (outline != null) BoosterButton_MultiplyDamage.outlineList.Remove(outline);
        _isBoosterOutlined = false;
        UseCount++;
    }

    private void StopMotion()
    {
        _launchTimer.Stop();
        Transform.KillTweens();
        if (firstRenderer != null) firstRenderer.Transform.KillTweens();
        if (secondRenderer != null) secondRenderer.Transform.KillTweens();
        _jellyAnimation?.Stop();
        _shakeAnimation?.Stop();
    }

    private void ReleaseWaitingBullets()
    {
        var pool = PieceBulletObjectPool.Instance;
        if (_readyBullet != null && pool != null) pool.ReleaseBullet(_readyBullet);
        _readyBullet = null;
        if (pool != null)
            foreach (var bullet in bullets)
                if (!bullet.isShooting) pool.ReleaseBullet(bullet);
        bullets.Clear();
    }

    private void ClearLabel()
    {
        var label = RegionText;
        if (label != null)
        {
            label.SetTextAnimation(false);
            label.SetText(string.Empty);
        }
        SetTextActive(false);
    }

    // The piece's bullets: the one it readies, and those in flight, its own and gate clones.

    private const float BulletGrowSeconds = 0.15f;

    /// <summary>A piece's own bullet and the clones of a few gates.</summary>
    private const int BulletRoom = 8;

    /// <summary>Bullet template, used only when the scene holds no bullet pool.</summary>
    public Prefab? sphereGO;

    /// <summary>The bullets in flight for this piece.</summary>
    public readonly HashSet<PieceBullet> bullets = new();

    private PieceBullet? _readyBullet;

    /// <summary>A landed bullet lets go; once the last is down the piece stops counting as shooting.</summary>
    public void RemoveBullet(PieceBullet bullet)
    {
        bullets.Remove(bullet);
        if (bullets.Count == 0) ReleaseFromShape();
    }

    /// <summary>Takes a bullet from the pool, places it at the start point and grows it in.</summary>
    private void SpawnBullet(float3 startPoint)
    {
        var bullet = TakeBullet();
        _readyBullet = bullet;
        if (bullet == null) return;
        bullet.Transform.Position = startPoint;
        bullet.Transform.LocalScale = float3.Zero;
        bullet.Transform.TweenScale(1f, BulletGrowSeconds).SetEase(Ease.OutBack);
    }

    /// <summary>Adds the bullet to the piece's bullets and shoots it at <see cref="TargetTf"/>.</summary>
    private void LaunchBullet()
    {
        var bullet = _readyBullet;
        _readyBullet = null;
        if (bullet == null)
        {
            // No bullet could be made: count the shot as landed so the shape does not wait forever.
            if (bullets.Count == 0) ReleaseFromShape();
            return;
        }
        bullets.Add(bullet);
        bullet.Shoot(TargetTf as Obstacle, this);
    }

    private PieceBullet? TakeBullet()
    {
        var pool = PieceBulletObjectPool.Instance;
        if (pool != null) return pool.GetBullet();
        if (sphereGO == null) return null;
        var instance = SceneObject.Instantiate(sphereGO, Transform.Position, quaternion.Identity, Transform);
        return instance.GetComponent<PieceBullet>();
    }

    // The piece's count label.

    private RegionText? _regionText;

    /// <summary>The count label among the piece's descendants, inactive ones included.</summary>
    public RegionText? RegionText => _regionText ??= GetComponentInChildren<RegionText>(includeInactive: true);

    private void OnInitRegionText()
    {
        var label = RegionText;
        if (label == null) return;
        _regionTextObject ??= label.SceneObject;
        label.Init();
    }

    protected override void OnEnable() => _regionText ??= GetComponentInChildren<RegionText>(includeInactive: true);
}
