/*
 * Builds the multiplier gate in code and the controller object that holds a template of it.
 * BuildController places the template in the middle of the gap between the boards, while BuildGate
 * assembles a gate from a trigger on the root, a body that can be squashed and a label facing the
 * camera. The opened visual is stretched along x by MultiplierGate.OpenScaleX, so x sizes and
 * positions below it are given in units a hundred times smaller. Both objects are activated only
 * after their components have been wired.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The multiplier gate and its controller: a bar on two posts across the gap between the boards,
/// its factor above it. A gate of scale 1 is one three-slot column wide: the bones stand
/// 0.015 × scale from the centre in the visual's units, and the opened visual is 100 times wider.
/// </summary>
public static class GatePrefabs
{
    /// <summary>The trigger volume of a gate of scale 1: a three-slot column across, the bullets' height, a thin wall.</summary>
    public static readonly float3 TriggerSize = new(3f, 2f, 0.5f);

    /// <summary>
    /// Height of the bar's centre above the floor. The posts take their height from it too, so bar
    /// and posts move together.
    /// </summary>
    private const float BarHeight = 0.62f;

    private const float PostWidth = 0.22f;

    private const float LabelHeight = 1.05f;

    private const int LabelFontSize = 64;

    private static readonly float2 LabelSize = new(160f, 90f);

    private static readonly Color GateColor = new(0.3f, 0.62f, 1f, 1f);

    private static readonly Color LabelColor = new(1f, 1f, 1f, 1f);

    private static readonly Color LabelBackColor = new(0.12f, 0.32f, 0.78f, 0.9f);

    public static Prefab Gate { get; } = new("MultiplierGate", BuildGate);

    public static MultiplierGateController BuildController(Transform root, Board board, Transform obstacleArea, int2 size, LevelSO level)
    {
        var (lowerTop, obstacleBottom) = DressingPrefabs.Gap(board, obstacleArea, size);
        var holder = new SceneObject("MultiplierGateController");
        holder.SetActive(false);
        holder.Transform.SetParent(root, false);
        var template = SceneObject.Instantiate(Gate, holder.Transform);
        // At y = 0, the plane the piece centres move in, so the trigger reaches 1 above and 1
        // below it. BuildGate lowers the visible body to the floor separately.
        template.Transform.Position = new float3(board.Transform.Position.X, 0f, (lowerTop + obstacleBottom) * 0.5f);
        var controller = holder.AddComponent<MultiplierGateController>();
        // BuildGate adds this component to the root, so the lookup finds one. The controller keeps
        // the built template as well as the prefab.
        controller.multiplierGatePrefab = template.GetComponent<MultiplierGate>()!;
        controller.gateTemplate = Gate;
        controller.levelSO = level;
        holder.SetActive(true);
        return controller;
    }

    private static void BuildGate(SceneObject root)
    {
        // The tag comes from PieceBullet's own constant, so the gate and the bullet code cannot
        // drift apart on the name.
        root.Tag = PieceBullet.MultiplierGateTag;
        root.SetActive(false);
        var collider = root.AddComponent<BoxCollider>();
        collider.IsTrigger = true;
        collider.Size = TriggerSize;

        // Holds only the visible gate. The collider sits on the root and the label beside the
        // body, so scaling the body changes neither.
        var body = Child(root.Transform, "Body", new float3(0f, BoardSceneValues.FloorY, 0f));
        var visual = Child(body.Transform, "GateVisual", float3.Zero);
        visual.Transform.LocalScale = new float3(MultiplierGate.OpenScaleX, 1f, 1f);
        // The bar and both posts share this material, so a colour set on it shows on all three.
        var material = new Material(Material.DefaultShader, "MultiplierGate") { Color = GateColor };

        var bar = Child(visual.Transform, "Bar", new float3(0f, BarHeight, 0f));
        // An x of 0.03 becomes 3 world units under the opened visual, a full three-slot column; y
        // and z are not stretched and are true sizes.
        bar.Transform.LocalScale = new float3(0.03f, 0.12f, 0.14f);
        var barRenderer = bar.AddComponent<MeshRenderer>();
        barRenderer.Mesh = Mesh.RoundedCube(0.3f);
        barRenderer.SharedMaterial = material;

        // The bones stand at the bar's ends: 0.015 × 100 puts each one 1.5 from the centre, half
        // of the bar's 3.
        var bone1 = Child(visual.Transform, "bone_1", new float3(-0.015f, 0f, 0f));
        var bone2 = Child(visual.Transform, "bone_2", new float3(0.015f, 0f, 0f));
        var posts = new[] { Post(bone1.Transform, material), Post(bone2.Transform, material) };

        var gate = root.AddComponent<MultiplierGate>();
        gate._collider = collider;
        gate.bone_1 = bone1.Transform;
        gate.bone_2 = bone2.Transform;
        gate.skinnedMeshRenderer = barRenderer;
        gate.bodyRenderers = posts;
        gate.gateVisual = visual.Transform;
        // Opens from 0, overshoots to 1.12, dips to 0.96 and settles at exactly 1, so the gate
        // ends at its full width. Zero tangents make each key a turning point or a rest.
        gate.gateVisualAC = new AnimationCurve(
            new Keyframe(0f, 0f, 0f, 0f), new Keyframe(0.6f, 1.12f, 0f, 0f), new Keyframe(0.82f, 0.96f, 0f, 0f), new Keyframe(1f, 1f, 0f, 0f));
        gate.txt = BuildLabel(root.Transform);
        // This is the badge, which holds the back and the text. Animating it moves both together
        // and leaves the canvas's own scale and tilt alone.
        gate.label = gate.txt.Transform.Parent;

        var jelly = root.AddComponent<JellyAnimation>();
        // The body is squashed and not the visual, whose x scale already serves the opening.
        jelly.BaseTransform = body.Transform;
        jelly.Duration = 0.35f;
        jelly.ScaleX = 0.3f;
        jelly.ScaleY = 0.8f;
        // Starts and ends at 0, so the bounce leaves no lasting change in scale. It swings to 1
        // and back to -0.5 in between.
        jelly._jellyBounceCurve = new AnimationCurve(
            new Keyframe(0f, 0f, 0f, 0f), new Keyframe(0.25f, 1f, 0f, 0f), new Keyframe(0.6f, -0.5f, 0f, 0f), new Keyframe(1f, 0f, 0f, 0f));
        root.SetActive(true);
    }

    private static MeshRenderer Post(Transform bone, Material material)
    {
        // The post is 0.82 high with its centre at 0.35, so it runs from 0.06 below the floor to
        // 0.76. It thus leaves no gap at the foot and rises a little above the bar, whose top is
        // at 0.68.
        var post = Child(bone, "Post", new float3(0f, BarHeight * 0.5f + 0.04f, 0f));
        // The visual is a hundred times wider than its units: the post's own x undoes that.
        post.Transform.LocalScale = new float3(PostWidth / MultiplierGate.OpenScaleX, BarHeight + 0.2f, PostWidth);
        var renderer = post.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.RoundedCube(0.35f);
        renderer.SharedMaterial = material;
        return renderer;
    }

    private static Text BuildLabel(Transform parent)
    {
        var label = new SceneObject("Label");
        var rect = label.AddComponent<RectTransform>();
        rect.SetParent(parent, false);
        rect.SizeDelta = LabelSize;
        rect.LocalPosition = new float3(0f, BoardSceneValues.FloorY + LabelHeight, 0f);
        // Tilted by the camera's own pitch, so the text faces the camera squarely. A change to
        // CameraPitch carries over to the label.
        rect.LocalRotation = Mathf.Euler(BoardSceneValues.CameraPitch, 0f, 0f);
        // One canvas unit is a hundredth of a world unit: the 160 × 90 label appears as 1.6 × 0.9.
        rect.LocalScale = new float3(0.01f);
        label.AddComponent<Canvas>().RenderMode = RenderMode.WorldSpace;
        label.AddComponent<GraphicRaycaster>();
        var badge = RectTransform.Create("Badge", rect);
        badge.SizeDelta = LabelSize;
        var back = RectTransform.Create("Back", badge);
        back.SizeDelta = LabelSize;
        var backImage = back.SceneObject.AddComponent<Image>();
        backImage.Sprite = new Sprite("RoundedRect") { CornerRadius = LabelSize.Y * 0.5f };
        backImage.Color = LabelBackColor;
        backImage.RaycastTarget = false;
        var textRect = RectTransform.Create("Text", badge);
        textRect.SizeDelta = LabelSize;
        var text = textRect.SceneObject.AddComponent<Text>();
        text.FontSize = LabelFontSize;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Wrap = false;
        text.Color = LabelColor;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>
    /// The position is in the parent's units, so below the visual its x is multiplied by the
    /// opening scale.
    /// </summary>
    private static SceneObject Child(Transform parent, string name, float3 position)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent, false);
        child.Transform.LocalPosition = position;
        return child;
    }
}
