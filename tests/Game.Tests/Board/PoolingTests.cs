/*
 * Checks that shapes, pieces and bullets can be returned to their pools and taken again without
 * carrying anything over. The usual path is to take a shape, colour it, dirty it by shooting or
 * boosting, release it, take again and compare with a fresh one. Pool counters show whether
 * objects were reused or newly made. The later tests add a dock, a board, bullets in flight and a
 * whole running game, where objects go back while other code still refers to them.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Testing;
using Game.Tests.Bullets;
using Game.Tests.LevelFlow;

namespace Game.Tests.Board;

public class PoolingTests
{
    /// <summary>
    /// Returns a copy, so the pieces can still be examined after the shape has been released and
    /// its own list has changed.
    /// </summary>
    private static List<Piece> Pieces(Bubbles bubbles) => bubbles.PieceLs.ToList();

    [Fact]
    public void A_piece_shot_and_returned_comes_back_in_a_new_shape_as_new_in_its_new_colour()
    {
        using var headless = new HeadlessRuntime();
        var pool = ShapeFixture.MakePool();
        var shape = ShapeFixture.Shape("11", layerAmount: 2);
        var first = pool.Take<Bubbles>(shape);
        first.SetColor(BoardFixture.ColorOf('R'), BoardFixture.ColorOf('G'));
        var used = Pieces(first);
        // Dirties as much piece state as possible, namely outline, pulsing label and a shot first
        // layer, so that the checks on the reused pieces have something to catch.
        foreach (var piece in used)
        {
            piece.OnStartBooster();
            piece.RegionText!.SetTextAnimation(true);
            piece.SetTextActive(true);
            piece.OnShoot(null);
        }
        headless.StepSeconds(0.5f);
        // A fake disappearance shrinks the pieces but keeps them in the shape, so releasing the
        // shape returns them as well.
        foreach (var piece in used) piece.DisappearAnim(isFake: true);
        headless.StepSeconds(0.2f);
        pool.Release(first);
        Assert.All(used, p => Assert.False(p.SceneObject.ActiveSelf));

        // Only one layer this time, so a second renderer left on from the two-layer use would
        // show.
        var second = pool.Take<Bubbles>(ShapeFixture.Shape("11"));
        second.SetColor(BoardFixture.ColorOf('B'), null);

        // Compared as sets because the pool may hand the pieces back in a different order; what
        // matters is that they are the same objects.
        Assert.Equal(used.ToHashSet(), Pieces(second).ToHashSet());
        foreach (var piece in Pieces(second))
        {
            Assert.Same(second, piece.Bubbles);
            Assert.Same(BoardFixture.ColorOf('B'), piece.CurrentColorSO);
            Assert.Same(piece.firstRenderer, piece.CurrentRenderer);
            Assert.True(piece.firstRenderer!.Enabled);
            Assert.False(piece.secondRenderer!.Enabled);
            Assert.Equal(float3.Zero, piece.firstRenderer.Transform.LocalPosition);
            Assert.Equal(float3.One, piece.firstRenderer.Transform.LocalScale);
            Assert.Equal(Piece.State.Normal, piece.PieceStateMachine.State);
            Assert.Equal(float3.One, piece.Transform.LocalScale);
            Assert.False(piece.outline!.Enabled);
            // An outline still attached to the renderer would move and shrink with that layer at
            // the next shot.
            Assert.NotSame(piece.firstRenderer.Transform, piece.outline.Transform.Parent);
            Assert.False(piece._regionTextObject!.ActiveSelf);
            Assert.False(piece.RegionText!.IsPulsing);
            Assert.Empty(piece.bullets);
        }
    }

    [Fact]
    public void A_pooled_shape_lays_out_its_asset_again_with_no_centre_piece_over_a_hole()
    {
        using var headless = new HeadlessRuntime();
        var pool = ShapeFixture.MakePool();
        // Written top row first: the asset's row 0 is [1,1,1], its row 1 [1,0,0].
        var asset = ShapeFixture.Shape("111/100");
        // Fills the pool with a used shape, so the next Take lays out a reused one and not a new
        // one.
        pool.Release(pool.Take<Bubbles>(asset));

        var bubbles = pool.Take<Bubbles>(asset);

        var cells = new List<int2>();
        // Columns outside and rows inside give the order of the expected list. The asset's top row
        // lands on y = 1, so the single piece of its lower row is (0, 0). The centre cell of this
        // 3 by 2 shape is (1, 0), a hole, hence no centre piece.
        for (var i = 0; i < bubbles.Size.x; i++)
            for (var j = 0; j < bubbles.Size.y; j++)
                if (bubbles.PieceGrid.Get(i, j) != null) cells.Add(new int2(i, j));
        Assert.Equal(new[] { new int2(0, 0), new int2(0, 1), new int2(1, 1), new int2(2, 1) }, cells);
        Assert.Null(bubbles.CenterPiece);
        Assert.Equal(4, bubbles.PieceLs.Count);
        Assert.Equal(Bubbles.State.OnDock, bubbles.BubblesStateMachine.State);
        Assert.True(bubbles.isMovable);
    }

    [Fact]
    public void A_reused_two_layer_shape_shows_its_second_layer_again()
    {
        using var headless = new HeadlessRuntime();
        var pool = ShapeFixture.MakePool();
        var asset = ShapeFixture.Shape("11", layerAmount: 2);
        var first = pool.Take<Bubbles>(asset);
        first.SetColor(BoardFixture.ColorOf('R'), BoardFixture.ColorOf('G'));
        // Read before the shots, since a shot makes the second renderer take the first one's mesh.
        // Reuse has to bring back the mesh noted here.
        var meshes = Pieces(first).Select(p => p.secondRenderer!.Mesh).ToList();
        foreach (var piece in Pieces(first)) piece.OnShoot(null);
        headless.StepSeconds(1f);
        // With the old second colour gone, the reused shape can show two layers only through its
        // asset and the new SetColor call.
        first.secondColorSO = null;
        pool.Release(first);

        var again = pool.Take<Bubbles>(asset);
        again.SetColor(BoardFixture.ColorOf('R'), BoardFixture.ColorOf('G'));

        Assert.True(again.isTwoLayer);
        Assert.All(Pieces(again), p => Assert.True(p.secondRenderer!.Enabled));
        Assert.Equal(meshes, Pieces(again).Select(p => p.secondRenderer!.Mesh));
    }

    [Fact]
    public void Refills_and_refreshes_reuse_the_shapes_and_pieces_and_the_pools_stay_bounded()
    {
        using var headless = new HeadlessRuntime();
        var dock = ShapeFixture.MakeDock(DockTests.ThreePatternLevel());
        dock.WarmPools(boardCells: 0);
        var pool = dock.shapePool!;
        dock.SpawnNewTurn();
        // Baseline taken after the first turn. Any later growth would mean that a refresh built
        // objects when it could have reused returned ones.
        var madeShapes = pool.CountAll;
        var madePieces = pool.Pieces.CountAll;

        for (var turn = 0; turn < 3; turn++)
        {
            // Copied because RespawnBubbles changes the dock's list.
            var old = dock.BubblesLs.ToList();
            var oldPieces = old.SelectMany(Pieces).ToList();
            dock.RespawnBubbles();
            // An old shape may be active again already, since the same refresh can take it back
            // out of the pool; it must then be on the dock. The same holds for its pieces.
            Assert.All(old, b => Assert.True(!b.SceneObject.ActiveSelf || dock.BubblesLs.Contains(b)));
            Assert.All(oldPieces, p => Assert.True(!p.SceneObject.ActiveSelf || dock.BubblesLs.Contains(p.Bubbles)));
            Assert.Equal(3, dock.BubblesLs.Count);
            headless.Step();
        }
        Assert.Equal(madeShapes, pool.CountAll);
        Assert.Equal(madePieces, pool.Pieces.CountAll);
        // Only the three shapes on the dock are out of the pool.
        Assert.Equal(pool.CountAll - 3, pool.CountInactive);
    }

    [Fact]
    public void A_shape_whose_last_piece_left_goes_back_to_its_pool_and_leaves_the_board()
    {
        using var headless = new HeadlessRuntime();
        var board = BoardFixture.MakeBoard(4, 2);
        // ForgetBubbles is the pool's return callback, and it is what takes the shape off the
        // board's list.
        var pool = ShapeFixture.MakePool(board.ForgetBubbles);
        var bubbles = pool.Take<Bubbles>(ShapeFixture.Shape("1"));
        bubbles.SetColor(BoardFixture.ColorOf('R'), null);
        board.BubblesLs.Add(bubbles);
        // Counted after the Take, so the returned shape adds exactly one.
        var parked = pool.CountInactive;

        bubbles.PieceLs[0].ReleaseFromShape();
        // The emptied shape goes back by the next frame, so a step is needed before checking.
        headless.Step();

        Assert.False(bubbles.SceneObject.ActiveSelf);
        // Returned means switched off but still existing. A shape spawned without a pool is
        // destroyed in the same situation.
        Assert.True(SceneObject.Exists(bubbles));
        Assert.Equal(parked + 1, pool.CountInactive);
        Assert.Equal(1, pool.Pieces.CountInactive);
        Assert.Empty(board.BubblesLs);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bullet_in_flight_when_its_piece_is_returned_lands_on_nothing(bool reused)
    {
        using var f = new BulletFixture();
        var pool = ShapeFixture.MakePool();
        var asset = ShapeFixture.Shape("1");
        var bubbles = pool.Take<Bubbles>(asset);
        bubbles.SetColor(BoardFixture.ColorOf('R'), null);
        var piece = bubbles.PieceLs[0];
        var target = f.Obstacles.Place(2, 5, health: 3);
        // Damage of 1 is announced before the shot, yet the shown health must still read 3 at the
        // end because the bullet never lands.
        target.OnTakeDamage(1);
        // Starts one unit short of the target, close enough to arrive within the fixed steps below
        // if nothing stopped it.
        var bullet = f.Fire(piece, target, target.Transform.Position - new float3(0f, 0f, 1f));
        bubbles.ShootingPieceLs.Add(piece);

        pool.Release(bubbles);
        Bubbles? next = null;
        if (reused)
        {
            // The harder case: the bullet's piece is already in use by another shape. The old shot
            // must not remove it from the new shape's lists or change its colour.
            next = pool.Take<Bubbles>(asset);
            next.SetColor(BoardFixture.ColorOf('B'), null);
            Assert.Same(piece, next.PieceLs[0]);
            next.ShootingPieceLs.Add(piece);
        }
        f.FixedSteps(20);

        Assert.False(bullet.isShooting);
        Assert.False(bullet.SceneObject.ActiveSelf);
        Assert.Equal(3, target.ObstacleUI.Health);
        Assert.Equal(0, f.ActiveEffects(FXPooling.FX_WATER_RIPPLE));
        if (next != null)
        {
            Assert.Contains(piece, next.PieceLs);
            Assert.Contains(piece, next.ShootingPieceLs);
            Assert.Same(BoardFixture.ColorOf('B'), piece.CurrentColorSO);
        }
    }

    [Fact]
    public void A_bullet_still_growing_when_its_piece_is_returned_goes_back_to_the_bullet_pool()
    {
        using var f = new BulletFixture();
        var pool = ShapeFixture.MakePool();
        var bubbles = pool.Take<Bubbles>(ShapeFixture.Shape("1"));
        bubbles.SetColor(BoardFixture.ColorOf('R'), null);
        var piece = bubbles.PieceLs[0];
        var before = f.Pool.activeBullet.Count;
        piece.OnShoot(null);
        f.Obstacles.Headless.StepSeconds(0.2f);
        // By 0.2 seconds the shot has taken a bullet from the pool, so releasing the shape now
        // interrupts it midway.
        Assert.Equal(before + 1, f.Pool.activeBullet.Count);

        pool.Release(bubbles);
        f.Obstacles.Headless.StepSeconds(0.5f);

        // Compared with the count from before the shot, so bullets active for other reasons do not
        // matter.
        Assert.Equal(before, f.Pool.activeBullet.Count);
    }

    [Fact]
    public void A_level_replaced_mid_turn_leaves_nothing_of_it_active_and_the_next_plays_on()
    {
        using var game = new GameFixture(seed: BotTests.Seed);
        var level = game.WaitForLevel();
        var bot = new PointerBot(game.Headless, BotTests.Seed);
        using var log = new Engine.Logging.CaptureSink();
        Assert.True(bot.PlayTurn());
        // Shots in flight, the turn's wait running.
        game.Headless.StepUntil(() => PieceBulletObjectPool.Instance!.activeBullet.Count > 0, 120);
        var oldObjects = level.SceneObject.Transform;

        game.Manager.LoadLevel();
        var next = game.WaitForLevel(60);
        // Gives leftovers of the old level, such as flying shots and waits, time to run into
        // missing objects and be logged.
        game.Headless.Step(30);

        Assert.NotSame(level, next);
        Assert.False(SceneObject.Exists(level));
        // A shape or piece outside the new level's hierarchy would be one that outlived the old
        // level.
        Assert.All(game.Runtime.FindObjectsOfType<Bubbles>(), b => Assert.True(b.SceneObject.Transform.IsChildOf(next.Transform)));
        Assert.All(game.Runtime.FindObjectsOfType<Piece>(), p => Assert.True(p.SceneObject.Transform.IsChildOf(next.Transform)));
        // The bot drives the runtime and not a particular level, so the same one can go on
        // playing.
        Assert.True(bot.PlayTurn());
        Assert.DoesNotContain(log.Entries, e => e.Type is Engine.Logging.LogType.Error or Engine.Logging.LogType.Exception);
    }
}
