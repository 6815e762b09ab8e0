/*
 * Checks a single piece inside a spawned shape: colour comparison, bounce and shake, shooting, the
 * two-layer drop, release, and shared materials. Each test opens a HeadlessRuntime first, builds
 * pieces through BoardFixture or a shape through ShapeFixture, then steps simulated time by hand
 * and reads the scene state. Curves are replaced with constants where an exact offset is expected,
 * so the numbers do not depend on the prefab's curve. Nothing is shared between tests; the runtime
 * is disposed when each one ends.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Testing;

namespace Game.Tests.Board;

public class PieceTests
{
    [Theory]
    [InlineData("same colour", true)]
    [InlineData("other colour", false)]
    [InlineData("none", false)]
    [InlineData("not a piece", false)]
    [InlineData("destroyed piece", false)]
    public void Pieces_compare_by_colour_only_through_IsSameColor(string other, bool expected)
    {
        using var headless = new HeadlessRuntime();
        var red = BoardFixture.ColorOf('R');
        var piece = BoardFixture.MakePiece(red);
        // "none" has no arm of its own and reaches null through the default, as a misspelt label
        // would, so new cases need their own arm.
        object? candidate = other switch
        {
            "same colour" => BoardFixture.MakePiece(red),
            "other colour" => BoardFixture.MakePiece(BoardFixture.ColorOf('G')),
            "not a piece" => new SceneObject("Slot").AddComponent<Slot>(),
            "destroyed piece" => Destroyed(BoardFixture.MakePiece(red)),
            _ => null,
        };

        Assert.Equal(expected, piece.IsSameColor(candidate));
        // Equality stays by identity even for two red pieces. List lookups such as
        // PieceLs.Contains and Remove depend on this; with equality by colour they could find the
        // wrong piece.
        Assert.False(piece.Equals(candidate));
    }

    /// <summary>
    /// The C# reference stays non-null after its scene object is destroyed, which is what separates
    /// this case from "none".
    /// </summary>
    private static Piece Destroyed(Piece piece)
    {
        SceneObject.DestroyNow(piece.SceneObject);
        return piece;
    }

    [Fact]
    public void A_shape_holds_both_of_two_same_coloured_pieces()
    {
        using var headless = new HeadlessRuntime();
        var bubbles = ShapeFixture.SpawnShape(ShapeFixture.Shape("11"));
        bubbles.SetColor(BoardFixture.ColorOf('R'), null);

        Assert.Equal(2, bubbles.PieceLs.Count);
        Assert.True(bubbles.PieceLs[0].IsSameColor(bubbles.PieceLs[1]));
        // A third red piece matches both held pieces by colour but is neither of them, so Contains
        // must miss it.
        Assert.False(bubbles.PieceLs.Contains(BoardFixture.MakePiece(BoardFixture.ColorOf('R'))));
    }

    /// <summary>
    /// Needs a live HeadlessRuntime from the caller. The constant curve holds the bounce at full
    /// strength for its whole 0.5 seconds, and the uneven rest scale (1, 2, 3) lets a mix-up of
    /// axes show. Scale and curve are set before Init, so the component starts from them.
    /// </summary>
    private static (Piece piece, JellyAnimation jelly) BouncingPiece()
    {
        var bubbles = ShapeFixture.SpawnShape(ShapeFixture.Shape("1"));
        var piece = bubbles.PieceLs[0];
        var jelly = piece.JellyAnimation!;
        jelly.ScaleX = 1f;
        jelly.ScaleY = 1f;
        jelly.Duration = 0.5f;
        jelly._jellyBounceCurve = AnimationCurve.Constant(0f, 1f, 1f);
        jelly.BaseTransform.LocalScale = new float3(1f, 2f, 3f);
        jelly.Init();
        return (piece, jelly);
    }

    [Fact]
    public void A_bounce_narrows_x_and_stretches_y_by_the_amplitude_then_rests()
    {
        using var headless = new HeadlessRuntime();
        var (piece, jelly) = BouncingPiece();

        piece.OnSelect();

        Assert.True(jelly.IsPlaying());
        // The offset is added, not multiplied: x goes 1 - 0.25 = 0.75 and y goes 2 + 0.25 = 2.25,
        // where a factor of 1.25 would have made y 2.5. It applies at once, before any frame is
        // stepped.
        Assert.Equal(new float3(0.75f, 2.25f, 3f), jelly.BaseTransform.LocalScale);
        // Just past the 0.5 second duration, so the bounce has ended by itself.
        headless.StepSeconds(0.55f);
        Assert.False(jelly.IsPlaying());
        Assert.Equal(new float3(1f, 2f, 3f), jelly.BaseTransform.LocalScale);
    }

    [Fact]
    public void A_bounce_started_during_another_restarts_from_the_rest_scale()
    {
        using var headless = new HeadlessRuntime();
        var (piece, jelly) = BouncingPiece();
        piece.OnSelect();
        headless.StepSeconds(0.4f);

        // A curve starting at 0 gives no offset at the first moment, so the scale read next is the
        // base of the new bounce. Had it built on the running one, x would start from 0.75.
        jelly._jellyBounceCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        piece.OnPlace();

        Assert.Equal(new float3(1f, 2f, 3f), jelly.BaseTransform.LocalScale);
        // 0.8 seconds after the first bounce began but only 0.4 into the second, so still playing
        // proves that the clock restarted too.
        headless.StepSeconds(0.4f);
        Assert.True(jelly.IsPlaying());
        jelly.Stop();
        Assert.False(jelly.IsPlaying());
        Assert.Equal(new float3(1f, 2f, 3f), jelly.BaseTransform.LocalScale);
    }

    /// <summary>
    /// The offset grows with the length of the direction, a quarter unit for each unit: length 1
    /// gives 0.25, length 2 gives 0.5, and a zero direction gives no movement.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(1f, 0f, 0f, 0.25f)]
    [InlineData(0f, 0f, -2f, 0.5f)]
    public void A_shake_moves_along_its_direction_and_returns(float dx, float dy, float dz, float expectedOffset)
    {
        using var headless = new HeadlessRuntime();
        var bubbles = ShapeFixture.SpawnShape(ShapeFixture.Shape("1"));
        var piece = bubbles.PieceLs[0];
        var shake = piece.ShakeAnimation!;
        shake._shakeCurve = AnimationCurve.Constant(0f, 1f, 1f);
        var rest = shake.BaseTransform.LocalPosition;
        var direction = new float3(dx, dy, dz);

        bubbles.OnCollide(direction);

        var offset = shake.BaseTransform.LocalPosition - rest;
        Assert.Equal(expectedOffset, offset.Length(), 4);
        headless.StepSeconds(shake.Duration + 0.05f);
        Assert.Equal(rest, shake.BaseTransform.LocalPosition);
        // Unlike the bounce, a shake still reports playing after its duration has passed and the
        // piece is back at rest; only Stop clears it.
        Assert.True(shake.IsPlaying());
        shake.Stop();
        Assert.False(shake.IsPlaying());
    }

    [Fact]
    public void Shooting_an_inactive_piece_does_nothing_and_a_second_shot_is_ignored_by_the_state_machine()
    {
        using var headless = new HeadlessRuntime();
        var bubbles = ShapeFixture.SpawnShape(ShapeFixture.Shape("11"));
        bubbles.SetColor(BoardFixture.ColorOf('R'), null);
        var idle = bubbles.PieceLs[0];
        var shooter = bubbles.PieceLs[1];
        // Must come before OnShoot, because being inactive is what keeps this piece in Normal.
        idle.SceneObject.SetActive(false);

        idle.OnShoot(null);
        shooter.OnShoot(null);
        // The repeated shot must neither throw nor move the piece out of Bullet.
        shooter.OnShoot(null);

        Assert.Equal(Piece.State.Normal, idle.PieceStateMachine.State);
        Assert.Equal(Piece.State.Bullet, shooter.PieceStateMachine.State);
    }

    [Fact]
    public void A_shot_shrinks_and_lifts_the_current_layer_and_a_second_layer_drops_into_its_place()
    {
        using var headless = new HeadlessRuntime();
        var bubbles = ShapeFixture.SpawnShape(ShapeFixture.Shape("1", layerAmount: 2));
        bubbles.SetColor(BoardFixture.ColorOf('R'), BoardFixture.ColorOf('G'));
        var piece = bubbles.PieceLs[0];
        var first = piece.firstRenderer!;
        var second = piece.secondRenderer!;
        Assert.True(second.Enabled);
        // The layers start with different meshes, which gives the later Same check its meaning:
        // the second renderer has taken over the first one's mesh.
        Assert.NotSame(first.Mesh, second.Mesh);

        piece.OnShoot(null);
        headless.StepSeconds(0.2f);
        Assert.False(first.Enabled);

        // 0.8 seconds after the shot the drop is over. The first renderer is left one unit up at
        // full scale, while the second sits at height 0 in its place.
        headless.StepSeconds(0.6f);
        Assert.Equal(new float3(0f, 1f, 0f), first.Transform.LocalPosition);
        Assert.Equal(float3.One, first.Transform.LocalScale);
        Assert.Same(first.Mesh, second.Mesh);
        Assert.Equal(float3.One, second.Transform.LocalScale);
        Assert.Equal(0f, second.Transform.LocalPosition.Y, 4);
        Assert.Same(first, piece.CurrentRenderer);
    }

    /// <summary>
    /// Both kinds leave the shooting list, which ends isShooting, but a two-layer piece keeps its
    /// place in the shape because a layer remains.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, true, true)]
    public void Releasing_a_piece_lets_a_one_layer_piece_leave_its_shape(bool twoLayer, bool staysInShape, bool leavesShooting)
    {
        using var headless = new HeadlessRuntime();
        var bubbles = ShapeFixture.SpawnShape(ShapeFixture.Shape("11", layerAmount: twoLayer ? 2 : 1));
        bubbles.SetColor(BoardFixture.ColorOf('R'), twoLayer ? BoardFixture.ColorOf('G') : null);
        var piece = bubbles.PieceLs[0];
        bubbles.ShootingPieceLs.Add(piece);
        Assert.True(bubbles.isShooting);

        piece.ReleaseFromShape();

        Assert.Equal(staysInShape, bubbles.PieceLs.Contains(piece));
        Assert.Equal(leavesShooting, !bubbles.ShootingPieceLs.Contains(piece));
        Assert.False(bubbles.isShooting);
    }

    /// <summary>
    /// A fake disappearance leaves both lists alone. A real one takes a one-layer piece out of the
    /// shooting list only, and a two-layer piece out of the piece list only. The scale reaches zero
    /// in all three cases.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, true)]
    [InlineData(false, false, true, false)]
    [InlineData(false, true, false, true)]
    public void DisappearAnim_shrinks_the_piece_and_only_a_real_one_lets_it_go(bool isFake, bool twoLayer, bool inPieces, bool inShooting)
    {
        using var headless = new HeadlessRuntime();
        var bubbles = ShapeFixture.SpawnShape(ShapeFixture.Shape("11", layerAmount: twoLayer ? 2 : 1));
        bubbles.SetColor(BoardFixture.ColorOf('R'), twoLayer ? BoardFixture.ColorOf('G') : null);
        var piece = bubbles.PieceLs[0];
        bubbles.ShootingPieceLs.Add(piece);

        piece.DisappearAnim(isFake);
        headless.StepSeconds(0.55f);

        Assert.Equal(float3.Zero, piece.Transform.LocalScale);
        Assert.Equal(inPieces, bubbles.PieceLs.Contains(piece));
        Assert.Equal(inShooting, bubbles.ShootingPieceLs.Contains(piece));
    }

    [Theory]
    [InlineData(false, "Plum")]
    [InlineData(true, "Plum Dark")]
    public void Pieces_of_a_colour_share_one_material_named_after_the_colour(bool isDark, string name)
    {
        using var headless = new HeadlessRuntime();
        var plum = Engine.Assets.DataAsset.Create<ColorSO>("Plum");
        plum.ColorMaterial = new MaterialData();
        plum.DarkMaterial = new MaterialData();
        var bubbles = ShapeFixture.SpawnShape(ShapeFixture.Shape("11"));
        bubbles.SetColor(plum, null);

        foreach (var piece in bubbles.PieceLs) piece.SetDarkColor(isDark);

        var first = bubbles.PieceLs[0].firstRenderer!.SharedMaterial!;
        Assert.Same(first, bubbles.PieceLs[1].firstRenderer!.SharedMaterial);
        // The cache finds the material by its data, so another name returns the existing one
        // without renaming it. This lookup has to follow SetDarkColor, which lets the pieces name
        // the material first.
        Assert.Same(first, MaterialCache.For(isDark ? plum.DarkMaterial : plum.ColorMaterial, "another name"));
        Assert.Equal(name, first.Name);
    }
}
