using Engine.Animation;
using Engine.Core;
using Engine.Events;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Routines;
using Engine.Tweens;
using Engine.UI;

/// <summary>
/// A coloured block on the obstacle board. Health is held twice: <see cref="Health"/> drops when damage
/// is assigned (the shooter plans with it), the label's count when the damage arrives; the obstacle
/// breaks when the label reaches 0.
/// </summary>
public sealed partial class Obstacle : BaseItem
{
    private const float MoveDuration = 0.5f;

    public ObstacleUI ObstacleUI { get; private set; } = null!;

    public int Health { get; private set; }

    public int2 Index;

    public MeshRenderer _cubeRenderer = null!;

    public AnimationCurve _moveCurve = new();

    public AnimationCurve _defaultCurve = new();

    private BreakVFX? _breakVFX;

    /// <summary>Special obstacles: the break raises <see cref="OnDestroyEvent"/> and the obstacle does not destroy itself.</summary>
    public bool customBreakVFX;

    public SceneObject? ice;

    public Transform CubeHolder = null!;

    public int MaxHealth = int.MaxValue;

    private JellyAnimation? _jellyAnimation;

    public TargetSO targetSO = null!;

    public ObstacleCollsionCallback? obstacleCollsionCallback;

    public readonly SerializableEvent<TargetSO> OnInitEvent = new();

    public readonly SerializableEvent OnDestroyEvent = new();

    private CanvasGroup? canvasGroup;

    private MeshRenderer[] _fadeMeshRenderers = [];

    private readonly List<Material?> originalMaterials = new();

    private bool isPlayingFadeAnim;

    public ParticleSystem? explosionVFX;

    /// <summary>Hides a label shown for a while after a hit; polled in Update so that a hit allocates nothing.</summary>
    private WaitTimer _labelTimer;

    private TweenHandle _moveTween;

    private bool _isBroken;

    /// <summary>The board the obstacle stands on; set when it is put into the grid.</summary>
    public ObstacleBoard? Board { get; internal set; }

    /// <summary>True once the obstacle has broken: it takes no further damage and never breaks again.</summary>
    public bool IsBroken => _isBroken;

    public CanvasGroup? CanvasGroup => canvasGroup;

    protected override void Awake()
    {
        canvasGroup = GetComponentInChildren<CanvasGroup>(includeInactive: true);
        _fadeMeshRenderers = GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        foreach (var renderer in _fadeMeshRenderers) originalMaterials.Add(renderer.SharedMaterial);
        obstacleCollsionCallback?.OnTriggerEnter.AddListener(HandleOnTriggerEnter);
        // With the boosters: subscribe OnStartBooster / OnEndBooster to the freeze booster's static events of the same names.
        HideIce();
        EnableCanvas(false);
    }

    protected override void OnDestroy()
    {
        obstacleCollsionCallback?.OnTriggerEnter.RemoveListener(HandleOnTriggerEnter);
        // With the boosters: unsubscribe from the freeze booster's OnStartBooster / OnEndBooster.
        Tween.Kill(this);
        ReleaseDetachedExplosion();
    }

    public void Init(TargetSO targetSO)
    {
        this.targetSO = targetSO;
        ObstacleUI = GetComponentInChildren<ObstacleUI>(includeInactive: true)!;
        _breakVFX = GetComponentInChildren<BreakVFX>(includeInactive: true);
        _jellyAnimation = GetComponent<JellyAnimation>();
        _breakVFX?.SceneObject.SetActive(false);
        _jellyAnimation?.Init();
        ObstacleUI.Init();
        SetHealth(targetSO.quantity);
        OnInitEvent.Invoke(targetSO);
    }

    /// <summary>Scales the block to its footprint (sx, sy) in slots; its height follows the narrower side, so a wide block is no taller.</summary>
    public void Scale(float2 size)
    {
        CubeHolder.LocalScale = new float3(size.X, MathF.Min(size.X, size.Y), size.Y);
        _jellyAnimation?.Init();
    }

    public void SetHealth(int health)
    {
        Health = health;
        ObstacleUI.Health = health;
        _cubeRenderer.SharedMaterial = ColorMapper.Instance?.GetMaterial(health);
        ObstacleUI.SetMaxHealth(health);
    }

    /// <summary>Takes the health the label shows as the planned health again, dropping damage that will never arrive.</summary>
    public void ResetHealthToLabel() => Health = ObstacleUI.Health;

    /// <summary>Assigns damage at plan time: <see cref="Health"/> drops at once, the label later.</summary>
    public void OnTakeDamage(int damage)
    {
        if (_isBroken || IsLevelEnded) return;
        Health = Math.Clamp(Health - damage * BoosterButton_MultiplyDamage.MULTIPLIER, 0, MaxHealth);
    }

    /// <summary>Damage arrives: the label drops, the colour follows, and the obstacle breaks when the label reaches 0.</summary>
    public void UpdateUI(int damage)
    {
        if (_isBroken || IsLevelEnded) return;
        ObstacleUI.OnTakenDamage(damage * BoosterButton_MultiplyDamage.MULTIPLIER);
        var mapper = ColorMapper.Instance;
        if (mapper != null && mapper.CanMapColor(ObstacleUI.Health)) SetColor(mapper.GetColor(ObstacleUI.Health));
        if (ObstacleUI.Health == 0) DestroyAnimation();
        _jellyAnimation?.Bounce();
        ShowCanvasInShortTime();
    }

    public void MoveAnimation(float3 destPosition, bool useCurve)
    {
        if (Health == 0) return;
        _moveTween.Kill();
        _moveTween = Transform.TweenPosition(destPosition, MoveDuration)
            .SetEase(useCurve ? _moveCurve : _defaultCurve)
            .SetTarget(this);
    }

    /// <summary>Puts the obstacle at <paramref name="position"/> at once, ending a move under way.</summary>
    public void SetPositionImmediately(float3 position)
    {
        _moveTween.Kill();
        Transform.Position = position;
    }

    public void SetColor(Color obstacleColor, Color emissionColor)
    {
        var material = CubeMaterial();
        material.SetColor(ShaderIDLibrary._BaseColor, obstacleColor);
        material.SetColor(Material.EmissionColorId, emissionColor);
    }

    private void SetColor((Color baseColor, Color emissionColor) colors) => SetColor(colors.baseColor, colors.emissionColor);

    public void HandleOnTriggerEnter(object? param)
    {
        if (param is not IObstacleDamageSource source) return;
        OnTakeDamage(source.Damage);
        UpdateUI(source.Damage);
    }

    private bool IsLevelEnded => Board != null && Board.IsEndLevel;
}
