/*
 * Sends bullets through a gate and checks the clones it makes: their number, launch times,
 * targets, look, and what becomes of them when their piece goes away. The gate stands 0.5 units
 * ahead of the start, so at speed 10 the second fixed step brings contact. At contact the clones
 * join the piece's bullets and take their targets' health, but they wait there until a run,
 * counted in the pool's Clones.Running, launches them. Tests therefore use fixed steps to reach
 * the gate and then runtime frames to let the clones go.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;

namespace Game.Tests.Bullets;

public class GateCloneTests
{
    /// <summary>
    /// Stands in for a real gate and counts the animation calls, which tells a test how many
    /// bullets set the gate off.
    /// </summary>
    private sealed class TestGate : Component, IMultiplierGate
    {
        public int Multiplier { get; set; } = 3;

        public int Wobbles;

        public void PlayJellyAnimation() => Wobbles++;
    }

    /// <summary>
    /// The box is 20 units wide so that a bullet meets it in whichever column it flies, and 0.2
    /// deep around z. With the bullet's radius of 0.1, a gate 0.5 ahead is touched after 0.3 units:
    /// not after one step (0.2), but after two (0.4).
    /// </summary>
    private static TestGate MakeGate(BulletFixture f, float z, string tag = PieceBullet.MultiplierGateTag, int multiplier = 3)
    {
        var gate = new SceneObject("Gate") { Tag = tag };
        gate.Transform.Position = new float3(0f, f.Board.GetPositionByIndex(int2.zero, int2.one).Y, z);
        var box = gate.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new float3(20f, 5f, 0.2f);
        var component = gate.AddComponent<TestGate>();
        component.Multiplier = multiplier;
        return component;
    }

    [Fact]
    public void A_bullet_through_an_x3_gate_makes_two_clones_that_follow_a_hundredth_apart_at_targets_of_their_own()
    {
        using var f = new BulletFixture(speed: 10f);
        var front = f.Obstacles.Place(0, 5, health: 2);
        var behind = f.Obstacles.Place(0, 3, health: 1);
        var spare = f.Obstacles.Place(0, 1, health: 4);
        // Pays for the bullet fired below. Front keeps 1 Health, which is just enough for one
        // clone.
        front.OnTakeDamage(1);
        var piece = f.MakePiece(0);
        var start = front.Transform.Position - new float3(0f, 0f, 1.5f);
        var gate = MakeGate(f, start.Z + 0.5f);

        var bullet = f.Fire(piece, front, start);
        f.FixedSteps(2);

        Assert.Equal(1, gate.Wobbles);
        Assert.Equal(3, piece.bullets.Count);
        // The planned damage is already taken at contact, before any clone flies: the first clone
        // uses up front's last point, the second takes behind's only one, and spare is not needed.
        Assert.Equal((0, 0, 4), (front.Health, behind.Health, spare.Health));
        var clones = piece.bullets.Where(b => b != bullet).ToList();
        Assert.All(clones, c => Assert.True(c.isCloner));
        Assert.False(bullet.isCloner);
        var contact = clones[0].Transform.Position;
        Assert.Equal(contact, clones[1].Transform.Position);

        // Launch times, in steps of 5 ms after the contact frame.
        var launched = new int[clones.Count];
        for (var frame = 1; frame <= 8; frame++)
        {
            f.Obstacles.Runtime.Step(0.005f);
            for (var i = 0; i < clones.Count; i++)
                if (launched[i] == 0 && clones[i].isShooting) launched[i] = frame;
        }
        // Two frames of 5 ms between the launches make the hundredth of a second.
        Assert.True(launched[0] > 0 && launched[1] - launched[0] == 2, string.Join(",", launched));
        Assert.Equal(new[] { front, behind }, clones.Select(c => c.Target));

        f.Obstacles.Headless.StepSeconds(1.5f);
        Assert.Empty(piece.bullets);
        Assert.False(piece.Bubbles.isShooting);
        // Front's label of 2 needs both the first bullet and a clone to land; behind's label of 1
        // needs the other clone.
        Assert.True(front.IsBroken);
        Assert.True(behind.IsBroken);
        Assert.Equal(4, spare.ObstacleUI.Health);
    }

    [Fact]
    public void Clones_of_a_column_without_health_left_fly_past_the_board()
    {
        using var f = new BulletFixture(speed: 10f);
        var only = f.Obstacles.Place(0, 5, health: 1);
        // The column's only Health goes to the passing bullet, so the clone finds nothing to aim
        // at and gets no target.
        only.OnTakeDamage(1);
        var piece = f.MakePiece(0);
        var start = only.Transform.Position - new float3(0f, 0f, 1.5f);
        MakeGate(f, start.Z + 0.5f, multiplier: 2);

        f.Fire(piece, only, start);
        f.FixedSteps(3);
        // The clone is only waiting after the fixed steps. These frames launch it, and that is
        // when its destination can be checked.
        f.Obstacles.Headless.Step(2);

        var clone = Assert.Single(piece.bullets, b => b.isCloner);
        Assert.Null(clone.Target);
        Assert.Equal(23f, clone.desPos.Z);
    }

    [Theory]
    [InlineData("Untagged", false)]
    [InlineData(PieceBullet.MultiplierGateTag, true)]
    public void Only_a_non_clone_passing_a_gate_tagged_volume_clones(string tag, bool clones)
    {
        using var f = new BulletFixture(speed: 10f);
        var piece = f.MakePiece(0);
        var start = f.Board.GetPositionByIndex(new int2(0, 6), int2.one) - new float3(0f, 0f, 1.5f);
        var gate = MakeGate(f, start.Z + 0.5f, tag);

        var passing = f.Fire(piece, null, start);
        var clone = f.Fire(piece, null, start + new float3(0.5f, 0f, 0f));
        // Marked after launch but before the step that reaches the gate, so it meets the gate as a
        // clone. It must set nothing off, or clones would multiply again.
        clone.isCloner = true;
        f.FixedSteps(3);

        Assert.Equal(clones ? 1 : 0, gate.Wobbles);
        // Two bullets were fired by hand. A tagged gate adds multiplier - 1 = 2 clones for the one
        // bullet that counts, which makes 4.
        Assert.Equal(clones ? 4 : 2, piece.bullets.Count);
        Assert.Equal(clones ? 2 : 0, f.Pool.activeBullet.Count(b => b.isCloner && b != clone));
        Assert.NotNull(passing);
    }

    [Fact]
    public void Under_double_damage_the_passing_bullet_keeps_its_booster_look_and_its_clones_take_the_gate_look()
    {
        using var f = new BulletFixture(speed: 10f);
        var pool = f.Pool;
        // The fixture's plain bullet has no models to compare, so the game's prefab replaces it.
        // The pool already holds idle bullets of the old kind, and without Clear the next take
        // would return one of those.
        pool.bulletPrefab = BulletPrefabs.Bullet;
        pool.Pool.Clear();
        BoosterButton_MultiplyDamage.IS_ACTIVE = true;
        var piece = f.MakePiece(0);
        var start = f.Board.GetPositionByIndex(new int2(0, 6), int2.one) - new float3(0f, 0f, 1.5f);
        MakeGate(f, start.Z + 0.5f, multiplier: 2);

        var passing = pool.GetBullet();
        passing.Transform.Position = start;
        // Fire is not used here because the speed must be set on this bullet before launch, to
        // keep the step counts valid.
        passing.Speed = 10f;
        piece.bullets.Add(passing);
        passing.Shoot(null, piece);
        f.FixedSteps(3);
        f.Obstacles.Headless.Step(2);

        Assert.True(passing.model_MultiplyDamageBooster!.ActiveSelf);
        Assert.False(passing.model_Gate!.ActiveSelf);
        var clone = Assert.Single(piece.bullets, b => b.isCloner);
        Assert.True(clone.model_Gate!.ActiveSelf);
        Assert.False(clone.model_MultiplyDamageBooster!.ActiveSelf);
    }

    [Theory]
    [InlineData("hidden")]
    [InlineData("destroyed")]
    [InlineData("pooled")]
    public void Clones_still_waiting_when_their_piece_goes_away_return_to_the_pool_and_leave_its_flight_count(string away)
    {
        using var log = new Engine.Logging.CaptureSink();
        using var f = new BulletFixture(speed: 10f);
        var piece = f.MakePiece(0);
        var start = f.Board.GetPositionByIndex(new int2(0, 6), int2.one) - new float3(0f, 0f, 1.5f);
        MakeGate(f, start.Z + 0.5f, multiplier: 4);
        var passing = f.Fire(piece, null, start);
        // Stops at contact, while the x4 gate's three clones exist but have not launched. Later
        // steps would let them fly and miss the case under test.
        f.FixedSteps(2);
        Assert.Equal(4, piece.bullets.Count);
        var clones = piece.bullets.Where(b => b.isCloner).ToList();
        Assert.Equal(3, clones.Count);

        switch (away)
        {
            case "destroyed": SceneObject.DestroyNow(piece.Bubbles.SceneObject); break;
            case "hidden": piece.Bubbles.SceneObject.SetActive(false); break;
            // Put back in its pool: the piece hands back what waits itself and stays active for its next use.
            default: piece.OnReturnToPool(); break;
        }
        f.Obstacles.Headless.Step(3);

        Assert.All(clones, c => Assert.False(c.isShooting));
        Assert.All(clones, c => Assert.DoesNotContain(c, f.Pool.activeBullet));
        // When the piece is hidden or destroyed, only the waiting clones leave the list and the
        // bullet in flight stays. OnReturnToPool empties the list altogether.
        if (away != "pooled") Assert.Equal(new[] { passing }, piece.bullets);
        else Assert.Empty(piece.bullets);
        Assert.Equal(0, f.Pool.Clones.Running);
        Assert.DoesNotContain(log.Entries, e => e.Type is Engine.Logging.LogType.Error or Engine.Logging.LogType.Exception);
        // The handed-back clones serve the next pass as new.
        var next = f.Pool.GetBullet();
        // The mark must be cleared on return, or a reused bullet would pass later gates without
        // being cloned.
        Assert.False(next.isCloner);
    }

    [Fact]
    public void Passes_reuse_their_clone_runs()
    {
        using var f = new BulletFixture(speed: 10f);
        var piece = f.MakePiece(0);
        var start = f.Board.GetPositionByIndex(new int2(0, 6), int2.one) - new float3(0f, 0f, 1.5f);
        MakeGate(f, start.Z + 0.5f, multiplier: 3);
        f.Fire(piece, null, start);
        f.FixedSteps(2);
        // One run serves the whole pass, not one per clone, and it ends once both clones are
        // launched.
        Assert.Equal(1, f.Pool.Clones.Running);
        f.Obstacles.Headless.StepSeconds(0.1f);
        Assert.Equal(0, f.Pool.Clones.Running);
        // With no target the bullets head for a point far past the board, so after these few
        // tenths all three are still in flight.
        Assert.Equal(3, piece.bullets.Count(b => b.isShooting));
    }
}
