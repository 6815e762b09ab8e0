using Engine.Core;
using Engine.Tweens;

/// <summary>The piece's side of its bullets: the bullet it readies, and those in flight, its own and gate clones.</summary>
public sealed partial class Piece
{
    private const float BulletGrowSeconds = 0.15f;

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

    partial void SpawnBullet(float3 startPoint)
    {
        var bullet = TakeBullet();
        _readyBullet = bullet;
        if (bullet == null) return;
        bullet.Transform.Position = startPoint;
        bullet.Transform.LocalScale = float3.Zero;
        bullet.Transform.TweenScale(1f, BulletGrowSeconds).SetEase(Ease.OutBack);
    }

    partial void LaunchBullet()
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
}
