/*
 * Builds the lower board's slots, pieces and shapes in code. Each template pairs a name with a
 * build routine that receives a root object and hangs components and children on it. Slot and
 * piece templates are held once, while shape templates are made per call because they capture a
 * piece template and board data. A level passes these templates to the pool factory, which puts
 * shapes and pieces under one parked object. The sprite and curves are static and shared between
 * built objects, so changing one in place changes them all.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;

/// <summary>The object templates of the lower board: slot, piece and the two shape kinds.</summary>
public static class BoardPrefabs
{
    private static readonly quaternion FaceUp = Mathf.Euler(90f, 0f, 0f);

    /// <summary>
    /// Slot tile, invalid marker and piece outline all use this one sprite; they differ only
    /// through their renderers' colour and size.
    /// </summary>
    private static readonly Sprite TileSprite = new("RoundedRect", size: new float2(94, 94)) { CornerRadius = 18 };

    // Every piece reads the same curves and none changes them, so one copy serves them all.
    private static readonly AnimationCurve PieceBounceCurve = new(
        new Keyframe(0f, 0f, 0f, 0f), new Keyframe(0.2f, 1f, 0f, 0f), new Keyframe(0.5f, -0.6f, 0f, 0f),
        new Keyframe(0.78f, 0.25f, 0f, 0f), new Keyframe(1f, 0f, 0f, 0f));

    /// <summary>
    /// Starts and ends at 0, so a shake leaves from and returns to rest without a jump. With
    /// BounceScale left at 0.25, the peak of 1 at progress 0.15 moves the piece by 0.25 of the
    /// direction, and the -0.6 swing by 0.15 the other way.
    /// </summary>
    private static readonly AnimationCurve PieceShakeCurve = new(
        new Keyframe(0f, 0f, 0f, 0f), new Keyframe(0.15f, 1f, 0f, 0f), new Keyframe(0.45f, -0.6f, 0f, 0f),
        new Keyframe(0.75f, 0.3f, 0f, 0f), new Keyframe(1f, 0f, 0f, 0f));

    public static Prefab Slot { get; } = new("Slot", BuildSlot);

    public static Prefab Piece { get; } = new("Piece", BuildPiece);

    public static Prefab Shape(Prefab piecePrefab, BoardData boardData) =>
        new("Bubbles", root => BuildShape(root.AddComponent<Bubbles>(), piecePrefab, boardData));

    /// <summary>
    /// Differs from the plain shape only in its component, whose type sends the planner down the
    /// two-colour path.
    /// </summary>
    public static Prefab MultiColorShape(Prefab piecePrefab, BoardData boardData) =>
        new("MultiColorBubbles", root => BuildShape(root.AddComponent<MultiColorBubbles>(), piecePrefab, boardData));

    /// <summary>
    /// The pools of a level's shapes and pieces, parked under a "Pool" object below <paramref name="parent"/>,
    /// so they go with it.
    /// </summary>
    public static ShapePool ShapePool(Transform parent, Prefab piecePrefab, Prefab shapePrefab, Prefab multiColorPrefab,
        Action<Bubbles>? onReturned = null)
    {
        var park = new SceneObject("Pool").Transform;
        park.SetParent(parent, false);
        // Pieces and shapes share the same park.
        return new ShapePool(shapePrefab, multiColorPrefab, new PiecePool(piecePrefab, park), park, onReturned);
    }

    private static void BuildSlot(SceneObject root)
    {
        var slot = root.AddComponent<Slot>();
        var tile = Child(root.Transform, "Tile", new float3(0f, -BoardSceneValues.PieceHeight * 0.5f - 0.05f, 0f));
        tile.Transform.LocalRotation = FaceUp;
        var tileRenderer = tile.AddComponent<SpriteRenderer>();
        tileRenderer.Sprite = TileSprite;
        tileRenderer.Color = BoardSceneValues.SlotColor;

        // Sits 0.02 above the tile, so the two flat sprites don't lie in the same plane.
        var marker = Child(root.Transform, "Invalid", new float3(0f, -BoardSceneValues.PieceHeight * 0.5f - 0.03f, 0f));
        marker.Transform.LocalRotation = FaceUp;
        var markerRenderer = marker.AddComponent<SpriteRenderer>();
        markerRenderer.Sprite = TileSprite;
        markerRenderer.Color = BoardSceneValues.InvalidColor;
        marker.SetActive(false);
        slot.InvalidGO = marker;
    }

    private static void BuildPiece(SceneObject root)
    {
        var piece = root.AddComponent<Piece>();
        // Both animations drive this child rather than the root, so they never overwrite the
        // position given to the piece itself.
        var visual = Child(root.Transform, "Visual", float3.Zero);

        var first = Child(visual.Transform, "FirstLayer", float3.Zero).AddComponent<MeshRenderer>();
        first.Mesh = PieceMeshes.Body;
        var second = Child(visual.Transform, "SecondLayer", float3.Zero).AddComponent<MeshRenderer>();
        second.Mesh = PieceMeshes.Cap;
        // Only the renderer is switched off; the object stays active.
        second.Enabled = false;

        var outlineObject = Child(visual.Transform, "Outline", new float3(0f, -BoardSceneValues.PieceHeight * 0.5f + 0.02f, 0f));
        outlineObject.Transform.LocalRotation = FaceUp;
        var outline = outlineObject.AddComponent<SpriteRenderer>();
        outline.Sprite = TileSprite;
        outline.Size = new float2(1.05f, 1.05f);
        outline.Color = BoardSceneValues.OutlineColor;

        // Hangs from the root, not the visual, so shakes and bounces leave the label still.
        var label = RegionTextPrefab.Build(root.Transform, BoardSceneValues.RegionLabelHeight);

        piece.firstRenderer = first;
        piece.secondRenderer = second;
        piece.outline = outline;
        piece._regionTextObject = label;

        var jelly = root.AddComponent<JellyAnimation>();
        jelly.BaseTransform = visual.Transform;
        jelly.Duration = 0.45f;
        jelly.ScaleX = 1f;
        jelly.ScaleY = 1f;
        jelly._jellyBounceCurve = PieceBounceCurve;

        var shake = root.AddComponent<ShakeAnimation>();
        shake.BaseTransform = visual.Transform;
        shake.Duration = 0.3f;
        // Without this the shake would keep the empty default curve.
        shake._shakeCurve = PieceShakeCurve;
    }

    private static void BuildShape(Bubbles bubbles, Prefab piecePrefab, BoardData boardData)
    {
        var box = bubbles.SceneObject.AddComponent<BoxCollider>();
        // As a trigger, the box reports overlaps without pushing other bodies.
        box.IsTrigger = true;
        bubbles._piecePrefab = piecePrefab;
        bubbles._boardData = boardData;
        bubbles.PiecesHolder = Child(bubbles.Transform, "PiecesHolder", float3.Zero).Transform;
        bubbles.scaleOnDock = BoardSceneValues.ShapeScaleOnDock;
        bubbles.scaleOnBoard = BoardSceneValues.ShapeScaleOnBoard;
    }

    private static SceneObject Child(Transform parent, string name, float3 localPosition)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent, false);
        child.Transform.LocalPosition = localPosition;
        return child;
    }
}
