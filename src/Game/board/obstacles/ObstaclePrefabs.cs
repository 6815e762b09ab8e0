/*
 * Builds the obstacle board's scene templates in code, with no asset behind them. Each template
 * pairs a name with a callback that fills a bare root object; the obstacle's callback runs
 * BuildObstacle, which adds the main component and then hands parts to the private builders. Parts
 * hung under the holder (block, break fragments) take on its scale, while the label, ice and
 * explosion hang from the root and keep their own size. The references the obstacle component
 * needs are assigned here, so a new part has to be both built and linked.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The object templates of the obstacle board: its slot and the plain obstacle block. The block stands
/// on the board's floor (its holder's origin), so it squashes from its base; the spawner scales the
/// holder to the obstacle cell. The health label faces the camera just above the block's top.
/// </summary>
public static class ObstaclePrefabs
{
    private const float IceHeight = 1.1f;

    /// <summary>Label centre above the obstacle's centre: on the top of a block two slots across.</summary>
    private const float LabelHeight = BoardSceneValues.FloorY + 2f * PieceMeshes.ObstacleBlockHeight + 0.05f;

    /// <summary>The label is laid out in canvas units, a hundred to a slot.</summary>
    private const float LabelScale = 0.01f;

    /// <summary>
    /// In canvas units: at LabelScale this is 1.8 by 1.2 in the root's units.
    /// </summary>
    private static readonly float2 LabelSize = new(180f, 120f);

    private static readonly float2 BadgeSize = new(136f, 100f);

    private const int HealthFontSize = 78;

    private static readonly Color BadgeColor = new(0.04f, 0.05f, 0.14f, 0.72f);

    public static Prefab Slot { get; } = new("ObstacleSlot", root => root.AddComponent<ObstacleSlot>());

    /// <summary>
    /// Inside this class the plain name means this template, hence global::Obstacle for the
    /// component type. Static initialisers run in textual order, so the sizes and colour above are
    /// set before either template is created.
    /// </summary>
    public static Prefab Obstacle { get; } = new("Obstacle", root => BuildObstacle(root, withBreakVFX: true));

    /// <summary>The plain block, label, ice and effects that every obstacle template starts from.</summary>
    internal static global::Obstacle BuildObstacle(SceneObject root, bool withBreakVFX)
    {
        var obstacle = root.AddComponent<global::Obstacle>();
        var holder = Child(root.Transform, "CubeHolder", new float3(0f, BoardSceneValues.FloorY, 0f));
        var cube = Child(holder.Transform, "Cube", float3.Zero).AddComponent<MeshRenderer>();
        cube.Mesh = PieceMeshes.ObstacleBlock;
        obstacle.CubeHolder = holder.Transform;
        obstacle._cubeRenderer = cube;
        obstacle._moveCurve = EaseOutWithSettle();
        obstacle._defaultCurve = EaseOut();

        // The collider and its relay must share one object: a blast looks for the relay on the
        // very object whose collider it touched, and ignores the touch when there is none.
        var collider = root.AddComponent<BoxCollider>();
        collider.IsTrigger = true;
        obstacle.obstacleCollsionCallback = root.AddComponent<ObstacleCollsionCallback>();

        BuildLabel(root.Transform);
        obstacle.ice = BuildIce(root.Transform);
        // Under the holder, so the fragments stretch to the same cell as the block they stand in
        // for.
        if (withBreakVFX) BuildBreakVFX(holder.Transform);
        obstacle.explosionVFX = BuildExplosion(root.Transform);

        var jelly = root.AddComponent<JellyAnimation>();
        jelly.BaseTransform = holder.Transform;
        jelly.Duration = 0.35f;
        jelly.ScaleX = 0.6f;
        jelly.ScaleY = 1f;
        // Starts and ends at 0, so the block returns to its rest shape; between, it peaks at 1 a
        // quarter of the way through and swings back to -0.5 at 0.6.
        jelly._jellyBounceCurve = new AnimationCurve(
            new Keyframe(0f, 0f, 0f, 0f), new Keyframe(0.25f, 1f, 0f, 0f), new Keyframe(0.6f, -0.5f, 0f, 0f), new Keyframe(1f, 0f, 0f, 0f));
        return obstacle;
    }

    private static void BuildLabel(Transform parent)
    {
        var label = new SceneObject("Label");
        var rect = label.AddComponent<RectTransform>();
        rect.SetParent(parent, false);
        rect.SizeDelta = LabelSize;
        rect.LocalPosition = new float3(0f, LabelHeight, 0f);
        // Turned as the camera is, the label faces it.
        rect.LocalRotation = Mathf.Euler(BoardSceneValues.CameraPitch, 0f, 0f);
        rect.LocalScale = new float3(LabelScale);
        var canvas = label.AddComponent<Canvas>();
        label.AddComponent<GraphicRaycaster>();
        canvas.RenderMode = RenderMode.WorldSpace;
        label.AddComponent<CanvasGroup>();
        label.AddComponent<ObstacleUI>()._canvas = canvas;

        var badge = LabelPart(rect, "Badge", BadgeSize).AddComponent<Image>();
        // Half the badge's height, 50 of 100, rounds the ends into half circles with 36 units of
        // straight edge between them.
        badge.Sprite = new Sprite("RoundedRect") { CornerRadius = BadgeSize.Y * 0.5f };
        badge.Color = BadgeColor;
        badge.RaycastTarget = false;

        var health = LabelPart(rect, "Text", LabelSize).AddComponent<Text>();
        health.FontSize = HealthFontSize;
        health.Alignment = TextAnchor.MiddleCenter;
        // Without wrapping, a long health number stays on one line.
        health.Wrap = false;
        health.Color = Color.white;
        health.RaycastTarget = false;
    }

    private static SceneObject LabelPart(RectTransform label, string name, float2 size)
    {
        var part = RectTransform.Create(name, label);
        part.SizeDelta = size;
        return part.SceneObject;
    }

    private static SceneObject BuildIce(Transform parent)
    {
        var ice = Child(parent, "Ice", float3.Zero);
        for (var i = 0; i < 4; i++)
        {
            // Index parity picks the side and the index's half picks the depth: shard 1 sits at
            // (0.25, -0.25), shard 2 at (-0.25, 0.25). Each is 0.5 wide, so the four tile a 1 by 1
            // square; raising the centre by half the height rests the base on the floor.
            var offset = new float3(i % 2 == 0 ? -0.25f : 0.25f, BoardSceneValues.FloorY + IceHeight * 0.5f, i < 2 ? -0.25f : 0.25f);
            var shard = Child(ice.Transform, "Shard" + i, offset);
            shard.Transform.LocalScale = new float3(0.5f, IceHeight, 0.5f);
            shard.AddComponent<MeshRenderer>().Mesh = Mesh.Cube;
            var body = shard.AddComponent<Rigidbody>();
            body.IsKinematic = true;
        }
        return ice;
    }

    private static void BuildBreakVFX(Transform parent)
    {
        var vfx = Child(parent, "BreakVFX", float3.Zero);
        var breakVFX = vfx.AddComponent<BreakVFX>();
        // The offsets run round the square, 1 at (-0.25, 0.25) and 2 at (0.25, 0.25), and are
        // distinct for four pieces only; a fifth would land on piece 2.
        for (var i = 0; i < breakVFX.Pieces.Length; i++)
        {
            // A quarter of the block each, in the holder's cell units.
            var offset = new float3(i < 2 ? -0.25f : 0.25f, 0f, i is 0 or 3 ? -0.25f : 0.25f);
            var fragment = Child(vfx.Transform, "Fragment" + i, offset);
            fragment.Transform.LocalScale = new float3(0.5f, 1f, 0.5f);
            fragment.AddComponent<MeshRenderer>().Mesh = PieceMeshes.ObstacleBlock;
            breakVFX.Pieces[i] = fragment.Transform;
        }
    }

    private static ParticleSystem BuildExplosion(Transform parent)
    {
        var system = Child(parent, "Explosion", float3.Zero).AddComponent<ParticleSystem>();
        system.PlayOnAwake = false;
        system.Looping = false;
        system.Duration = 0.5f;
        system.RateOverTime = 0f;
        // With a zero rate, this burst is the whole effect. MaxParticles equals its 18, so a
        // larger burst needs a higher cap too.
        system.Bursts.Add(new ParticleBurst(0f, 18));
        system.MaxParticles = 18;
        system.StartLifetime = 0.5f;
        system.StartSpeed = 5f;
        system.StartSize = 0.3f;
        system.Shape = ParticleShape.Sphere;
        system.EndSizeMultiplier = 0f;
        return system;
    }

    /// <summary>
    /// Steep start, flat finish: with cubic Hermite keys this is 2t - t², which gives 0.75 at half
    /// time.
    /// </summary>
    private static AnimationCurve EaseOut() => new(new Keyframe(0f, 0f, 2f, 2f), new Keyframe(1f, 1f, 0f, 0f));

    /// <summary>
    /// Passes the end value by 6% at 0.7 of the time, then eases back to exactly 1.
    /// </summary>
    private static AnimationCurve EaseOutWithSettle() =>
        new(new Keyframe(0f, 0f, 2.5f, 2.5f), new Keyframe(0.7f, 1.06f, 0f, 0f), new Keyframe(1f, 1f, 0f, 0f));

    private static SceneObject Child(Transform parent, string name, float3 localPosition)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent, false);
        child.Transform.LocalPosition = localPosition;
        return child;
    }
}
