/*
 * Tests CounterUI's clamped number and its two-stage opening and closing. NewCounter builds a
 * pivot holding the text and a frame image, with the CanvasGroup on the counter's own object. Show
 * unfolds the pivot vertically and then fades in the content, while Hide folds the pivot and then
 * switches the group off, so the tests sample the state around the boundary between stages.
 */
using Engine.Mathematics;
using Engine.UI;
using QuorvGames;

namespace Game.Tests.Screens;

public sealed class CounterUITests : UiFixture
{
    private CounterUI NewCounter(int maxCount = 3) => Build(() =>
    {
        var counter = Add<CounterUI>("Counter");
        counter.maxCount = maxCount;
        counter.textAnim = counter.SceneObject.AddComponent<RecordingAnim>();
        counter.pivot = RectTransform.Create("Pivot", counter.Transform);
        counter.counterText = RectTransform.Create("Text", counter.pivot).SceneObject.AddComponent<Text>();
        counter.images = new[] { RectTransform.Create("Frame", counter.pivot).SceneObject.AddComponent<Image>() };
        var visibility = counter.SceneObject.AddComponent<CanvasGroupVisibility>();
        visibility._CanvasGroup = counter.SceneObject.AddComponent<CanvasGroup>();
        counter.visibility = visibility;
        return counter;
    });

    /// <summary>
    /// Both ends are limited: -1 shows "0" and 5 with a largest count of 3 shows "3".
    /// </summary>
    [Theory]
    [InlineData(-1, 3, "0")]
    [InlineData(0, 3, "0")]
    [InlineData(2, 3, "2")]
    [InlineData(3, 3, "3")]
    [InlineData(5, 3, "3")]
    [InlineData(7, 10, "7")]
    public void The_count_is_clamped_to_zero_and_the_largest_count(int count, int maxCount, string shown)
    {
        var counter = NewCounter(maxCount);

        counter.UpdateText(count, true);
        Assert.Equal(shown, counter.counterText!.Value);
        counter.UpdateText(count, false);
        Assert.Equal(shown, counter.counterText.Value);

        // The second call repeats the same count with the flag false, yet the animation has played
        // for both calls.
        Assert.Equal(2, ((RecordingAnim)counter.textAnim!).Plays);
    }

    [Fact]
    public void Show_unfolds_the_pivot_then_fades_the_content_in()
    {
        var counter = NewCounter();
        var group = counter.visibility!._CanvasGroup!;

        // Interactable is already true while the pivot is flat and the text transparent, so input
        // does not wait for the opening.
        counter.Show();
        Assert.Equal(0f, counter.pivot!.LocalScale.Y);
        Assert.Equal(0f, counter.counterText!.Color.a);
        Assert.True(group.Interactable);
        // At 0.5 s the pivot is fully open but the text is not yet opaque; the content needs the
        // next 0.25 s.
        StepPast(0.5f);
        Assert.Equal(1f, counter.pivot.LocalScale.Y, 4);
        Assert.True(counter.counterText.Color.a < 1f);
        StepPast(0.25f);

        Assert.Equal(1f, counter.counterText.Color.a, 4);
        Assert.Equal(1f, counter.images[0].Color.a, 4);
        Assert.Equal(1f, group.Alpha, 4);
        Assert.Equal(1f, counter.pivot.LocalScale.X);
    }

    [Fact]
    public void Hide_folds_the_pivot_then_hides_the_group_at_once()
    {
        var counter = NewCounter();
        var group = counter.visibility!._CanvasGroup!;
        counter.Show();
        // The opening has to finish first, so that the fold starts from full height and alpha.
        StepPast(0.75f);

        counter.Hide();
        // At 0.45 s the group is still fully opaque, so its alpha drops in one step when the fold
        // ends at 0.5 s.
        Headless.StepSeconds(0.45f);
        Assert.Equal(1f, group.Alpha);
        StepPast(0.05f);

        Assert.Equal(0f, counter.pivot!.LocalScale.Y, 4);
        Assert.Equal(0f, group.Alpha);
        Assert.False(group.BlocksRaycasts);
    }
}
