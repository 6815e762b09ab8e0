/*
 * Drives the overlays demo from boot to message box and back, through taps at button centres
 * rather than direct click calls, so that whatever lies on top gets the tap first. A tap on Shop
 * must not reach the status text, Play turns the overlay off and opens the box, and the box's
 * negative button brings the overlay back. The log sink opens before the boot, so errors raised
 * while starting count too.
 */
using Engine.Core;
using Engine.Logging;
using Engine.UI;
using Game.Scenes;
using Game.Scenes.Demos;
using QuorvGames.UI;

namespace Game.Tests.Screens;

public sealed class OverlaysDemoTests : UiFixture
{
    private T Find<T>(string name) where T : Component =>
        Headless.Runtime.FindObjectsOfType<T>(true).Single(c => c.SceneObject.Name == name);

    private void Press(string name)
    {
        // Corners 0 and 2 are diagonal opposites, so their mean is the button's centre.
        var corners = new float3[4];
        Find<Button>(name).RectTransform.GetWorldCorners(corners);
        Headless.Tap((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
    }

    [Fact]
    public void Play_is_the_only_way_through_the_overlay_and_opens_the_box_which_starts_the_overlay_again()
    {
        using var log = new CaptureSink();
        GameBoot.Start(Headless.Runtime, OverlaysDemo.Name);
        Headless.Step();
        var overlay = Headless.Runtime.FindObjectOfType<ForceClickUI>()!;
        var status = Find<Text>("Status");
        Assert.True(overlay.IsActive);

        Press("Shop");
        Assert.DoesNotContain("Shop", status.Value);
        Press("Play");
        Assert.False(overlay.IsActive);
        Assert.Equal("Message box open", status.Value);
        Headless.Step(31);
        Press("NegativeBtn");
        Headless.Step(31);

        Assert.Equal("No, thanks pressed", status.Value);
        Assert.True(overlay.IsActive);
        Assert.Equal(0, log.Count(LogType.Error) + log.Count(LogType.Exception));
    }
}
