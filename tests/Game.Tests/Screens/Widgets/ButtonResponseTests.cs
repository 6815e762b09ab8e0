using Engine.Assets;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;

namespace Game.Tests.Screens.Widgets;

public sealed class ButtonResponseTests : UiFixture
{
    // A 400×200 button at the screen's centre (270, 480) under a canvas group.
    private (ScaleButtonAnimationResponse Squeeze, Button Button, CanvasGroup Group) SqueezeButton()
    {
        return Build(() =>
        {
            var screen = RectTransform.Create("Screen");
            screen.SceneObject.AddComponent<Canvas>();
            screen.SceneObject.AddComponent<GraphicRaycaster>();
            var group = screen.SceneObject.AddComponent<CanvasGroup>();
            var rect = RectTransform.Create("Button", screen);
            rect.SizeDelta = new float2(400, 200);
            rect.SceneObject.AddComponent<Image>();
            var button = rect.SceneObject.AddComponent<Button>();
            var squeeze = rect.SceneObject.AddComponent<ScaleButtonAnimationResponse>();
            squeeze.m_AnimationConfigSO = DataAsset.Create<AnimationConfigSO>();
            squeeze.m_AnimationConfigSO.m_AnimationConfig.m_Duration = 0.1f;
            return (squeeze, button, group);
        });
    }

    [Fact]
    public void A_press_squeezes_the_button_over_the_duration_and_the_release_lets_it_grow_back()
    {
        var (squeeze, button, _) = SqueezeButton();
        Assert.Same(button, squeeze.m_Button);

        Headless.PointerDown(270, 480);
        Headless.Step(3);
        Assert.InRange(squeeze.Transform.LocalScale.X, 0.951f, 0.999f);
        StepPast(0.1f);
        Assert.Equal(new float3(0.95f), squeeze.Transform.LocalScale);

        Headless.PointerUp();
        StepPast(0.1f);
        Assert.Equal(float3.One, squeeze.Transform.LocalScale);
    }

    public static TheoryData<string, Action<Button, CanvasGroup>> Unusable => new()
    {
        { "not interactable", (b, _) => b.Interactable = false },
        { "button disabled", (b, _) => b.Enabled = false },
        { "group not interactable", (_, g) => g.Interactable = false },
    };

    [Theory]
    [MemberData(nameof(Unusable))]
    public void A_press_on_a_button_that_cannot_be_used_leaves_its_scale_unchanged(string name, Action<Button, CanvasGroup> arrange)
    {
        var (squeeze, button, group) = SqueezeButton();
        arrange(button, group);

        Headless.PointerDown(270, 480);
        StepPast(0.2f);

        Assert.True(float3.One == squeeze.Transform.LocalScale, name);
    }

    [Fact]
    public void A_release_after_the_button_became_unusable_is_ignored()
    {
        var (squeeze, button, _) = SqueezeButton();
        Headless.PointerDown(270, 480);
        StepPast(0.1f);
        button.Interactable = false;

        Headless.PointerUp();
        StepPast(0.2f);

        Assert.Equal(new float3(0.95f), squeeze.Transform.LocalScale);
    }

    [Fact]
    public void A_press_during_the_release_tween_cuts_it_short_and_shrinks_from_the_current_scale()
    {
        var (squeeze, _, _) = SqueezeButton();
        Headless.PointerDown(270, 480);
        StepPast(0.1f);
        Headless.PointerUp();
        Headless.Step(3);
        var midway = squeeze.Transform.LocalScale.X;
        Assert.InRange(midway, 0.951f, 0.999f);

        Headless.PointerDown(270, 480);
        Assert.Equal(midway, squeeze.Transform.LocalScale.X);
        Headless.Step();
        var next = squeeze.Transform.LocalScale.X;
        Assert.True(next < midway, $"{next} after {midway}");
        Assert.Equal(1, Headless.Runtime.GetSystem<Engine.Tweens.TweenEngine>().ActiveCount);
        StepPast(0.1f);
        Assert.Equal(new float3(0.95f), squeeze.Transform.LocalScale);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_selection_pulses_only_when_the_user_made_it(bool forced, int pulses)
    {
        new SceneObject("Haptics").AddComponent<HapticManager>();
        Headless.Step();
        var response = Add<HapticSelectionResponse>("Item");
        response.hapticType = HapticTypes.MediumImpact;

        response.Select(forced);
        response.Deselect();

        Assert.Equal(pulses, Headless.Runtime.GetSystem<HapticsPackage>().PlayedCount);
    }

    [Theory]
    [InlineData(OutlineSelectionBehaviour.ChangeColor, true)]
    [InlineData(OutlineSelectionBehaviour.SetActive, false)]
    public void An_outline_marks_selection_by_colour_or_by_showing(OutlineSelectionBehaviour behaviour, bool colours)
    {
        var response = Add<OutlineImageSelectionResponse>("Item");
        var outline = RectTransform.Create("Outline", response.Transform).SceneObject.AddComponent<Image>();
        (response.m_Behaviour, response.m_OutlineImage) = (behaviour, outline);
        (response.m_SelectColor, response.m_DeselectColor) = (Color.red, Color.blue);
        outline.Color = Color.green;

        response.Select(true);
        var selected = (outline.Color, outline.SceneObject.ActiveSelf);
        response.Deselect();
        var deselected = (outline.Color, outline.SceneObject.ActiveSelf);

        Assert.Equal(colours, response.DrawColorPredicate());
        Assert.Equal(colours ? (Color.red, true) : (Color.green, true), selected);
        Assert.Equal(colours ? (Color.blue, true) : (Color.green, false), deselected);
    }

    [Fact]
    public void An_animation_selection_shows_and_hides_its_visibility_animation()
    {
        var anim = Add<ScaleTweeningVisibilityAnimation>("Badge");
        var response = anim.SceneObject.AddComponent<AnimationSelectionResponse>();
        response.m_TweeningVisibilityAnimation = anim;

        response.Select(false);
        StepPast(1f);
        Assert.Equal(float3.One, anim.Transform.LocalScale);
        response.Deselect();
        StepPast(1f);
        Assert.Equal(float3.Zero, anim.Transform.LocalScale);
    }
}
