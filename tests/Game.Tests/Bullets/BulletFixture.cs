/*
 * Stands up an obstacle board with a bullet pool and effect pools beside it, so that tests can
 * fire bullets without a whole level. The constructor builds the board first, then fills each pool
 * on an inactive object before activating it, and ends with one step that lets the pools start. A
 * test then makes a piece, fires for it and advances fixed steps. Stepping and disposal both go
 * through the obstacle fixture.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Game.Tests.Obstacles;

namespace Game.Tests.Bullets;

/// <summary>An obstacle board with a bullet pool, the effect pools and pieces that own bullets.</summary>
internal sealed class BulletFixture : IDisposable
{
    public readonly ObstacleFixture Obstacles;

    public readonly PieceBulletObjectPool Pool;

    public readonly FXPooling Effects;

    public BulletFixture(int width = 6, int height = 7, float speed = 10f)
    {
        Obstacles = new ObstacleFixture(width, height);
        var effects = new SceneObject("FXPooling");
        // Set-up runs when the object becomes active, so the templates must be in the list before
        // SetActive(true) or no pool would be made for them.
        effects.SetActive(false);
        Effects = effects.AddComponent<FXPooling>();
        Effects.fxPrefabs.AddRange(EffectPrefabs.All);
        effects.SetActive(true);
        var pool = new SceneObject("BulletPool");
        pool.SetActive(false);
        Pool = pool.AddComponent<PieceBulletObjectPool>();
        Pool.bulletPrefab = new Prefab("TestBullet", root =>
        {
            var bullet = root.AddComponent<PieceBullet>();
            bullet.Speed = speed;
            root.AddComponent<SphereCollider>().Radius = 0.1f;
            root.AddComponent<Rigidbody>().IsKinematic = true;
        });
        pool.SetActive(true);
        // The bullet pool fills itself on its first frame, so without this step a test would start
        // with no idle bullets.
        Obstacles.Headless.Step();
    }

    public ObstacleBoard Board => Obstacles.Board;

    public int ActiveEffects(string name) => Effects.FxMap[name].CountActive;

    /// <summary>A piece of a one-layer shape standing in board column <paramref name="column"/>.</summary>
    public Piece MakePiece(int column = 0, float3 position = default, ColorSO? secondColor = null)
    {
        var shapeObject = new SceneObject("Shape");
        var shape = shapeObject.AddComponent<Bubbles>();
        shape.Enabled = false;
        shape.PiecesHolder = shapeObject.Transform;
        shape.secondColorSO = secondColor;
        var piece = new SceneObject("Piece").AddComponent<Piece>();
        piece.Transform.SetParent(shapeObject.Transform, false);
        piece.Transform.Position = position;
        piece.Bubbles = shape;
        piece.BoardIndex = new int2(column, 0);
        // Both lists are filled by hand because no shape logic has chosen this piece to shoot.
        shape.PieceLs.Add(piece);
        shape.ShootingPieceLs.Add(piece);
        return piece;
    }

    /// <summary>Takes a bullet at <paramref name="start"/> and launches it as the piece's shot.</summary>
    public PieceBullet Fire(Piece piece, Obstacle? target, float3 start)
    {
        // Launches without Piece.OnShoot, so the bullet has to be added to the piece's list here,
        // before Shoot. No health is taken from the target; a test that needs planned damage calls
        // OnTakeDamage itself.
        var bullet = Pool.GetBullet();
        bullet.Transform.Position = start;
        piece.bullets.Add(bullet);
        bullet.Shoot(target, piece);
        return bullet;
    }

    public void FixedSteps(int steps) => Obstacles.FixedSteps(steps);

    public void Dispose() => Obstacles.Dispose();
}
