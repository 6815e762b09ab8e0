/*
 * Plays the first level in a headless runtime and drives its drag controller with simulated
 * pointer input, frame by frame. World positions of shapes and cells are turned into screen points
 * through the scene's camera, then a test presses, glides and releases. The outcome is read from
 * the controller, the dock and the board, which have to agree with each other. Each pointer event
 * needs a following step before its effect is checked, and the scene has to be built before any
 * position is read.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Testing;
using Engine.UI;

namespace Game.Tests.Placement;

public class DragTests
{
    private static BoardScene BuildLevelOne(HeadlessRuntime headless)
    {
        // The random state is set before the scene is built, so draws made from Rng during the
        // build repeat from run to run.
        Rng.InitState(1);
        var scene = BoardSceneBuilder.BuildFirstLevel();
        headless.StepSeconds(0.6f); // the dock shapes grow in and become pickable
        return scene;
    }

    private static float2 Screen(BoardScene scene, float3 world)
    {
        var s = scene.Camera.WorldToScreenPoint(world);
        // The depth in Z is dropped because the pointer is placed with x and y alone.
        return new float2(s.X, s.Y);
    }

    /// <summary>
    /// Reads where the shape stands at this moment, so take it before the press; once dragged, the
    /// shape no longer marks its dock position.
    /// </summary>
    private static float2 ScreenOfShape(BoardScene scene, Bubbles bubbles) => Screen(scene, bubbles.Transform.Position);

    /// <summary>Where the pointer goes so that the cell looked up (pointer point plus the offset) is <paramref name="cell"/>.</summary>
    private static float2 ScreenForCell(BoardScene scene, int2 cell)
    {
        // Cell i spans from slot i's centre to slot i + 1's centre.
        var aim = scene.Board.GetSlotPosition(cell.x, cell.y) + new float3(0.5f, 0f, 0.5f) - scene.DragController.OffsetPosition;
        // The half unit in x and z aims at the middle of the cell's span, so a small projection
        // error cannot tip the lookup into a neighbour. Subtracting the offset cancels the one
        // added to the pointer point.
        return Screen(scene, aim);
    }

    /// <summary>
    /// Glides the pointer in equal parts with one engine step per part, so the drag is seen at
    /// intermediate points as well. The count starts at 1 because the pointer is already at the
    /// start; with 8 frames it visits 1/8, 2/8 and so on, and the last frame lands exactly on the
    /// target.
    /// </summary>
    private static void MoveTo(HeadlessRuntime headless, float2 from, float2 to, int frames = 8)
    {
        for (var i = 1; i <= frames; i++)
        {
            // Without the cast the integer division would stay 0 until the last frame, and the
            // pointer would jump.
            var p = float2.Lerp(from, to, i / (float)frames);
            headless.PointerMove(p.X, p.Y);
            headless.Step();
        }
    }

    /// <summary>
    /// A committed shape is recorded in several places: its own state, the board's list, and the
    /// slots its pieces point to. They are checked together, since a commit that updates only some
    /// of them leaves the board inconsistent.
    /// </summary>
    private static void AssertOnBoard(global::Board board, Bubbles bubbles)
    {
        Assert.Equal(Bubbles.State.OnBoard, bubbles.BubblesStateMachine.State);
        Assert.Contains(bubbles, board.BubblesLs);
        foreach (var piece in bubbles.PieceLs)
        {
            var slot = board.SlotGrid.Get(piece.BoardIndex.x, piece.BoardIndex.y);
            // Compares identity, so the slot named by the piece's index must hold that very piece
            // and not one of equal colour.
            Assert.Same(piece, slot.Item);
            Assert.True(float3.Distance(slot.Transform.Position, piece.Transform.Position) < 1e-4f, $"{piece.Name} off its slot");
        }
    }

    /// <summary>
    /// The larger absolute part wins: (-3, 2) becomes (-1, 0) and (2, -5) becomes (0, -1). On a tie
    /// such as (1, 1) the vertical part is kept, and a zero step stays zero.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 1, 0)]
    [InlineData(1, 1, 0, 1)]
    [InlineData(-1, -1, 0, -1)]
    [InlineData(-3, 2, -1, 0)]
    [InlineData(2, -5, 0, -1)]
    [InlineData(0, 0, 0, 0)]
    public void A_step_is_reduced_to_one_straight_step_with_a_diagonal_counting_as_vertical(int dx, int dy, int x, int y) =>
        Assert.Equal(new int2(x, y), DragController.ClampToCardinal(new int2(dx, dy)));

    [Fact]
    public void A_drag_from_the_dock_to_the_board_and_a_release_commit_the_shape()
    {
        using var headless = new HeadlessRuntime();
        var scene = BuildLevelOne(headless);
        var drag = scene.DragController;
        var bubbles = scene.Dock.BubblesLs[0];
        var start = ScreenOfShape(scene, bubbles);
        var target = ScreenForCell(scene, new int2(scene.Board.Size.x / 2, scene.Board.Size.y / 2));

        headless.PointerDown(start.X, start.Y);
        headless.Step();
        Assert.Same(bubbles, drag.SelectedBubbles);
        Assert.Equal(Bubbles.State.Dragging, bubbles.BubblesStateMachine.State);
        // The pointer has not moved since the press, so the target consists of the offset alone.
        Assert.Equal(drag.OffsetPosition, bubbles.TargetPosition);

        MoveTo(headless, start, target);
        Assert.True(drag.IsPlacable);
        Assert.Equal(new int2(scene.Board.Size.x / 2, scene.Board.Size.y / 2), drag.PrevIndex);
        // During the preview the pieces already carry board indices while the slots at those
        // indices are still empty; the release is what fills them.
        Assert.All(bubbles.PieceLs, p => Assert.Null(scene.Board.SlotGrid.Get(p.BoardIndex.x, p.BoardIndex.y).Item));

        headless.PointerUp();
        headless.Step();

        Assert.Null(drag.SelectedBubbles);
        Assert.Equal(DragController.InvalidIndex, drag.PrevIndex);
        AssertOnBoard(scene.Board, bubbles);
        // Two of three shapes remain, so a single placement does not refill the dock.
        Assert.Equal(2, scene.Dock.BubblesLs.Count);
        Assert.DoesNotContain(bubbles, scene.Dock.BubblesLs);
        // Further frames run to show that no later update pulls the pieces off their slots.
        headless.Step(30);
        AssertOnBoard(scene.Board, bubbles);
    }

    [Fact]
    public void Dropping_the_last_shape_of_the_dock_refills_it()
    {
        using var headless = new HeadlessRuntime();
        var scene = BuildLevelOne(headless);
        // A copy is needed because the dock's own list shrinks with each placement and is filled
        // again at the end.
        var placed = scene.Dock.BubblesLs.ToList();
        // Two lower corners and the top middle keep the three shapes apart, so no drop is affected
        // by an earlier one.
        var cells = new[] { new int2(1, 1), new int2(scene.Board.Size.x - 2, 1), new int2(scene.Board.Size.x / 2, scene.Board.Size.y - 2) };

        for (var i = 0; i < placed.Count; i++)
        {
            var start = ScreenOfShape(scene, placed[i]);
            headless.PointerDown(start.X, start.Y);
            headless.Step();
            MoveTo(headless, start, ScreenForCell(scene, cells[i]));
            headless.PointerUp();
            headless.Step();
        }

        // Checked after the last drop, which also shows that later placements left the earlier
        // shapes in place.
        Assert.All(placed, b => AssertOnBoard(scene.Board, b));
        Assert.Equal(3, scene.Dock.BubblesLs.Count);
        Assert.Empty(scene.Dock.BubblesLs.Intersect(placed));
        Assert.Equal(2, scene.Dock.currentPatternIndex);
    }

    [Fact]
    public void A_release_without_an_accepted_preview_sends_the_shape_back_to_the_dock()
    {
        using var headless = new HeadlessRuntime();
        var scene = BuildLevelOne(headless);
        var bubbles = scene.Dock.BubblesLs[1];
        var start = ScreenOfShape(scene, bubbles);

        headless.PointerDown(start.X, start.Y);
        headless.Step();
        // A short move of 30 by 10 pixels starts a drag but ends before any cell accepts the
        // shape.
        MoveTo(headless, start, start + new float2(30, 10), frames: 3);
        Assert.False(scene.DragController.IsPlacable);
        headless.PointerUp();
        headless.Step();

        Assert.Equal(Bubbles.State.OnDock, bubbles.BubblesStateMachine.State);
        Assert.Equal(3, scene.Dock.BubblesLs.Count);
        Assert.Empty(scene.Board.BubblesLs);
        Assert.Null(scene.DragController.SelectedBubbles);
        // The state is back to OnDock right after the release, but the position is compared only
        // after 30 more frames, which leave time for the way back.
        headless.Step(30);
        Assert.Equal(bubbles.StartPosition, bubbles.Transform.Position);
    }

    [Fact]
    public void Pausing_the_application_during_an_accepted_preview_places_the_shape()
    {
        using var headless = new HeadlessRuntime();
        var scene = BuildLevelOne(headless);
        var bubbles = scene.Dock.BubblesLs[2];
        var start = ScreenOfShape(scene, bubbles);
        headless.PointerDown(start.X, start.Y);
        headless.Step();
        MoveTo(headless, start, ScreenForCell(scene, new int2(3, 4)));
        Assert.True(scene.DragController.IsPlacable);

        // Neither a release nor a step follows, so the placement has to be finished inside this
        // call.
        headless.Runtime.SetApplicationPaused(true);

        AssertOnBoard(scene.Board, bubbles);
        Assert.Null(scene.DragController.SelectedBubbles);
    }

    /// <summary>
    /// Each row pairs a name for the failure message with a change applied to the built scene
    /// before the press.
    /// </summary>
    public static TheoryData<string, Action<BoardScene>> RefusedPresses => new()
    {
        { "over an interface element", _ => FullScreenPanel() },
        { "while locked", s => s.DragController.IsLocked = true },
        { "after the level ended", s => s.DragController.isEndLevel = true },
        { "on a shape that fits nowhere", s => s.Dock.BubblesLs[0].SetMovable(false) },
    };

    [Theory]
    [MemberData(nameof(RefusedPresses))]
    public void A_refused_press_picks_nothing_up(string name, Action<BoardScene> arrange)
    {
        using var headless = new HeadlessRuntime();
        var scene = BuildLevelOne(headless);
        arrange(scene);
        var bubbles = scene.Dock.BubblesLs[0];
        var start = ScreenOfShape(scene, bubbles);

        headless.PointerDown(start.X, start.Y);
        headless.Step();
        // The pointer goes on to a free cell, which shows that the refused press is not picked up
        // later in the same gesture.
        MoveTo(headless, start, ScreenForCell(scene, new int2(3, 4)), frames: 4);

        Assert.True(scene.DragController.SelectedBubbles == null, name);
        Assert.Equal(Bubbles.State.OnDock, bubbles.BubblesStateMachine.State);
        Assert.All(bubbles.PieceLs, p => Assert.DoesNotContain(scene.Board.regionLs, r => r.Item == p));
    }

    private static void FullScreenPanel()
    {
        var canvasRect = RectTransform.Create("Canvas");
        canvasRect.SceneObject.AddComponent<Canvas>();
        canvasRect.SceneObject.AddComponent<GraphicRaycaster>();
        var panel = RectTransform.Create("Panel", canvasRect);
        // Anchors from zero to one with no size delta stretch the panel over its whole parent, so
        // a press at any shape's position meets the image first.
        panel.AnchorMin = float2.Zero;
        panel.AnchorMax = float2.One;
        panel.SizeDelta = float2.Zero;
        panel.SceneObject.AddComponent<Image>();
    }

    [Fact]
    public void A_press_where_no_shape_stands_picks_nothing_up()
    {
        using var headless = new HeadlessRuntime();
        var scene = BuildLevelOne(headless);
        // The board is still empty, so cell (2, 2) has no shape under the pointer.
        var middle = ScreenForCell(scene, new int2(2, 2));

        headless.PointerDown(middle.X, middle.Y);
        headless.Step();

        Assert.Null(scene.DragController.SelectedBubbles);
    }
}
