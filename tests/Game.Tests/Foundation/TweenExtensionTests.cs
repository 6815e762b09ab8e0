/*
 * Checks the tween helpers for fades, scale pops, counting labels and font size pops by advancing
 * a headless runtime by hand and reading the component afterwards. Each test creates its runtime
 * first, because scene objects are made through static calls that take no runtime. It then starts
 * a tween and steps past its end, often stopping midway to prove that the change is gradual,
 * delayed or interrupted.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Testing;
using Engine.UI;
using Game.Tests.Variables;

namespace Game.Tests.Foundation;

public class TweenExtensionTests
{
    private static CanvasGroup Group(float alpha)
    {
        var group = RectTransform.Create("panel").SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = alpha;
        return group;
    }

    [Theory]
    [InlineData(true, 0f, 1f, 1f)]
    [InlineData(false, 1f, 0.5f, 0f)]
    [InlineData(true, 0.3f, 0f, 1f)]
    [InlineData(false, 0.3f, 0f, 0f)]
    public void A_fade_ends_at_its_alpha_and_calls_back_once(bool fadeIn, float start, float duration, float end)
    {
        using var h = new HeadlessRuntime();
        var group = Group(start);
        var calls = 0;
        if (fadeIn) group.FadeIn(duration, () => calls++);
        else group.FadeOut(duration, () => calls++);

        // The extra 0.1 s carries the clock safely past the end, and gives the zero-duration rows
        // a step in which to finish.
        h.StepSeconds(duration + 0.1f);

        Assert.Equal(end, group.Alpha);
        Assert.Equal(1, calls);
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    public void A_fade_runs_at_time_scale_zero_only_when_independent(bool independent, float alphaAfter)
    {
        using var h = new HeadlessRuntime();
        var group = Group(0f);
        // With scaled time stopped, only a fade that ignores the time scale can move: 0.5 s of
        // stepping completes the independent 0.2 s fade, while the other stays at alpha 0.
        Time.TimeScale = 0f;
        group.FadeIn(0.2f, null, independent);

        h.StepSeconds(0.5f);

        Assert.Equal(alphaAfter, group.Alpha);
    }

    [Fact]
    public void A_new_fade_kills_the_running_one_without_its_callback()
    {
        using var h = new HeadlessRuntime();
        var group = Group(0f);
        var fadeInDone = 0;
        var fadeOutDone = 0;
        group.FadeIn(1f, () => fadeInDone++);
        h.StepSeconds(0.5f);
        var midway = group.Alpha;

        group.FadeOut(0.25f, () => fadeOutDone++);
        // The first fade had 0.5 s left, so 1.5 s is long enough for it to finish and count its
        // callback if the second fade had not killed it.
        h.StepSeconds(1.5f);

        Assert.InRange(midway, 0.1f, 0.99f);
        Assert.Equal(0f, group.Alpha);
        Assert.Equal((0, 1), (fadeInDone, fadeOutDone));
    }

    [Theory]
    [InlineData(true, 0.2f, 0f)]
    [InlineData(false, 0.2f, 0f)]
    [InlineData(true, 0.2f, 0.3f)]
    [InlineData(false, 0f, 0.3f)]
    public void Scale_pops_wait_for_their_delay_and_end_at_one_or_zero(bool up, float duration, float delay)
    {
        using var h = new HeadlessRuntime();
        var t = new SceneObject("pop").Transform;
        var start = up ? float3.Zero : float3.One;
        var end = up ? float3.One : float3.Zero;
        t.LocalScale = start;
        var calls = 0;
        if (up) t.ScaleUp(duration, () => calls++, delay);
        else t.ScaleDown(duration, () => calls++, delay);

        if (delay > 0f)
        {
            // Stops 0.05 s short of the delay, when nothing may have moved yet. With delay 0.3 and
            // duration 0.2 the clock stands at 0.25 here and at 0.55 after the next step, past the
            // end at 0.5.
            h.StepSeconds(delay - 0.05f);
            Assert.Equal(start, t.LocalScale);
            Assert.Equal(0, calls);
        }
        h.StepSeconds(duration + 0.1f);

        Assert.Equal(end, t.LocalScale);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_scale_pop_kills_the_transforms_other_tweens()
    {
        using var h = new HeadlessRuntime();
        var t = new SceneObject("pop").Transform;
        t.LocalScale = float3.Zero;
        var downDone = false;
        t.ScaleDown(1f, () => downDone = true);
        t.ScaleUp(0.2f);

        // Outlasts the 1 s ScaleDown as well, so a surviving one would pull the scale back to zero
        // and set downDone.
        h.StepSeconds(1.5f);

        Assert.Equal(float3.One, t.LocalScale);
        Assert.False(downDone);
    }

    /// <summary>
    /// Rows are from, to, formatter and final text. A null formatter uses the default number text,
    /// and so does a formatter that returns null, as in the last row, where 7 still shows as "7".
    /// </summary>
    public static TheoryData<float, float, Func<float, string?>?, string> Counts => new()
    {
        { 0f, 250f, null, "250" },
        { 10f, 2.5f, null, "2,5" },
        { 0f, 12345f, v => ((int)v).ToRoundedText(), "12,34K" },
        { 0f, 7f, _ => null, "7" },
    };

    /// <summary>Default texts follow the current number format (here "," decimals, "." grouping).</summary>
    [Theory, MemberData(nameof(Counts))]
    public void Counting_writes_the_end_number_last(float from, float to, Func<float, string?>? format, string expected)
    {
        using var culture = new CultureScope();
        using var h = new HeadlessRuntime();
        var label = RectTransform.Create("amount").SceneObject.AddComponent<Text>();
        label.DOCount(from, to, 0.5f, format);

        // Halfway through the 0.5 s count the text must still differ from the final one; the next
        // step takes the clock to 0.75 s, past the end.
        h.StepSeconds(0.25f);
        var midway = label.Value;
        h.StepSeconds(0.5f);

        Assert.Equal(expected, label.Value);
        Assert.NotEqual(expected, midway);
    }

    [Fact]
    public void A_font_size_pop_settles_at_the_original_size_and_removes_its_ghost()
    {
        using var h = new HeadlessRuntime();
        var parent = RectTransform.Create("row");
        var text = RectTransform.Create("score", parent).SceneObject.AddComponent<Text>();
        text.FontSize = 40;
        // Starts nearly transparent so that the check after the first frame shows the pop making
        // the text opaque.
        text.Color = Color.white.WithAlpha(0.2f);
        text.Value = "12";

        text.DOFontSize(40, 60);
        h.Step();
        Assert.Equal(1f, text.Color.a);
        Assert.InRange(text.FontSize, 55, 60);

        h.StepSeconds(0.25f);
        Assert.Equal(40, text.FontSize);
        // The ghost is a second Text under the same parent, after the original, carrying the same
        // string.
        Assert.Equal(2, parent.ChildCount);
        var ghost = parent.GetChild(1).SceneObject.GetComponent<Text>()!;
        Assert.Equal("12", ghost.Value);

        // About 0.65 s in, the ghost has grown to 60 and faded out but still exists; its removal
        // comes within the following 0.15 s.
        h.StepSeconds(0.4f);
        Assert.Equal(60, ghost.FontSize);
        Assert.Equal(0f, ghost.Color.a);
        Assert.True(SceneObject.Exists(ghost));

        h.StepSeconds(0.15f);
        Assert.False(SceneObject.Exists(ghost));
        Assert.Equal(1, parent.ChildCount);
        Assert.Equal(40, text.FontSize);
    }
}
