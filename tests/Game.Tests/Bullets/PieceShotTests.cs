/*
 * Plays a whole shot through Piece.OnShoot with the game's piece prefab, where other tests launch
 * a bullet by hand. The piece is initialised, coloured and listed in its shape before the shot,
 * and then time runs until the bullet lands and the piece leaves the shape.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Mathematics;

namespace Game.Tests.Bullets;

public class PieceShotTests
{
    [Fact]
    public void A_shot_piece_sends_a_pool_bullet_at_its_target_and_leaves_its_shape_when_it_lands()
    {
        using var f = new BulletFixture(speed: 20f);
        var target = f.Obstacles.Place(0, 6, health: 2);
        var shapeObject = new SceneObject("Shape");
        var shape = shapeObject.AddComponent<Bubbles>();
        shape.Enabled = false;
        shape.PiecesHolder = shapeObject.Transform;
        var piece = SceneObject.Instantiate(BoardPrefabs.Piece, shapeObject.Transform).GetComponent<Piece>()!;
        piece.Transform.Position = target.Transform.Position - new float3(0f, 0f, 4f);
        piece.Bubbles = shape;
        piece.Init();
        // No second colour makes this a one-layer piece, so it is removed on landing and not
        // recoloured.
        piece.InitColor(DataAsset.Create<ColorSO>("Red"), null);
        shape.PieceLs.Add(piece);
        shape.ShootingPieceLs.Add(piece);
        // Health is taken before the shot, as in planning; the label stays at 2 until the bullet
        // lands.
        target.OnTakeDamage(1);

        piece.OnShoot(target);
        f.Obstacles.Headless.StepSeconds(0.32f);
        var bullet = Assert.Single(piece.bullets);
        Assert.True(bullet.isShooting);
        Assert.Same(target, bullet.Target);

        // Four units at speed 20 take about 0.2 seconds, so half a second covers the rest of the
        // flight.
        f.Obstacles.Headless.StepSeconds(0.5f);
        Assert.Empty(piece.bullets);
        Assert.Equal(1, target.ObstacleUI.Health);
        Assert.DoesNotContain(piece, shape.PieceLs);
        Assert.False(shape.isShooting);
        Assert.DoesNotContain(bullet, f.Pool.activeBullet);
    }
}
