using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tweens;

/// <summary>
/// A spawner's obstacle lives more than once: where a broken one would be destroyed it is parked in
/// its pool, and it comes out again as it was made. Parked, it reads as broken: it takes no damage
/// and never breaks again.
/// </summary>
public sealed partial class Obstacle
{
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
    internal void PrepareForPlay()
    {
        _breakVFX = GetComponentInChildren<BreakVFX>(includeInactive: true);
        _breakVFX?.Prepare();
        IceShards();
        explosionVFX?.Reserve();
        _keptCubeMaterial ??= new Material(name: "Obstacle (Instance)");
    }

    /// <summary>
    /// The block's own material, as <see cref="Renderer.Material"/> gives it: a copy of the shared one.
    /// A later life copies its shared material into the one the first life made instead of making another.
    /// </summary>
    private Material CubeMaterial()
    {
        var shared = _cubeRenderer.SharedMaterial;
        if (_cubeRenderer.HasOwnMaterial || _keptCubeMaterial == null || shared == null || ReferenceEquals(shared, _keptCubeMaterial))
            return _keptCubeMaterial = _cubeRenderer.Material;
        _keptCubeMaterial.ShaderName = shared.ShaderName;
        _keptCubeMaterial.CopyPropertiesFrom(shared);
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
