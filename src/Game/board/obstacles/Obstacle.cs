using Engine.Animation;
using Engine.Core;
using Engine.Events;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Routines;
using Engine.Tweens;
using Engine.UI;

/// <summary>
/// A coloured block on the obstacle board. Health is held twice: <see cref="Health"/> drops when damage
/// is assigned (the shooter plans with it), the label's count when the damage arrives; the obstacle
/// breaks when the label reaches 0.
/// </summary>
public sealed class Obstacle : BaseItem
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

    // The warning flash's materials and tween delegates per renderer, made once: a flash makes no copy and no closure.
    private Material?[] _fadeMaterials = [];

    private Material?[] _fadeTargets = [];

    private Func<Color>[] _getFade = [];

    private Action<Color>[] _setFade = [];

    private Func<float>? _getCanvasAlpha;

    private Action<float>? _setCanvasAlpha;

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

    /// <summary>The collider the blast and rocket objects touch; on the obstacle's own object.</summary>
    private BoxCollider? _collider;

    protected override void Awake()
    {
        _collider = GetComponent<BoxCollider>();
        _onBreakVFXComplete = OnBreakVFXComplete;
        canvasGroup = GetComponentInChildren<CanvasGroup>(includeInactive: true);
        _fadeMeshRenderers = GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        foreach (var renderer in _fadeMeshRenderers) originalMaterials.Add(renderer.SharedMaterial);
        MakeFadeDelegates();
        obstacleCollsionCallback?.OnTriggerEnter.AddListener(HandleOnTriggerEnter);
        BoosterButton_Freeze.OnStartBooster += _onStartBooster = OnStartBooster;
        BoosterButton_Freeze.OnEndBooster += _onEndBooster = OnEndBooster;
        HideIce();
        EnableCanvas(false);
    }

    protected override void OnDestroy()
    {
        obstacleCollsionCallback?.OnTriggerEnter.RemoveListener(HandleOnTriggerEnter);
        BoosterButton_Freeze.OnStartBooster -= _onStartBooster;
        BoosterButton_Freeze.OnEndBooster -= _onEndBooster;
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

    /// <summary>
    /// Scales the block to its footprint (sx, sy) in slots; its height follows the narrower side, so a
    /// wide block is no taller. Its collider covers the block, so a blast or rocket that touches any
    /// part of a wide block reaches it.
    /// </summary>
    public void Scale(float2 size)
    {
        CubeHolder.LocalScale = new float3(size.X, MathF.Min(size.X, size.Y), size.Y);
        if (_collider != null)
            _collider.Size = new float3(size.X * PieceMeshes.ObstacleBlockFill, _collider.Size.Y, size.Y * PieceMeshes.ObstacleBlockFill);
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

    // The health label's visibility: shown for the lowest obstacle of a column, or briefly after a hit.

    private const float ShortShowSeconds = 5f;

    public void EnableCanvas(bool isEnable)
    {
        _labelTimer.Stop();
        if (canvasGroup == null) return;
        if (canvasGroup.Alpha != (isEnable ? 0f : 1f)) return;
        SetCanvasVisible(isEnable);
    }

    public void ShowCanvasInShortTime()
    {
        if (canvasGroup == null || canvasGroup.Alpha == 1f) return;
        _labelTimer.Stop();
        if (!SceneObject.ActiveInHierarchy) return;
        SetCanvasVisible(true);
        _labelTimer.Start(ShortShowSeconds);
    }

    protected override void Update()
    {
        if (_labelTimer.Elapsed()) SetCanvasVisible(false);
    }

    /// <summary>A pending hide dies with the obstacle's deactivation, as a routine on it would.</summary>
    protected override void OnDisable()
    {
        if (!SceneObject.ActiveInHierarchy) _labelTimer.Stop();
    }

    private void SetCanvasVisible(bool isVisible)
    {
        canvasGroup!.Alpha = isVisible ? 1f : 0f;
        canvasGroup.Interactable = isVisible;
        canvasGroup.BlocksRaycasts = isVisible;
    }

    // The warning flash of an obstacle that threatens the bottom row.

    private const float FlashAlpha = 0.3f;

    private const float FlashHalfPeriod = 0.5f;

    public bool IsPlayingFadeAnim => isPlayingFadeAnim;

    public void PlayFadeLoopAnim()
    {
        if (isPlayingFadeAnim) return;
        for (var i = 0; i < _fadeMeshRenderers.Length; i++)
        {
            var material = FadeMaterial(i);
            SetMaterialToFadeMode(material);
            _fadeTargets[i] = material;
            Tween.ToAlpha(material, _getFade[i], _setFade[i], FlashAlpha, FlashHalfPeriod)
                .SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        }
        if (canvasGroup != null) FadeCanvas(FlashAlpha, FlashHalfPeriod).SetLoops(-1, LoopType.Yoyo);
        isPlayingFadeAnim = true;
    }

    public void StopFadeLoopAnim()
    {
        if (!isPlayingFadeAnim) return;
        for (var i = 0; i < _fadeMeshRenderers.Length; i++)
        {
            var renderer = _fadeMeshRenderers[i];
            if (renderer.HasOwnMaterial && renderer.SharedMaterial != null) Tween.Kill(renderer.SharedMaterial);
            renderer.SharedMaterial = originalMaterials[i];
        }
        var mapper = ColorMapper.Instance;
        if (mapper != null && mapper.CanMapColor(ObstacleUI.Health)) SetColor(mapper.GetColor(ObstacleUI.Health));
        if (canvasGroup != null)
        {
            Tween.Kill(canvasGroup);
            FadeCanvas(1f, 0.01f);
        }
        isPlayingFadeAnim = false;
    }

    public static void SetMaterialToFadeMode(Material material)
    {
        material.SetFloat("_RenderingMode", 2f);
        material.SetFloat("_SrcBlend", 1f);
        material.SetFloat("_DstBlend", 10f);
        material.SetFloat("_ZWrite", 1f);
        material.EnableKeyword("_ALPHAPREMULTIPLY_ON");
        material.RenderQueue = Material.TransparentQueue;
    }

    private TweenHandle FadeCanvas(float alpha, float duration) =>
        Tween.To(canvasGroup!, _getCanvasAlpha!, _setCanvasAlpha!, alpha, duration).SetEase(Ease.Linear);

    private void MakeFadeDelegates()
    {
        var count = _fadeMeshRenderers.Length;
        _fadeMaterials = new Material?[count];
        _fadeTargets = new Material?[count];
        _getFade = new Func<Color>[count];
        _setFade = new Action<Color>[count];
        for (var i = 0; i < count; i++)
        {
            var index = i;
            _getFade[i] = () => _fadeTargets[index]!.Color;
            _setFade[i] = c => _fadeTargets[index]!.Color = c;
        }
        _getCanvasAlpha = () => canvasGroup!.Alpha;
        _setCanvasAlpha = a => canvasGroup!.Alpha = a;
    }

    /// <summary>
    /// The material renderer <paramref name="i"/> flashes with, as <see cref="Renderer.Material"/> gives it:
    /// its own one, else a copy of its shared one, kept for the next flash instead of made again.
    /// </summary>
    private Material FadeMaterial(int i)
    {
        var renderer = _fadeMeshRenderers[i];
        if (renderer.HasOwnMaterial) return renderer.Material;
        var source = renderer.SharedMaterial ?? BlankMaterial;
        var kept = _fadeMaterials[i] ??= FadeCopy(source);
        if (!ReferenceEquals(kept, source))
        {
            kept.ShaderName = source.ShaderName;
            kept.CopyPropertiesFrom(source);
        }
        renderer.Material = kept;
        return kept;
    }

    /// <summary>What a renderer without a material of its own starts from, as <see cref="Renderer.Material"/> gives it; never changed.</summary>
    private static readonly Material BlankMaterial = new();

    private static Material FadeCopy(Material source) =>
        ReferenceEquals(source, BlankMaterial) ? new Material() : new Material(source) { Name = source.Name + " (Instance)" };

    // The break: counted once, the cells freed, the block replaced by its break effect, ice shards thrown off.

    private const float IceShardScale = 0.8f;

    private const float IceExplosionForce = 2.5f;

    private const float IceExplosionRadius = 2.5f;

    private const float IceUpwardsModifier = 1f;

    /// <summary>Breaks the obstacle. A second call does nothing, so a broken obstacle is never counted twice.</summary>
    public void DestroyAnimation()
    {
        if (_isBroken) return;
        _isBroken = true;
        StopFadeLoopAnim();
        Board?.NotifyObstacleDestroyed();
        Board?.ClearObstacleOutGrid(this, Index, targetSO.size, true);
        _cubeRenderer.SceneObject.SetActive(false);
        ObstacleUI.SceneObject.SetActive(false);
        if (_breakVFX != null)
        {
            _breakVFX.SceneObject.SetActive(true);
            _breakVFX.Play(_onBreakVFXComplete);
        }
        if (ice != null) BreakIce();
        if (customBreakVFX) OnDestroyEvent.Invoke();
        if (_breakVFX == null && !customBreakVFX) Retire();
        if (explosionVFX != null) PlayExplosion(explosionVFX);
    }

    /// <summary>Every rigid body of the ice cover leaves it with an upward explosion centred on the obstacle.</summary>
    public void BreakIce()
    {
        if (ice == null) return;
        var centre = Transform.Position;
        foreach (var shard in IceShards())
        {
            shard.Transform.LocalScale = new float3(IceShardScale);
            shard.IsKinematic = false;
            shard.AddExplosionForce(IceExplosionForce, centre, IceExplosionRadius, IceUpwardsModifier, ForceMode.VelocityChange);
        }
    }

    /// <summary>Made once: a pooled obstacle breaks many times, and a method group would make a delegate each time.</summary>
    private Action? _onBreakVFXComplete;

    // The break effect calls back once per fragment, all in the same frame.
    private void OnBreakVFXComplete()
    {
        if (!customBreakVFX && SceneObject.Exists(this) && _isBroken) Retire();
    }

    private void PlayExplosion(Engine.Rendering.ParticleSystem explosion)
    {
        // Detached so that it outlives the obstacle; it goes when it has played out, or, for a pooled
        // obstacle, comes back to it for its next life.
        _explosionPose ??= LocalPose.Of(explosion.Transform);
        explosion.Transform.SetParent(null, true);
        if (_pool == null) explosion.Stopped.AddListener(DestroyStoppedExplosion);
        explosion.Play();
    }

    // The ice cover worn while the freeze booster holds the board.

    private const float IceHiddenHeight = -2f;

    private const float IceMoveSeconds = 0.15f;

    private Action? _onStartBooster;

    private Action? _onEndBooster;

    public void OnStartBooster()
    {
        if (ice == null) return;
        ice.SetActive(true);
        ice.Transform.KillTweens();
        ice.Transform.TweenLocalPositionY(0f, IceMoveSeconds);
    }

    public void OnEndBooster()
    {
        if (ice == null) return;
        var cover = ice;
        cover.Transform.KillTweens();
        cover.Transform.TweenLocalPositionY(IceHiddenHeight, IceMoveSeconds).OnComplete(() => cover.SetActive(false));
    }

    private void HideIce()
    {
        if (ice == null) return;
        var p = ice.Transform.LocalPosition;
        ice.Transform.LocalPosition = p with { Y = IceHiddenHeight };
        ice.SetActive(false);
    }

    // A spawner's obstacle lives more than once: where a broken one would be destroyed it is parked
    // in its pool, and it comes out again as it was made. Parked, it reads as broken.

    private ObstaclePool? _pool;

    private bool _isPooled;

    private Rigidbody[]? _iceShards;

    private LocalPose[] _iceShardPoses = [];

    private LocalPose? _explosionPose;

    /// <summary>The block's own material, made by the first life's first colour change and refilled by later lives.</summary>
    private Material? _keptCubeMaterial;

    /// <summary>The template the obstacle was made from; set for pooled obstacles only.</summary>
    internal Prefab? Template { get; private set; }

    /// <summary>True while parked in its pool.</summary>
    internal bool IsPooled => _isPooled;

    /// <summary>The spawner's pool it lives in; null for an obstacle made on its own.</summary>
    internal ObstaclePool? Pool => _pool;

    internal void JoinPool(ObstaclePool pool, Prefab template)
    {
        _pool = pool;
        Template = template;
    }

    /// <summary>The end of a life: a pooled obstacle is parked, once; any other is destroyed.</summary>
    internal void Retire()
    {
        if (_pool == null)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        if (_isPooled) return;
        _isPooled = true;
        _isBroken = true;
        Tween.Kill(this);
        SceneObject.SetActive(false);
        _pool.Release(this);
    }

    /// <summary>Undoes what a life changed, before the next Init: the block and label back, the effects rewound.</summary>
    internal void Revive()
    {
        _isPooled = false;
        _isBroken = false;
        Board = null;
        _cubeRenderer.SceneObject.SetActive(true);
        if (ObstacleUI != null) ObstacleUI.SceneObject.SetActive(true);
        _labelTimer.Stop();
        if (canvasGroup != null)
        {
            Tween.Kill(canvasGroup);
            SetCanvasVisible(false);
        }
        _breakVFX?.ResetPieces();
        RestoreIce();
        ReattachExplosion();
    }

    /// <summary>
    /// Makes, while the level is set up, what a first break would otherwise make during play: the
    /// break effect's callbacks, the ice cover's list and the explosion's particle room.
    /// </summary>
    internal void PrepareForPlay(TargetSO? kind = null)
    {
        if (kind != null) GetComponent<SpecialObstacleBase>()?.PrepareFor(kind);
        _breakVFX = GetComponentInChildren<BreakVFX>(includeInactive: true);
        _breakVFX?.Prepare();
        IceShards();
        explosionVFX?.Reserve();
        _keptCubeMaterial ??= new Material(name: "Obstacle (Instance)");
        for (var i = 0; i < _fadeMeshRenderers.Length; i++)
            _fadeMaterials[i] ??= FadeCopy(_fadeMeshRenderers[i].SharedMaterial ?? BlankMaterial);
    }

    /// <summary>
    /// The block's own material, as <see cref="Renderer.Material"/> gives it: a copy of the shared one.
    /// A later life copies its shared material into the one the first life made instead of making another.
    /// </summary>
    private Material CubeMaterial()
    {
        var shared = _cubeRenderer.SharedMaterial;
        if (_cubeRenderer.HasOwnMaterial || _keptCubeMaterial == null || ReferenceEquals(shared, _keptCubeMaterial))
            return _keptCubeMaterial = _cubeRenderer.Material;
        // A renderer put back to no material starts again from a blank one, as a first read would make it.
        var source = shared ?? BlankMaterial;
        _keptCubeMaterial.ShaderName = source.ShaderName;
        _keptCubeMaterial.CopyPropertiesFrom(source);
        _cubeRenderer.Material = _keptCubeMaterial;
        return _keptCubeMaterial;
    }

    /// <summary>The ice cover's rigid bodies, found once; their poses as made are kept for a later life.</summary>
    private Rigidbody[] IceShards()
    {
        if (_iceShards != null) return _iceShards;
        _iceShards = ice == null ? [] : ice.GetComponentsInChildren<Rigidbody>(includeInactive: true);
        _iceShardPoses = new LocalPose[_iceShards.Length];
        for (var i = 0; i < _iceShards.Length; i++) _iceShardPoses[i] = LocalPose.Of(_iceShards[i].Transform);
        return _iceShards;
    }

    private void RestoreIce()
    {
        if (ice == null) return;
        if (_iceShards != null)
            for (var i = 0; i < _iceShards.Length; i++)
            {
                var shard = _iceShards[i];
                _iceShardPoses[i].ApplyTo(shard.Transform);
                shard.IsKinematic = true;
                shard.Velocity = float3.Zero;
                shard.AngularVelocity = float3.Zero;
            }
        ice.Transform.KillTweens();
        HideIce();
    }

    private void ReattachExplosion()
    {
        var explosion = explosionVFX;
        if (explosion == null || _explosionPose is not { } pose || ReferenceEquals(explosion.Transform.Parent, Transform)) return;
        explosion.Transform.SetParent(Transform, false);
        pose.ApplyTo(explosion.Transform);
    }

    /// <summary>A pooled obstacle's explosion, still out when the level goes, plays out and goes as any other would.</summary>
    private void ReleaseDetachedExplosion()
    {
        var explosion = explosionVFX;
        if (_pool == null || explosion == null || !SceneObject.Exists(explosion)) return;
        if (ReferenceEquals(explosion.Transform.Parent, Transform)) return;
        if (explosion.IsPlaying) explosion.Stopped.AddListener(DestroyStoppedExplosion);
        else SceneObject.Destroy(explosion.SceneObject);
    }

    private static void DestroyStoppedExplosion(ParticleSystem explosion) => SceneObject.Destroy(explosion.SceneObject);
}
