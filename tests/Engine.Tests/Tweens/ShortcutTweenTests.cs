/*
 * Checks that the shortcut methods on UI elements and materials write to the right property of the
 * right object. Each test creates real components or materials, starts tweens through the
 * shortcuts, steps a HeadlessRuntime and reads the properties back. Stepping past the durations
 * lets the end values be compared exactly.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Testing;
using Engine.Tweens;
using Engine.UI;

namespace Engine.Tests.Tweens;

public class ShortcutTweenTests
{
    [Fact]
    public void Ui_shortcuts_reach_their_end_values_on_the_ui_elements()
    {
        using var h = new HeadlessRuntime();
        var canvas = new SceneObject("canvas");
        canvas.AddComponent<Canvas>();
        var rect = RectTransform.Create("bar", canvas.Transform);
        var group = rect.SceneObject.AddComponent<CanvasGroup>();
        var image = rect.SceneObject.AddComponent<Image>();

        // Position and width are separate tweens on one rect and run together, so neither may
        // disturb the other. All five last 30 frames, and the 40 steps below carry them past their
        // end.
        rect.TweenAnchoredPosition(new float2(10, 20), 0.5f);
        rect.TweenWidth(300, 0.5f);
        group.TweenAlpha(0f, 0.5f);
        image.TweenColor(Color.red, 0.5f);
        image.TweenFillAmount(0.25f, 0.5f);
        h.Step(40);

        Assert.Equal(new float2(10, 20), rect.AnchoredPosition);
        Assert.Equal(300f, rect.SizeDelta.X);
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(Color.red, image.Color);
        Assert.Equal(0.25f, image.FillAmount);
    }

    [Fact]
    public void A_3d_anchored_move_carries_the_depth_along_and_is_killed_with_its_rect()
    {
        using var h = new HeadlessRuntime();
        var canvas = new SceneObject("canvas");
        canvas.AddComponent<Canvas>();
        var rect = RectTransform.Create("card", canvas.Transform);

        var move = rect.TweenAnchoredPosition3D(new float3(100, -50, 8), 1f).SetEase(Ease.Linear);
        // Half way through a linear second, x is 100 * 0.5 = 50 and the depth is 8 * 0.5 = 4.
        h.Step(30);
        Assert.Equal(50f, rect.AnchoredPosition3D.X, 2);
        Assert.Equal(4f, rect.AnchoredPosition3D.Z, 2);

        // The kill reports the one tween it ended, and completing it jumps from half way to the
        // full end value.
        Assert.Equal(1, rect.KillTweens(complete: true));
        Assert.False(move.IsActive);
        Assert.Equal(new float3(100, -50, 8), rect.AnchoredPosition3D);
    }

    [Fact]
    public void Material_shortcuts_write_the_named_property_of_that_material_only()
    {
        using var h = new HeadlessRuntime();
        var shared = new Material("Jelly");
        shared.SetColor("_BaseColor", Color.white);
        // The copy is taken before any tween starts, so a write that leaked through to the source
        // material would turn its white blue.
        var copy = new Material(shared);
        copy.TweenColor("_BaseColor", Color.blue, 0.2f);
        copy.TweenFloat("_Glow", 2f, 0.2f);
        h.Step(20);
        Assert.Equal(Color.blue, copy.GetColor("_BaseColor"));
        Assert.Equal(2f, copy.GetFloat("_Glow"));
        Assert.Equal(Color.white, shared.GetColor("_BaseColor"));
    }
}
