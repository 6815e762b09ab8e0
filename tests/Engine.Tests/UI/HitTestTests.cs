/*
 * Checks which graphic lies topmost under the pointer, and when that answer is worked out again.
 * One table of cases serves two tests: the first changes the scene before the pointer arrives, the
 * second while the pointer rests on it. Scene gives each case the same small tree, which its
 * action then alters, and the result is read from UiSystem after a Step. Further tests count the
 * hover raycasts, cover a scene with no canvas, and check that Update code sees the hover of its
 * own frame.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Testing;
using Engine.UI;

namespace Engine.Tests.UI;

public class HitTestTests
{
    /// <summary>Back and Front fill the screen; Front sits in Holder after Back; Badge is a child of Front at the top-right.</summary>
    public sealed class Scene
    {
        public Scene()
        {
            Canvas = UiBuild.Canvas();
            Back = UiBuild.FullImage("Back", Canvas.Transform);
            // Created after Back, so everything inside it is drawn and hit above Back. When a case
            // takes Holder or Front out of reach, the hit falls through to Back.
            Holder = UiBuild.Stretch("Holder", Canvas.Transform);
            HolderGroup = Holder.SceneObject.AddComponent<CanvasGroup>();
            Front = UiBuild.FullImage("Front", Holder);
            Badge = UiBuild.Box("Badge", Front.Transform, new float2(440, 860), new float2(100, 100));
        }

        public Canvas Canvas { get; }
        public Image Back { get; }
        public RectTransform Holder { get; }
        public CanvasGroup HolderGroup { get; }
        public Image Front { get; }
        public Image Badge { get; }
    }

    // Screen 540×960 → scale 0.5: screen centre (270, 480); the badge centre (490, 940) in canvas units → (490, 910) px.
    private static readonly float2 Centre = new(270, 480);
    private static readonly float2 OnBadge = new(490, 910);

    /// <summary>
    /// Each entry holds a name for failure messages, a change to the scene, the pointer position
    /// and the expected hit, with null for nothing. In the rotated case the pointer is 24 px right
    /// of and above the badge's centre: inside its 25 px half size when upright, but about 34 px
    /// along the diagonal, so a badge turned by 45 degrees no longer reaches it.
    /// </summary>
    public static TheoryData<string, Action<Scene>, float2, string?> Cases => new()
    {
        { "plain: the later sibling", _ => { }, Centre, "Front" },
        { "child above its parent", _ => { }, OnBadge, "Badge" },
        { "outside every rect", _ => { }, new float2(-5, -5), null },
        { "inactive node", s => s.Front.SceneObject.SetActive(false), Centre, "Back" },
        { "inactive ancestor", s => s.Holder.SceneObject.SetActive(false), OnBadge, "Back" },
        { "group blocks raycasts off", s => s.HolderGroup.BlocksRaycasts = false, OnBadge, "Back" },
        { "disabled group counts for nothing", s => { s.HolderGroup.BlocksRaycasts = false; s.HolderGroup.Enabled = false; }, Centre, "Front" },
        { "ignore-parent group restores blocking", s =>
            {
                // Holder's group would block every hit below it; Front's own group ignores it and
                // goes by its own setting.
                s.HolderGroup.BlocksRaycasts = false;
                s.Front.SceneObject.AddComponent<CanvasGroup>().IgnoreParentGroups = true;
            }, Centre, "Front" },
        { "ancestor scale x 0", s => s.Holder.LocalScale = new float3(0, 1, 1), Centre, "Back" },
        { "own scale y 0", s => s.Front.Transform.LocalScale = new float3(1, 0, 1), Centre, "Back" },
        { "scale z 0 still hits", s => s.Front.Transform.LocalScale = new float3(1, 1, 0), Centre, "Front" },
        { "raycast target off", s => s.Front.RaycastTarget = false, Centre, "Back" },
        { "graphic disabled", s => s.Front.Enabled = false, Centre, "Back" },
        { "colour alpha 0 still hits", s => s.Front.Color = Color.white.WithAlpha(0), Centre, "Front" },
        { "group alpha 0 still hits", s => s.HolderGroup.Alpha = 0, Centre, "Front" },
        { "interactable off does not stop hits", s => s.HolderGroup.Interactable = false, Centre, "Front" },
        { "moved to first sibling", s => s.Holder.SetAsFirstSibling(), Centre, "Back" },
        { "rotated badge misses its old corner", s => s.Badge.Transform.LocalEulerAngles = new float3(0, 0, 45), OnBadge + new float2(24, 24), "Front" },
        { "canvas disabled", s => s.Canvas.Enabled = false, Centre, null },
        { "raycaster disabled", s => s.Canvas.GetComponent<GraphicRaycaster>()!.Enabled = false, Centre, null },
        { "raycaster removed", s => SceneObject.DestroyNow(s.Canvas.GetComponent<GraphicRaycaster>()), Centre, null },
        { "own layer without a raycaster is out of reach", s => s.Holder.SceneObject.AddComponent<Canvas>().OverrideSorting = true, Centre, "Back" },
        { "own layer with a raycaster", s =>
            {
                s.Holder.SceneObject.AddComponent<Canvas>().OverrideSorting = true;
                // The counterpart of the case above: a layer of its own is reachable once it has
                // its own raycaster.
                s.Holder.SceneObject.AddComponent<GraphicRaycaster>();
            }, Centre, "Front" },
        { "child sticking out of its shrunk parent still hits", s => s.Front.RectTransform.SizeDelta = new float2(-300, -300), OnBadge, "Badge" },
        { "a mask cuts the child off outside its rectangle", s =>
            {
                // Front shrinks to 780 × 1620 units, which is x 75..465 and y 75..885 in pixels.
                // The badge at (490, 910) is now outside it, so the mask cuts the badge off, Front
                // itself is missed too, and Back is hit.
                s.Front.RectTransform.SizeDelta = new float2(-300, -300);
                s.Front.SceneObject.AddComponent<RectMask2D>();
            }, OnBadge, "Back" },
        { "nested canvas in its parent's layer needs none", s => s.Holder.SceneObject.AddComponent<Canvas>(), Centre, "Front" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Topmost_raycast_target_under_the_pointer(string name, Action<Scene> arrange, float2 point, string? expected)
    {
        using var h = new HeadlessRuntime();
        var scene = new Scene();
        arrange(scene);
        h.PointerMove(point.X, point.Y);
        h.Step();

        var ui = h.Runtime.GetSystem<UiSystem>();
        Assert.True(ui.Hovered?.Name == expected, $"{name}: hit {ui.Hovered?.Name ?? "nothing"}, expected {expected ?? "nothing"}");
        // The static query must agree with the hovered object: true exactly when something was
        // hit.
        Assert.Equal(expected != null, EventSystem.IsPointerOverUI());
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_change_under_a_resting_pointer_is_seen_the_next_frame(string name, Action<Scene> arrange, float2 point, string? expected)
    {
        using var h = new HeadlessRuntime();
        var scene = new Scene();
        h.PointerMove(point.X, point.Y);
        // Lets the hover settle on the unchanged scene, so the later result can only come from the
        // change.
        h.Step(2);

        // The pointer gets no new input after this, so the scene change alone must cause the new
        // hit test.
        arrange(scene);
        h.Step();

        var ui = h.Runtime.GetSystem<UiSystem>();
        Assert.True(ui.Hovered?.Name == expected, $"{name}: hit {ui.Hovered?.Name ?? "nothing"}, expected {expected ?? "nothing"}");
    }

    [Fact]
    public void A_still_pointer_over_a_still_UI_is_not_raycast_again_until_something_changes()
    {
        using var h = new HeadlessRuntime();
        var scene = new Scene();
        var ui = h.Runtime.GetSystem<UiSystem>();
        h.PointerMove(Centre.X, Centre.Y);
        h.Step(2);
        // Taken after the hover has settled; the counts below are relative to it.
        var before = ui.HoverRaycasts;

        h.Step(10);
        Assert.Equal(before, ui.HoverRaycasts);

        // 600 units are 300 px, so Holder now starts at x = 300 and no longer covers the centre at
        // 270.
        scene.Holder.AnchoredPosition = new float2(600, 0);
        h.Step();
        Assert.Equal("Back", ui.Hovered?.Name);
        h.PointerDown(Centre.X, Centre.Y);
        h.Step();
        h.PointerUp();
        h.Step();
        // The three frames with a change, namely the moved holder, the press and the release, add
        // three raycasts in all.
        Assert.Equal(before + 3, ui.HoverRaycasts);

        // A new screen size alone, with neither pointer nor scene touched, costs one more raycast.
        h.Runtime.Screen.Resize(960, 540);
        h.Step();
        Assert.Equal(before + 4, ui.HoverRaycasts);
    }

    [Fact]
    public void Without_any_canvas_the_pointer_is_not_over_UI()
    {
        using var h = new HeadlessRuntime();
        h.Step();
        Assert.False(EventSystem.IsPointerOverUI());
    }

    [Fact]
    public void Update_code_sees_this_frames_pointer_state()
    {
        using var h = new HeadlessRuntime();
        UiBuild.FullImage("panel", UiBuild.Canvas().Transform).RectTransform.SizeDelta = new float2(-540, 0); // middle half: 135..405 px
        var seen = new List<bool>();
        // Passes a ready instance because Probe needs the list in its constructor.
        new SceneObject("probe").AddComponent(new Probe(seen));

        h.PointerMove(100, 100);
        h.Step();
        h.PointerMove(400, 100);
        h.Step();

        // One entry per frame: x = 100 is outside the panel and 400 inside. If the hover were
        // refreshed only after Update, the second entry would still be false.
        Assert.Equal(new[] { false, true }, seen);
    }

    private sealed class Probe(List<bool> seen) : Component
    {
        /// <summary>
        /// Queries during Update, in the middle of the frame, which a check after Step could not
        /// do.
        /// </summary>
        protected override void Update() => seen.Add(EventSystem.IsPointerOverUI());
    }
}
