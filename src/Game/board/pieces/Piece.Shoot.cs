using Engine.Core;
using Engine.Rendering;
using Engine.Routines;
using Engine.Tweens;

/// <summary>The shot: the piece shrinks, a bullet grows out of it and flies, and a second layer drops into place.</summary>
public sealed partial class Piece
{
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

    /// <summary>Takes a bullet from the pool, places it at the start point and grows it in.</summary>
    partial void SpawnBullet(float3 startPoint);

    /// <summary>Adds the bullet to the piece's bullets and shoots it at <see cref="TargetTf"/>.</summary>
    partial void LaunchBullet();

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

    /// <summary>The double-damage booster started: the outline shows.</summary>
    public void OnStartBooster()
    {
        _isBoosterOutlined = true;
        SetOutlineVisible(true);
        // With the boosters: add the outline to BoosterButton_MultiplyDamage.outlineList once the booster exists.
    }

    /// <summary>The double-damage booster ended: the outline hides.</summary>
    public void OnEndBooster()
    {
        _isBoosterOutlined = false;
        SetOutlineVisible(false);
        // With the boosters: remove the outline from BoosterButton_MultiplyDamage.outlineList.
    }

    protected override void Awake()
    {
        // With the boosters: start outlined when BoosterButton_MultiplyDamage.IS_ACTIVE, and subscribe
        // OnStartBooster / OnEndBooster to the booster's static events of the same names.
        SetOutlineVisible(_isBoosterOutlined);
    }

    protected override void OnDestroy()
    {
        _launchTimer.Stop();
        // With the boosters: unsubscribe the booster handlers and drop the outline from outlineList.
        Transform.KillTweens();
        if (currentRenderer != null) currentRenderer.Transform.KillTweens();
    }
}
