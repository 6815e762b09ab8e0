/*
 * Tests how CanvasGroupVisibility fades a CanvasGroup and reports its progress. NewVisibility
 * builds a controller whose four events append their names to _events, so a test can compare both
 * which events came and their order. Run turns an operation name from the test data into a call,
 * and stepping the headless clock then carries animated fades forward. Input flags change at the
 * start of a fade, while alpha and the end event follow when it finishes.
 */
using Engine.Core;
using Engine.UI;
using QuorvGames;

namespace Game.Tests.Screens;

public sealed class CanvasGroupVisibilityTests : UiFixture
{
    private readonly List<string> _events = new();

    /// <summary>
    /// Fields and subscriptions are set inside the Build callback. An event raised by start-up
    /// after that would land in _events and break the exact lists compared below.
    /// </summary>
    private CanvasGroupVisibility NewVisibility(bool showByDefault, bool withGroup = true, bool independent = false) => Build(() =>
    {
        var v = Add<CanvasGroupVisibility>("Visibility");
        if (withGroup) v._CanvasGroup = v.SceneObject.AddComponent<CanvasGroup>();
        v._ShowByDefault = showByDefault;
        v._IsIndependentUpdate = independent;
        v.GetOnStartShowEvent().Subscribe(() => _events.Add("start show"));
        v.GetOnEndShowEvent().Subscribe(() => _events.Add("end show"));
        v.GetOnStartHideEvent().Subscribe(() => _events.Add("start hide"));
        v.GetOnEndHideEvent().Subscribe(() => _events.Add("end hide"));
        return v;
    });

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    public void A_new_controller_starts_in_its_default_state(bool showByDefault, float alpha)
    {
        var group = NewVisibility(showByDefault)._CanvasGroup!;

        Assert.Equal(alpha, group.Alpha);
        Assert.Equal(showByDefault, group.Interactable);
        Assert.Equal(showByDefault, group.BlocksRaycasts);
    }

    /// <summary>
    /// Each row holds the operation, the default state, the final alpha and the events. The default
    /// state is the opposite of the target, so the fade has a distance to cover.
    /// </summary>
    public static TheoryData<string, bool, float, string[]> Operations => new()
    {
        { "Show", false, 1f, new[] { "start show", "end show" } },
        { "Hide", true, 0f, new[] { "start hide", "end hide" } },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void An_animated_fade_sets_input_at_once_and_ends_at_its_alpha_after_the_time(
        string operation, bool start, float alpha, string[] events)
    {
        var v = NewVisibility(start);
        var group = v._CanvasGroup!;

        Run(v, operation);
        // Before any frame is stepped, the input flags already have their final values while alpha
        // still has its starting one.
        Assert.Equal(!start, group.Interactable);
        Assert.Equal(!start, group.BlocksRaycasts);
        Assert.Equal(start ? 1f : 0f, group.Alpha);
        // At 0.4 s the fade is partway and only the start event has come; just past 0.5 s it has
        // ended.
        Headless.StepSeconds(0.4f);
        Assert.InRange(group.Alpha, 0.01f, 0.99f);
        Assert.Equal(events[..1], _events);
        StepPast(0.1f);

        Assert.Equal(alpha, group.Alpha);
        Assert.Equal(events, _events);
    }

    [Theory]
    [InlineData("ShowImmediately", false, 1f, "start show,end show")]
    [InlineData("HideImmediately", true, 0f, "start hide,end hide")]
    public void An_immediate_fade_ends_inside_the_call_with_both_events(string operation, bool start, float alpha, string events)
    {
        var v = NewVisibility(start);

        Run(v, operation);

        // No time is stepped between the call and these assertions, so an end that waited for a
        // frame would fail here.
        Assert.Equal(alpha, v._CanvasGroup!.Alpha);
        Assert.Equal(events.Split(','), _events);
    }

    [Theory]
    [InlineData("Show")]
    [InlineData("Hide")]
    [InlineData("ShowImmediately")]
    [InlineData("HideImmediately")]
    public void Without_a_canvas_group_nothing_happens(string operation)
    {
        var v = NewVisibility(false, withGroup: false);

        Run(v, operation);
        StepPast(0.5f);

        Assert.Empty(_events);
    }

    /// <summary>
    /// Hide comes 0.2 s into the show. "end show" is missing from the list because the replaced
    /// fade is dropped, not completed early.
    /// </summary>
    [Fact]
    public void A_new_fade_replaces_the_running_one_whose_end_never_fires()
    {
        var v = NewVisibility(false);
        v.Show();
        Headless.StepSeconds(0.2f);

        v.Hide();
        StepPast(0.5f);

        Assert.Equal(0f, v._CanvasGroup!.Alpha);
        Assert.Equal(new[] { "start show", "start hide", "end hide" }, _events);
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    public void Only_an_independent_fade_runs_while_time_stands_still(bool independent, float alpha)
    {
        var v = NewVisibility(false, independent: independent);
        // With the scale at 0 a fade on scaled time never advances and alpha stays 0, while the
        // independent one reaches 1 in the same steps.
        Time.TimeScale = 0f;

        v.Show();
        StepPast(0.5f);

        Assert.Equal(alpha, v._CanvasGroup!.Alpha);
    }

    private static void Run(CanvasGroupVisibility v, string operation)
    {
        switch (operation)
        {
            case "Show": v.Show(); break;
            case "Hide": v.Hide(); break;
            case "ShowImmediately": v.ShowImmediately(); break;
            case "HideImmediately": v.HideImmediately(); break;
            // A misspelt name must throw: the test without a canvas group expects no events and
            // would otherwise pass without calling anything.
            default: throw new ArgumentOutOfRangeException(nameof(operation));
        }
    }
}
