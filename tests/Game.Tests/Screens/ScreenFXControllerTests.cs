/*
 * Drives the frost overlay's show and hide through stepped time. A helper builds the controller
 * with a child frost object and a canvas group, and the test checks that the object switches off
 * at the end of the fade, not at the call to Hide.
 */
using Engine.Core;
using Engine.UI;
using QuorvGames;

namespace Game.Tests.Screens;

public sealed class ScreenFXControllerTests : UiFixture
{
    private ScreenFXController NewOverlay() => Build(() =>
    {
        var fx = Add<ScreenFXController>("ScreenFX");
        var frost = RectTransform.Create("Frost", fx.Transform);
        var visibility = frost.SceneObject.AddComponent<CanvasGroupVisibility>();
        visibility._CanvasGroup = frost.SceneObject.AddComponent<CanvasGroup>();
        fx.frostFX = frost.SceneObject;
        fx.canvasGroupVisibility = visibility;
        return fx;
    });

    [Fact]
    public void The_frost_starts_inactive_fades_in_on_show_and_goes_inactive_once_faded_out()
    {
        var fx = NewOverlay();
        var group = fx.canvasGroupVisibility!._CanvasGroup!;
        Assert.False(fx.frostFX!.ActiveSelf);

        fx.Show();
        Assert.True(fx.frostFX.ActiveSelf);
        StepPast(0.5f);
        Assert.Equal(1f, group.Alpha);

        fx.Hide();
        // At 0.4 s the fade-out is still running; passing 0.5 s in total ends it.
        Headless.StepSeconds(0.4f);
        Assert.True(fx.frostFX.ActiveSelf);
        StepPast(0.1f);

        Assert.Equal(0f, group.Alpha);
        Assert.False(fx.frostFX.ActiveSelf);
    }
}
