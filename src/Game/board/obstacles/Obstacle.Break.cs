using Engine.Core;
using Engine.Physics;

/// <summary>The break: counted once, the cells freed, the block replaced by its break effect, ice shards thrown off.</summary>
public sealed partial class Obstacle
{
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
            _breakVFX.Play(OnBreakVFXComplete);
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
}
