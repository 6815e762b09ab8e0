using Engine.Core;
using Engine.Tweens;
using Engine.UI;

namespace Game.Tests.Screens.Visibility;

public sealed class ZoomingVisibilityTests : UiFixture
{
    private readonly EventLog _events = new();

    private ZoomingVisibility NewZoom(bool showByDefault, bool withGroup = true) => Build(() =>
    {
        var z = Add<ZoomingVisibility>("Zoom");
        if (withGroup) z._CanvasGroup = z.SceneObject.AddComponent<CanvasGroup>();
        z._ShowByDefault = showByDefault;
        _events.Watch(z);
        return z;
    });

    [Fact]
    public void A_hide_keeps_alpha_until_the_scale_reaches_nothing_then_clears_it_before_its_end_event()
    {
        var zoom = NewZoom(true);
        var group = zoom._CanvasGroup!;
        float? alphaAtEnd = null;
        zoom.GetOnEndHideEvent().Subscribe(() => alphaAtEnd = group.Alpha);

        zoom.Hide();
        Assert.False(group.Interactable);
        Assert.False(group.BlocksRaycasts);
        Assert.Equal(1f, zoom.Transform.LocalScale.X);
        Headless.StepSeconds(0.2f);
        Assert.InRange(zoom.Transform.LocalScale.X, 0.001f, 0.999f);
        Assert.Equal(1f, group.Alpha);
        StepPast(0.05f);

        Assert.Equal(0f, zoom.Transform.LocalScale.X);
        Assert.Equal(0f, alphaAtEnd);
        Assert.Equal(new[] { "start hide", "end hide" }, _events);
    }

    [Fact]
    public void A_show_makes_the_piece_opaque_and_interactable_at_once_and_grows_it_from_nothing()
    {
        var zoom = NewZoom(false);
        var group = zoom._CanvasGroup!;

        zoom.Show();
        Assert.Equal(1f, group.Alpha);
        Assert.True(group.Interactable);
        Assert.Equal(0f, zoom.Transform.LocalScale.X);
        Assert.Empty(_events);
        Headless.Step();
        Assert.Equal(new[] { "start show" }, _events);
        StepPast(0.25f);

        Assert.Equal(1f, zoom.Transform.LocalScale.X);
        Assert.Equal(new[] { "start show", "end show" }, _events);
    }

    [Theory]
    [InlineData("Show")]
    [InlineData("Hide")]
    [InlineData("ShowImmediately")]
    [InlineData("HideImmediately")]
    public void Without_a_canvas_group_nothing_happens(string operation)
    {
        var zoom = NewZoom(true, withGroup: false);

        EventLog.Run(zoom, operation);
        StepPast(0.3f);

        Assert.Equal(1f, zoom.Transform.LocalScale.X);
        Assert.Empty(_events);
    }

    [Fact]
    public void A_new_zoom_replaces_the_running_one_whose_end_never_fires()
    {
        var zoom = NewZoom(true);
        zoom.Hide();
        Headless.StepSeconds(0.1f);

        zoom.Show();
        StepPast(0.3f);

        Assert.Equal(1f, zoom.Transform.LocalScale.X);
        Assert.Equal(1f, zoom._CanvasGroup!.Alpha);
        Assert.Equal(new[] { "start hide", "start show", "end show" }, _events);
    }

    [Fact]
    public void An_immediate_show_stops_the_groups_tweens_but_lets_a_running_hide_play_out()
    {
        var zoom = NewZoom(true);
        var group = zoom._CanvasGroup!;
        var fade = group.TweenAlpha(0.5f, 1f);
        zoom.Hide();
        Headless.StepSeconds(0.1f);

        zoom.ShowImmediately();
        Assert.False(fade.IsActive);
        Assert.Equal(new[] { "start hide", "start show", "end show" }, _events);
        StepPast(0.2f);

        Assert.Equal(0f, zoom.Transform.LocalScale.X);
        Assert.Equal(0f, group.Alpha);
        Assert.Equal("end hide", _events[^1]);
    }

    [Fact]
    public void Its_zoom_stands_still_while_the_game_is_paused()
    {
        var zoom = NewZoom(true);
        Time.TimeScale = 0f;

        zoom.Hide();
        StepPast(0.3f);

        Assert.Equal(1f, zoom.Transform.LocalScale.X);
        Assert.DoesNotContain("end hide", _events);
    }
}
