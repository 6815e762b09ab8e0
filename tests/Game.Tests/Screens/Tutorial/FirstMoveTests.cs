/*
 * Tests the first tutorial step and its guide line in the main scene, opened through TutorialGame
 * at a chosen level index. The guide leads from a dock shape to a target on the board, and hides
 * or moves on as shapes are placed. Meanwhile a match is held by the static Board.stopMatchingFTUE
 * until the popup is confirmed or the level is lost. Frames are stepped between an action and the
 * guide's reaction to it.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Settings;

namespace Game.Tests.Screens.Tutorial;

public sealed class FirstMoveTests
{
    private static float3 Centre(TutorialGame game) => FTUEController_1.BoardCentre(game.Level.Board);

    /// <summary>
    /// Shifts the transform by the gap between the target and the shape's centre, since the centre
    /// need not coincide with the transform's position.
    /// </summary>
    private static void MoveCentreTo(Bubbles bubbles, float3 target) =>
        bubbles.Transform.Position += target - bubbles.GetCenterPosition();

    [Fact]
    public void The_guide_leads_the_biggest_shape_to_the_centre_and_vanishes_within_2_units_then_returns_with_the_hand_at_its_start()
    {
        using var game = new TutorialGame(0);
        var guide = game.Step<FTUEGuideLine>();
        var first = FTUEController_1.Biggest(game.Level.BubblesSpawner.BubblesLs)!;
        game.Headless.Step();
        Assert.True(guide.SceneObject.ActiveSelf);
        Assert.Equal(Centre(game), guide.p2);
        Assert.True(float3.Distance(first.GetCenterPosition(), guide.p0) < 1e-4f);
        Assert.Equal(0f, guide.p1.X);
        // The expected height is the mean of the two end heights plus 2: ends at 0.5 and 0.5 would
        // give 2.5.
        Assert.Equal((guide.p0.Y + guide.p2.Y) / 2f + 2f, guide.p1.Y, 4);
        Assert.Equal(21, guide.lineRenderer!.PositionCount);

        game.Headless.StepSeconds(1f);
        // Half-way along its two-second run.
        Assert.True(float3.Distance(guide.hand!.Position, guide.CalculateQuadraticBezierPoint(0.5f)) < 0.1f);

        // 1.5 units is inside the 2-unit limit, so the guide hides; the 5 units used next are
        // outside it, so it comes back.
        MoveCentreTo(first, Centre(game) + new float3(1.5f, 0f, 0f));
        game.Headless.Step();
        Assert.False(guide.SceneObject.ActiveSelf);

        MoveCentreTo(first, Centre(game) + new float3(0f, 0f, -5f));
        game.Headless.Step(2);
        Assert.True(guide.SceneObject.ActiveSelf);
        // The hand restarts at the beginning of its run and doesn't resume near the half-way point
        // it had reached.
        Assert.True(float3.Distance(guide.hand.Position, guide.CalculateQuadraticBezierPoint(0f)) < 0.1f);
    }

    [Fact]
    public void Placing_the_first_shape_guides_the_next_dock_shape_4_units_beside_where_it_landed()
    {
        using var game = new TutorialGame(0);
        var guide = game.Step<FTUEGuideLine>();
        var dock = game.Level.BubblesSpawner.BubblesLs;
        var first = FTUEController_1.Biggest(dock)!;
        // The dock's shapes take the pointer once their entrance is over.
        game.Headless.StepSeconds(1f);
        game.DragTo(first, new int2(1, 1));
        Assert.Equal(Bubbles.State.OnBoard, first.BubblesStateMachine.State);
        game.Headless.Step();
        // The target is worked out from where the shape landed, not from the cell it was dragged
        // to.
        var expected = FTUEController_1.SecondTarget(first.GetCenterPosition(), Centre(game));
        Assert.True(float3.Distance(expected, guide.p2) < 1e-3f, $"{guide.p2} vs {expected}");
        var next = dock.First(b => b.BubblesStateMachine.State != Bubbles.State.OnBoard);
        Assert.True(float3.Distance(next.GetCenterPosition(), guide.p0) < 1e-3f);
    }

    [Fact]
    public void A_retry_during_the_guide_guides_the_new_level_s_dock()
    {
        using var game = new TutorialGame(0);
        var guide = game.Step<FTUEGuideLine>();
        game.Headless.StepSeconds(0.5f);
        game.Load(0);
        game.Headless.Step(2);
        Assert.True(guide.SceneObject.ActiveSelf);
        // Load replaces game.Level, so the dock is fetched again; the guide must start at a shape
        // from this new list.
        var dock = game.Level.BubblesSpawner.BubblesLs;
        Assert.Contains(dock, b => float3.Distance(b.GetCenterPosition(), guide.p0) < 1e-3f);
    }

    [Fact]
    public void A_held_match_brings_the_popup_once_the_first_shape_is_placed_and_shoots_half_a_second_after_got_it()
    {
        using var game = new TutorialGame(0);
        var step = game.Step<FTUEController_1>();
        game.LayMatchAndMatch();
        // The flag keeps the ten laid pieces on the board although they make a full match, and
        // each gets a highlight ring.
        Assert.True(global::Board.stopMatchingFTUE);
        Assert.Equal(10, game.Pieces);
        Assert.Equal(10, TutorialGame.Masks(step.maskTemplate));
        game.Headless.StepSeconds(1.5f);
        // Phase 1 still runs: the match waits for the first shape.
        Assert.False(TutorialGame.IsShown(step.darkLayer));
        var first = FTUEController_1.Biggest(game.Level.BubblesSpawner.BubblesLs)!;
        game.DragTo(first, new int2(6, 7));
        game.Headless.Step(2);
        Assert.False(step.guideLineRenderer!.SceneObject.ActiveSelf);
        Assert.True(game.Level.DragController.IsLocked);
        Assert.True(TutorialGame.IsShown(step.darkLayer));
        game.Headless.StepSeconds(1.1f);
        Assert.True(step.hand!.ActiveSelf);
        game.Click(step.gotItBtn);
        // The half second is measured from the hand's disappearance: the match is still held at
        // 0.45 s and released by 0.55 s.
        Assert.True(game.Headless.StepUntil(() => !step.hand.ActiveSelf, 60));
        game.Headless.StepSeconds(0.45f);
        // At least ten, because the shape just dropped can add its own pieces to the held ones.
        Assert.True(game.Pieces >= 10);
        Assert.False(step.hasCompletedFTUE);
        game.Headless.StepSeconds(0.1f);
        Assert.False(global::Board.stopMatchingFTUE);
        Assert.True(step.hasCompletedFTUE);
    }

    [Fact]
    public void A_level_lost_with_the_match_held_shoots_it_completes_the_step_and_stops_the_guide()
    {
        using var game = new TutorialGame(0);
        var step = game.Step<FTUEController_1>();
        game.LayMatchAndMatch();
        game.Headless.Step();
        Assert.True(step.guideLineRenderer!.SceneObject.ActiveSelf);
        // Losing releases the held match within the call: no frame is stepped before the flag, the
        // pieces and the completion are checked.
        game.Level.OnLoseLevel();
        Assert.False(global::Board.stopMatchingFTUE);
        Assert.Equal(0, game.Pieces);
        Assert.True(step.hasCompletedFTUE);
        game.Headless.StepSeconds(1f);
        Assert.False(step.guideLineRenderer.SceneObject.ActiveSelf);
        Assert.False(TutorialGame.IsShown(step.darkLayer));
    }

    [Fact]
    public void Step_1_reached_at_index_5_unsubscribes_for_good()
    {
        // Starting at index 5 makes the step give up its subscription, so even a later load of
        // index 0 leaves it idle and the match shoots immediately.
        using var game = new TutorialGame(5);
        var step = game.Step<FTUEController_1>();
        game.Headless.StepSeconds(0.5f);
        Assert.False(step.hasCompletedFTUE);
        game.Load(0);
        game.Headless.StepSeconds(0.5f);
        Assert.False(step.guideLineRenderer!.SceneObject.ActiveSelf);
        Assert.False(global::Board.stopMatchingFTUE);
        game.LayMatchAndMatch();
        Assert.Equal(0, game.Pieces);
        Assert.Equal(0, Prefs.GetInt(FTUEController_1.Key));
    }
}
