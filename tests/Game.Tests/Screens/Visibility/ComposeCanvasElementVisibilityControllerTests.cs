/*
 * Checks a controller that passes show and hide calls on to the visibility controllers found on a
 * list of scene objects. Canvas group faders serve as the targets, so a forwarded call can be read
 * from a group's alpha: 1 is shown, 0 is hidden. The object list is filled inside Build, before
 * the composing controller wakes.
 */
using Engine.Core;
using Engine.UI;
using QuorvGames;

namespace Game.Tests.Screens.Visibility;

public sealed class ComposeCanvasElementVisibilityControllerTests : UiFixture
{
    /// <summary>
    /// Sets the group and the default after AddComponent, so inside Build the fader wakes with both
    /// in place.
    /// </summary>
    private static CanvasGroupVisibility Fade(SceneObject obj)
    {
        var v = obj.AddComponent<CanvasGroupVisibility>();
        v._CanvasGroup = obj.AddComponent<CanvasGroup>();
        v._ShowByDefault = true;
        return v;
    }

    [Fact]
    public void It_forwards_to_every_controller_of_its_objects_but_itself_and_hands_out_the_firsts_events()
    {
        CanvasGroupVisibility first = null!, second = null!, own = null!;
        var compose = Build(() =>
        {
            var c = Add<ComposeCanvasElementVisibilityController>("Compose");
            // This fader shares the composing controller's object, so a search of that object
            // finds both; forwarding to itself would recurse.
            own = Fade(c.SceneObject);
            var other = RectTransform.Create("Other").SceneObject;
            first = Fade(other);
            second = Fade(other);
            // The controller's own object goes in first, which makes its fader the one whose
            // events are handed out below.
            c.visibilityControllers.Add(c.SceneObject);
            c.visibilityControllers.Add(other);
            return c;
        });

        compose.HideImmediately();

        Assert.Equal(0f, own._CanvasGroup!.Alpha);
        Assert.Equal(0f, first._CanvasGroup!.Alpha);
        Assert.Equal(0f, second._CanvasGroup!.Alpha);
        Assert.Same(own.GetOnEndHideEvent(), compose.GetOnEndHideEvent());
        Assert.Same(own.GetOnStartShowEvent(), compose.GetOnStartShowEvent());
    }

    [Fact]
    public void A_destroyed_controller_is_skipped_and_the_list_is_not_rebuilt()
    {
        CanvasGroupVisibility first = null!, second = null!;
        var compose = Build(() =>
        {
            var c = Add<ComposeCanvasElementVisibilityController>("Compose");
            first = Fade(RectTransform.Create("A").SceneObject);
            second = Fade(RectTransform.Create("B").SceneObject);
            c.visibilityControllers.Add(first.SceneObject);
            c.visibilityControllers.Add(second.SceneObject);
            return c;
        });
        // By the end of this call the targets are collected, so the object added to the list
        // afterwards is not picked up.
        compose.ShowImmediately();
        var late = Fade(RectTransform.Create("Late").SceneObject);
        compose.visibilityControllers.Add(late.SceneObject);
        // Destroys only the fader component; its canvas group stays readable and keeps alpha 1
        // because the hide skips it.
        SceneObject.DestroyNow(first);

        compose.HideImmediately();

        Assert.Equal(1f, first._CanvasGroup!.Alpha);
        Assert.Equal(0f, second._CanvasGroup!.Alpha);
        Assert.Equal(1f, late._CanvasGroup!.Alpha);
    }

    [Fact]
    public void Without_controllers_every_getter_gives_one_event_that_nothing_raises()
    {
        var compose = Build(() => Add<ComposeCanvasElementVisibilityController>("Compose"));
        var raised = 0;
        compose.GetOnStartShowEvent().Subscribe(() => raised++);

        compose.Show();
        compose.Hide();
        compose.ShowImmediately();
        compose.HideImmediately();
        StepPast(0.5f);

        Assert.Equal(0, raised);
        // With no target to ask, start show and end hide come from one shared event, so the single
        // subscription above covers them both.
        Assert.Same(compose.GetOnStartShowEvent(), compose.GetOnEndHideEvent());
        Assert.Same(compose.GetOnEndShowEvent(), compose.GetOnStartHideEvent());
    }
}
