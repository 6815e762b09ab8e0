/*
 * Builds the still scenery of a level from code and wires it into the components that drive it.
 * BuildBoardVisual must run before BuildWarning, which takes the BoardVisual it returns. It and
 * BuildMatchedCount both place their parts from the two edges that Gap measures, so the tunnel,
 * finish line and count row stay aligned for any number of rows. Each public builder keeps its
 * object inactive until the component's fields are set, then activates it. World coordinates are
 * written as local ones, so the root must stand at the origin, unrotated and unscaled, while they
 * run.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The board's dressing, built into the level's object: the board and tunnel models with the finish
/// line and the warning highlights, the row of count boxes between the boards, and the warning.
/// </summary>
public static class DressingPrefabs
{
    /// <summary>Canvas units per world unit of the count boxes: 305 units are one three-slot obstacle column.</summary>
    public const float CanvasScale = 3f / BoardMatchedCount.DefaultCellWidth;

    /// <summary>
    /// In canvas units: at CanvasScale the width of 236 becomes 236 × 3 / 305, about 2.32 world
    /// units, so a box with its outline (256 units, about 2.52) still fits in a three-slot column.
    /// </summary>
    public static readonly float2 BoxSize = new(236f, 88f);

    private const float OutlineWidth = 10f;

    private const int AmountFontSize = 62;

    /// <summary>
    /// Lays an upright sprite or canvas flat on the floor. Its own y axis then runs along world z,
    /// so a height given in its plane becomes a depth on the board.
    /// </summary>
    private static readonly quaternion FaceUp = Mathf.Euler(90f, 0f, 0f);

    private static readonly Color TunnelColor = new(0.09f, 0.11f, 0.19f, 1f);

    private static readonly Color FinishColor = new(1f, 0.33f, 0.38f, 1f);

    private static readonly Color HighlightColor = new(1f, 0.2f, 0.25f, 0.32f);

    private static readonly Color BoxColor = new(0.06f, 0.07f, 0.15f, 0.85f);

    /// <summary>How far the models reach beyond the boards' grids, as the plates did.</summary>
    private const float Margin = BoardFloors.PlateMargin;

    public static Prefab CountBox { get; } = new("CountNumberBox", BuildBox);

    /// <summary>The edges of the gap between the boards: the lower board's far edge and the obstacle board's near edge (world z).</summary>
    public static (float LowerTop, float ObstacleBottom) Gap(Board board, Transform obstacleArea, int2 size)
    {
        // With the lower board at z = 0 and 8 rows, the lower edge is 0 + 4 = 4. The obstacle area
        // then stands at 7.7, so its near edge is 7.7 + 1 - 4 = 4.7. The row count cancels out: an
        // area placed by ObstacleBoardZ with equal heights leaves a gap of 0.7.
        var slot = BoardSceneValues.SlotSize;
        var lowerTop = board.Transform.Position.Z + size.y * slot.y * 0.5f;
        var obstacleBottom = obstacleArea.Position.Z + BoardSceneValues.ObstacleSlotsCentreZ - size.y * slot.y * 0.5f;
        return (lowerTop, obstacleBottom);
    }

    public static BoardVisual BuildBoardVisual(Transform root, Board board, Transform obstacleArea, int2 size, int2 cell, LevelSO level)
    {
        var visual = new SceneObject("BoardVisual");
        // Inactive until the end of the method, so the component does not go live while its
        // renderers and finish line are still unset.
        visual.SetActive(false);
        visual.Transform.SetParent(root, false);
        var component = visual.AddComponent<BoardVisual>();
        component.levelSO = level;
        var slot = BoardSceneValues.SlotSize;
        var boardCentre = board.Transform.Position;
        var top = BoardSceneValues.FloorY + 0.02f;
        // The margin counts twice, once for the near end and once for the far end, because the
        // model is centred on the board.
        var depth = size.y * slot.y + 2f * Margin;
        component.boardSkinnedMeshRenderer = Model(visual.Transform, "BoardModel", BoardModels.Board(depth),
            new float3(boardCentre.X, top, boardCentre.Z), BoardSceneValues.BoardPlateColor);
        // Same place and depth as the model above, so the two overlap whenever both are shown.
        component.board_2x2 = Model(visual.Transform, "Board_2x2", BoardModels.TwoSlotBoard(depth),
            new float3(boardCentre.X, top, boardCentre.Z), BoardSceneValues.BoardPlateColor);

        var (lowerTop, obstacleBottom) = Gap(board, obstacleArea, size);
        // Adds a margin at each end so the tunnel runs under the rims of both boards. It also lies
        // 0.03 lower than the board models, which keeps the overlapping surfaces from flickering.
        var tunnelDepth = obstacleBottom - lowerTop + 2f * Margin;
        component.tunnelSkinnedMeshRenderer = Model(visual.Transform, "Tunnel", BoardModels.Tunnel(tunnelDepth),
            new float3(boardCentre.X, BoardSceneValues.FloorY - 0.01f, (lowerTop + obstacleBottom) * 0.5f), TunnelColor);

        // The component receives this unscaled holder and not the line itself. A scale set on the
        // holder's x widens the line, while the thin height and depth stay on the child.
        var finish = new SceneObject("FinishLine");
        finish.Transform.SetParent(visual.Transform, false);
        finish.Transform.LocalPosition = new float3(boardCentre.X, BoardSceneValues.FloorY + 0.03f, obstacleBottom);
        var line = new SceneObject("Line");
        line.Transform.SetParent(finish.Transform, false);
        line.Transform.LocalScale = new float3(1f, 0.04f, 0.08f);
        var lineRenderer = line.AddComponent<MeshRenderer>();
        lineRenderer.Mesh = Mesh.Cube;
        lineRenderer.SharedMaterial = new Material(Material.DefaultShader, "FinishLine") { Color = FinishColor };
        component.finishLine = finish.Transform;

        // The highlight covers the obstacle row nearest the gap. A cell two slots deep gives a
        // depth of 2 and a centre 1 beyond the edge; a cell height of 0 is treated as 1, so the
        // strip never vanishes.
        var rowDepth = Math.Max(1, cell.y) * slot.y;
        var highlightCentre = new float3(boardCentre.X, BoardSceneValues.FloorY + 0.015f, obstacleBottom + rowDepth * 0.5f);
        component.warningHighlight = Highlight(visual.Transform, "WarningHighlight", highlightCentre, rowDepth, BoardFit.HighlightScale);
        component.warningHighlight_2x2 = Highlight(visual.Transform, "WarningHighlight_2x2", highlightCentre, rowDepth, BoardFit.TwoSlotHighlightScale);
        // Activated only now that each field above is assigned.
        visual.SetActive(true);
        return component;
    }

    public static BoardMatchedCount BuildMatchedCount(Transform root, Board board, Transform obstacleArea, int2 size, LevelSO level)
    {
        var (lowerTop, obstacleBottom) = Gap(board, obstacleArea, size);
        var holder = new SceneObject("BoardMatchedCount");
        holder.SetActive(false);
        holder.Transform.SetParent(root, false);
        var canvasObject = new SceneObject("CountCanvas");
        var rect = canvasObject.AddComponent<RectTransform>();
        rect.SetParent(holder.Transform, false);
        // Centred in the gap: edges at 4 and 4.7 give z = 4.35, slightly above the floor so that
        // the boxes are not hidden by it.
        rect.LocalPosition = new float3(board.Transform.Position.X, BoardSceneValues.FloorY + 0.03f, (lowerTop + obstacleBottom) * 0.5f);
        rect.LocalRotation = FaceUp;
        rect.LocalScale = new float3(CanvasScale);
        canvasObject.AddComponent<Canvas>().RenderMode = RenderMode.WorldSpace;
        canvasObject.AddComponent<GraphicRaycaster>();
        var template = SceneObject.Instantiate(CountBox, rect);
        // Switched off on its own, so that activating the holder below does not show the template
        // as an extra box.
        template.SetActive(false);
        var counts = holder.AddComponent<BoardMatchedCount>();
        // BuildBox adds this component to each box it builds, so the lookup finds one. The
        // controller gets both the built template and the prefab it came from.
        counts.countNumberBoxPrefab = template.GetComponent<BoardMatchedCountBox>()!;
        counts.boxTemplate = CountBox;
        counts.levelSO = level;
        holder.SetActive(true);
        return counts;
    }

    /// <summary>
    /// Both arguments must already be built, since the controller only stores the references.
    /// Nothing here has a position, because the highlights it works with belong to the BoardVisual.
    /// </summary>
    public static WarningController BuildWarning(Transform root, ObstacleBoard obstacleBoard, BoardVisual visual)
    {
        var warning = new SceneObject("WarningController");
        warning.SetActive(false);
        warning.Transform.SetParent(root, false);
        var controller = warning.AddComponent<WarningController>();
        controller._obstacleBoard = obstacleBoard;
        controller._boardVisual = visual;
        warning.SetActive(true);
        return controller;
    }

    private static void BuildBox(SceneObject root)
    {
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = BoxSize;
        var box = root.AddComponent<BoardMatchedCountBox>();
        // Larger than the back by OutlineWidth on each side, 256 × 108, and created first so that
        // the back covers its middle and only a rim shows.
        var outline = Part(rect, "Outline", BoxSize + new float2(2f * OutlineWidth));
        var outlineImage = outline.AddComponent<Image>();
        // Half the full height, 54, rounds the ends completely. A change to BoxSize or
        // OutlineWidth carries over by itself.
        outlineImage.Sprite = new Sprite("RoundedRect") { CornerRadius = (BoxSize.Y + 2f * OutlineWidth) * 0.5f };
        outlineImage.Color = BoardSceneValues.OutlineColor;
        outlineImage.RaycastTarget = false;
        // Handed over as an object of its own, so the rim can be switched without touching the
        // back or the number.
        box.outline = outline;
        var back = Part(rect, "Back", BoxSize).AddComponent<Image>();
        back.Sprite = new Sprite("RoundedRect") { CornerRadius = BoxSize.Y * 0.5f };
        back.Color = BoxColor;
        back.RaycastTarget = false;
        var amount = Part(rect, "Amount", BoxSize).AddComponent<Text>();
        amount.FontSize = AmountFontSize;
        amount.Alignment = TextAnchor.MiddleCenter;
        amount.Wrap = false;
        amount.RaycastTarget = false;
        box.amountTxt = amount;
        box.normalColor = Color.white;
        box.doubleColor = new Color(1f, 0.5f, 0.25f, 1f);
    }

    /// <summary>
    /// Parts are drawn in the order they are created under the parent, so the calls in BuildBox
    /// must go from back to front.
    /// </summary>
    private static SceneObject Part(RectTransform parent, string name, float2 size)
    {
        var part = RectTransform.Create(name, parent);
        part.SizeDelta = size;
        return part.SceneObject;
    }

    private static MeshRenderer Model(Transform parent, string name, Mesh mesh, float3 position, Color color)
    {
        var model = new SceneObject(name);
        model.Transform.SetParent(parent, false);
        model.Transform.LocalPosition = position;
        var renderer = model.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        // Each model gets a material of its own, so recolouring one leaves the others as they are.
        renderer.SharedMaterial = new Material(Material.DefaultShader, name) { Color = color };
        return renderer;
    }

    /// <summary>
    /// The scale sits on a holder so that it sets the width alone: the sprite is 1 wide and its
    /// depth is divided by the scale beforehand. With a row depth of 2 and a scale of 4, the sprite
    /// is 1 × 0.5 and appears as 4 × 2. The scale must not be zero.
    /// </summary>
    private static SpriteRenderer Highlight(Transform parent, string name, float3 centre, float rowDepth, float scale)
    {
        var holder = new SceneObject(name + "Holder");
        holder.Transform.SetParent(parent, false);
        holder.Transform.LocalPosition = centre;
        holder.Transform.LocalScale = new float3(scale);
        var highlight = new SceneObject(name);
        highlight.Transform.SetParent(holder.Transform, false);
        highlight.Transform.LocalRotation = FaceUp;
        var renderer = highlight.AddComponent<SpriteRenderer>();
        var size = new float2(1f, rowDepth / scale);
        // The sprite's size is in pixels and the renderer's in units; both come from the same
        // value, so the image is not stretched before the holder scales it.
        renderer.Sprite = new Sprite("RoundedRect", size: size * SpriteRenderer.PixelsPerUnit) { CornerRadius = 8f };
        renderer.Size = size;
        renderer.Color = HighlightColor;
        // Above the order of the floor cells, so the highlight is drawn over them.
        renderer.SortingOrder = BoardFloors.CellOrder + 5;
        return renderer;
    }
}
