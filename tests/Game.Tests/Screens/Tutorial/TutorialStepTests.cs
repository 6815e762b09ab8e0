/*
 * Tests several level tutorial steps in the main scene, plus the got-it handling and the
 * second-target geometry on their own. The scene tests open TutorialGame at a level index, step
 * time to just before and just after an expected change, and check layers, flags and the board on
 * both sides. Two static flags, Board.stopMatchingFTUE and ObstacleSpawner.stopPushingFTUE, show
 * whether a step is holding back a match or an obstacle push.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Settings;
using Game.Tests.LevelFlow;

namespace Game.Tests.Screens.Tutorial;

public sealed class TutorialStepTests
{
    /// <summary>
    /// Pairs a level index with the completion key of its step. The order isn't numeric: index 2
    /// belongs to FTUEController_4 and index 4 to FTUEController_3.
    /// </summary>
    public static TheoryData<int, string> CompletedSteps => new()
    {
        { 0, FTUEController_1.Key },
        { 1, FTUEController_2.Key },
        { 2, FTUEController_4.Key },
        { 4, FTUEController_3.Key },
        { 7, FTUEController_6.Key },
    };

    [Theory]
    [MemberData(nameof(CompletedSteps))]
    public void A_step_whose_key_holds_1_does_nothing_on_its_level(int reached, string key)
    {
        // The key is written before the scene starts, so the step can find itself completed from
        // the outset.
        using var game = new TutorialGame(reached, key);
        game.Headless.StepSeconds(2f);
        Assert.False(global::Board.stopMatchingFTUE);
        Assert.False(ObstacleSpawner.stopPushingFTUE);
        Assert.False(game.Level.DragController.IsLocked);
        Assert.False(game.Step<FTUEGuideLine>().SceneObject.ActiveSelf);
        foreach (var layer in SceneObject.Find(TutorialBuilder.Template.Name)!.GetComponentsInChildren<QuorvGames.CanvasGroupVisibility>(true))
            Assert.False(TutorialGame.IsShown(layer));
        // With no step holding it, a ten-piece match shoots within the call and leaves the board
        // empty.
        game.LayMatchAndMatch();
        Assert.Equal(0, game.Pieces);
    }

    [Fact]
    public void Step_2_started_at_index_3_stays_idle_and_subscribed_and_runs_when_its_level_comes()
    {
        using var game = new TutorialGame(3);
        var step = game.Step<FTUEController_2>();
        game.Headless.StepSeconds(2f);
        Assert.False(TutorialGame.IsShown(step.darkLayer_1));
        Assert.False(game.Level.DragController.IsLocked);

        // The wrong start index left the step subscribed, so loading index 1 later in the same
        // scene still triggers it.
        game.Load(1);
        game.Headless.StepSeconds(0.3f);
        Assert.True(TutorialGame.IsShown(step.darkLayer_1));
        Assert.True(game.Level.DragController.IsLocked);
    }

    [Fact]
    public void Step_2_masks_the_obstacles_holds_the_third_placements_push_and_pushes_1_25_s_after_the_darkening()
    {
        using var game = new TutorialGame(1);
        var step = game.Step<FTUEController_2>();
        Assert.True(game.Level.DragController.IsLocked);
        // Dragging is locked from the start, but the dark layer appears only between 0.2 s and 0.3
        // s.
        game.Headless.StepSeconds(0.2f);
        Assert.False(TutorialGame.IsShown(step.darkLayer_1));
        game.Headless.StepSeconds(0.1f);
        Assert.True(TutorialGame.IsShown(step.darkLayer_1));
        Assert.Equal(game.Obstacles, TutorialGame.Masks(step.maskTemplate));
        game.Headless.StepSeconds(1.1f);
        Assert.True(step.hand_1!.ActiveSelf);
        game.Click(step.gotItBtn_1);
        Assert.False(game.Level.DragController.IsLocked);
        game.Headless.StepSeconds(0.6f);
        Assert.False(step.hand_1.ActiveSelf);
        Assert.False(TutorialGame.IsShown(step.darkLayer_1));
        Assert.True(ObstacleSpawner.stopPushingFTUE);

        var before = TestLevels.Picture(game.Level.ObstacleBoard);
        // Turn adds one to TurnCount and asks the spawner's rule. The third call reaches
        // DefaultSpawnAfterTurns but still answers false because the push is held, and the count
        // stays there until the push resets it to 0.
        Assert.False(game.Turn());
        Assert.False(game.Turn());
        Assert.False(game.Turn());
        Assert.Equal(ObstacleSpawner.DefaultSpawnAfterTurns, game.Level.ObstacleSpawner.TurnCount);
        game.Headless.Step();
        Assert.True(TutorialGame.IsShown(step.darkLayer));
        // The obstacle board is unchanged 1.2 s after the darkening and different by 1.3 s, which
        // brackets the 1.25 s delay.
        game.Headless.StepSeconds(1.2f);
        Assert.Equal(before, TestLevels.Picture(game.Level.ObstacleBoard));
        game.Headless.StepSeconds(0.1f);
        Assert.NotEqual(before, TestLevels.Picture(game.Level.ObstacleBoard));
        Assert.Equal(0, game.Level.ObstacleSpawner.TurnCount);
        Assert.False(ObstacleSpawner.stopPushingFTUE);
        Assert.True(step.hand!.ActiveSelf);

        // The push alone doesn't complete the step; the second popup has to be confirmed as well.
        Assert.False(step.hasCompletedFTUE);
        game.Headless.StepSeconds(0.3f);
        game.Click(step.gotItBtn);
        game.Headless.StepSeconds(0.5f);
        Assert.True(step.hasCompletedFTUE);
        Assert.Equal(1, Prefs.GetInt("HasCompleted_FTUEController_2"));
    }

    [Fact]
    public void Step_4_highlights_the_held_region_and_the_obstacles_and_shoots_it_half_a_second_after_got_it()
    {
        using var game = new TutorialGame(2);
        var step = game.Step<FTUEController_4>();
        game.LayMatchAndMatch();
        Assert.Equal(10, game.Pieces);
        // Both templates fill the same dark layer: a ring per cell and one per obstacle.
        var rings = 10 + game.Obstacles;
        Assert.Equal(rings, TutorialGame.Masks(step.maskTemplate));
        game.Headless.StepSeconds(1.1f);
        Assert.True(TutorialGame.IsShown(step.darkLayer));
        Assert.True(step.hand!.ActiveSelf);
        Assert.Equal(10, game.Pieces);
        game.Click(step.gotItBtn);
        // Waits at most 60 steps for the hand to go and measures from there: still ten pieces at
        // 0.45 s, none by 0.55 s.
        Assert.True(game.Headless.StepUntil(() => !step.hand.ActiveSelf, 60));
        game.Headless.StepSeconds(0.45f);
        Assert.Equal(10, game.Pieces);
        Assert.True(global::Board.stopMatchingFTUE);
        game.Headless.StepSeconds(0.1f);
        Assert.Equal(0, game.Pieces);
        Assert.False(global::Board.stopMatchingFTUE);
        Assert.True(step.hasCompletedFTUE);
        // The masks stay where they were put.
        Assert.Equal(rings, TutorialGame.Masks(step.maskTemplate));
    }

    [Fact]
    public void Step_6_releases_the_match_after_the_darkening_and_shows_its_popup_only_after_the_end_of_match()
    {
        using var game = new TutorialGame(7);
        var step = game.Step<FTUEController_6>();
        var ended = false;
        // A named local function lets the same handler be removed from the static event at the
        // end; left subscribed, it would outlive this game.
        void OnEnd() => ended = true;
        global::Board.OnEndMatch += OnEnd;
        game.LayMatchAndMatch();
        Assert.Equal(10, game.Pieces);
        // No click is needed here: time alone releases the match, between 0.45 s and 0.55 s after
        // it was made.
        game.Headless.StepSeconds(0.45f);
        Assert.Equal(10, game.Pieces);
        game.Headless.StepSeconds(0.1f);
        Assert.Equal(0, game.Pieces);
        Assert.True(game.Headless.StepUntil(() => ended, 600));
        Assert.True(step.isMatchEnded);
        // A scale of 0 means the popup is still closed. It opens between 0.7 s and 0.8 s after the
        // match has ended.
        Assert.Equal(0f, TutorialGame.Scale(step.popupAnim));
        game.Headless.StepSeconds(0.7f);
        Assert.Equal(0f, TutorialGame.Scale(step.popupAnim));
        game.Headless.StepSeconds(0.1f);
        Assert.True(TutorialGame.Scale(step.popupAnim) > 0f);
        game.Headless.StepSeconds(0.5f);
        game.Click(step.gotItBtn);
        // Completion lags behind the click: not yet at 0.4 s, done by 0.9 s.
        game.Headless.StepSeconds(0.4f);
        Assert.False(step.hasCompletedFTUE);
        game.Headless.StepSeconds(0.5f);
        Assert.True(step.hasCompletedFTUE);
        global::Board.OnEndMatch -= OnEnd;
    }

    [Fact]
    public void Step_3_shows_its_popup_and_completes_on_got_it_without_touching_the_board()
    {
        using var game = new TutorialGame(4);
        var step = game.Step<FTUEController_3>();
        game.Headless.StepSeconds(0.2f);
        Assert.False(TutorialGame.IsShown(step.darkLayer));
        game.Headless.StepSeconds(0.1f);
        Assert.True(TutorialGame.IsShown(step.darkLayer));
        game.Headless.StepSeconds(1.1f);
        Assert.Equal(1f, TutorialGame.Scale(step.popupAnim));
        // Neither the match hold nor the drag lock may be set while this popup is open.
        Assert.False(global::Board.stopMatchingFTUE);
        Assert.False(game.Level.DragController.IsLocked);
        game.Click(step.gotItBtn);
        game.Headless.StepSeconds(0.5f);
        Assert.True(step.hasCompletedFTUE);
        Assert.False(step.hand!.ActiveSelf);
    }

    [Fact]
    public void Two_got_it_clicks_run_the_handler_once()
    {
        using var ui = new GotItFixture();
        ui.GotIt.ShowHandAndListen();
        // Both clicks arrive with no frame between them, so the first must already shut out the
        // second; one inverse play proves it did.
        ui.Button.OnClick.Invoke();
        ui.Button.OnClick.Invoke();
        Assert.Equal(1, ui.Anim.InversePlays);
        Assert.True(ui.GotIt.IsClicked);
        Assert.False(ui.Hand.ActiveSelf);
    }

    /// <summary>
    /// Each row holds the placed position, the centre and the expected target. The direction comes
    /// from X alone: -2 gives -2 + 4 = 2 and 3 gives 3 - 4 = -1, while Y and Z carry over from the
    /// placed shape.
    /// </summary>
    public static TheoryData<float3, float3, float3> SecondTargets => new()
    {
        // Placed at the centre: +x.
        { new float3(0f, 0.5f, 0f), new float3(0f, 0.5f, 0f), new float3(4f, 0.5f, 0f) },
        // Only the forward part differs: dropped, so +x.
        { new float3(0f, 0.5f, -3f), new float3(0f, 0.5f, 0f), new float3(4f, 0.5f, -3f) },
        // Left of the centre: toward it, whatever the forward distance.
        { new float3(-2f, 0.5f, -3f), new float3(0f, 0.5f, 0f), new float3(2f, 0.5f, -3f) },
        { new float3(3f, 0.5f, 1f), new float3(0f, 0.5f, 0f), new float3(-1f, 0.5f, 1f) },
    };

    [Theory]
    [MemberData(nameof(SecondTargets))]
    public void The_second_target_lies_4_units_from_the_placed_shape_toward_the_centre_in_the_screen_plane(float3 placed, float3 centre, float3 expected)
    {
        var target = FTUEController_1.SecondTarget(placed, centre);
        Assert.True(float3.Distance(expected, target) < 1e-4f, $"{target}");
    }
}
