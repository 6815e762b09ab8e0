/*
 * Ties the board size rule to the camera framing, so that a change to one that breaks the match
 * shows up. Each case writes its size into a temporary copy of a board asset, runs
 * BoardSizeRules.Check on it, then builds the board scene from Level001 and projects the slots
 * through its camera. The rule's verdict and the picture must both agree with the allowed flag.
 */
using System.Text.Json.Nodes;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Testing;

namespace Game.Tests.LevelData;

/// <summary>The largest board the validator lets through is the largest the window shows whole.</summary>
public class BoardFramingTests
{
    [Theory]
    [InlineData(BoardSizeRules.MaxBoardWidth, BoardSizeRules.MaxBoardHeight, true)]
    [InlineData(12, 10, true)]
    [InlineData(8, 6, true)]
    [InlineData(16, 10, false)]
    [InlineData(BoardSizeRules.MaxBoardWidth + 2, BoardSizeRules.MaxBoardHeight, false)]
    public void A_board_of_the_largest_allowed_width_fits_the_picture_and_one_wider_does_not(int width, int height, bool allowed)
    {
        using var content = new TempContent();
        content.Edit("Board/BoardSizes/Board8x10", j => j["boardSize"] = new JsonArray(width, height));
        using var h = new HeadlessRuntime(contentRoot: content.Root);
        var size = Engine.Assets.Resources.Load<BoardSizeSO>("Board/BoardSizes/Board8x10")!;
        var errors = new ContentErrors(content.Root);
        BoardSizeRules.Check(size, errors);
        Assert.Equal(allowed, errors.List.Count == 0);

        // Built without the checks the game runs first, so a refused size can be looked at too.
        var camera = BoardSceneBuilder.Build(Engine.Assets.Resources.Load<LevelSO>("Levels/Level001")!).Camera;
        h.Step();
        var half = BoardSceneValues.SlotSize.x * 0.5f;
        var inside = h.Runtime.FindObjectsOfType<Slot>().All(slot =>
        {
            var p = slot.Transform.Position;
            // Viewport x runs from 0 to 1 across the picture, so a slot fits when both its edges,
            // half a slot width from its centre, lie in that range. Height is not measured here,
            // and a single slot outside makes the board count as not fitting.
            var left = camera.WorldToViewportPoint(p - new float3(half, 0f, 0f)).X;
            var right = camera.WorldToViewportPoint(p + new float3(half, 0f, 0f)).X;
            return left >= 0f && right <= 1f;
        });
        Assert.Equal(allowed, inside);
    }
}
