/*
 * Checks easing at two levels. The table of formulas in double precision supplies expected values
 * for Easing.Evaluate, and whole tweens are stepped in a HeadlessRuntime to see that the eased
 * progress reaches the setter of a Box. Samples builds the theory rows from the table, so the
 * table has to cover each Ease value. In the tween tests 60 frames make one second, so 15 frames
 * of a one-second tween mean progress 0.25.
 */
using Engine.Animation;
using Engine.Testing;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public class EaseTests
{
    private const double C1 = 1.70158;
    private const double C2 = C1 * 1.525;
    /// <summary>
    /// C3 is C1 + 1 so that InBack ends on C3 - C1 = 1 at x = 1, whatever C1 is.
    /// </summary>
    private const double C3 = C1 + 1;

    // Textbook closed forms, written independently of the engine's mirrored implementation.
    private static readonly Dictionary<Ease, Func<double, double>> Formulas = new()
    {
        [Ease.Linear] = x => x,
        [Ease.InSine] = x => 1 - Math.Cos(x * Math.PI / 2),
        [Ease.OutSine] = x => Math.Sin(x * Math.PI / 2),
        [Ease.InOutSine] = x => -(Math.Cos(Math.PI * x) - 1) / 2,
        [Ease.InQuad] = x => x * x,
        [Ease.OutQuad] = x => 1 - (1 - x) * (1 - x),
        [Ease.InOutQuad] = x => x < 0.5 ? 2 * x * x : 1 - Math.Pow(-2 * x + 2, 2) / 2,
        [Ease.InCubic] = x => x * x * x,
        [Ease.OutCubic] = x => 1 - Math.Pow(1 - x, 3),
        [Ease.InOutCubic] = x => x < 0.5 ? 4 * x * x * x : 1 - Math.Pow(-2 * x + 2, 3) / 2,
        [Ease.InQuart] = x => Math.Pow(x, 4),
        [Ease.OutQuart] = x => 1 - Math.Pow(1 - x, 4),
        [Ease.InOutQuart] = x => x < 0.5 ? 8 * Math.Pow(x, 4) : 1 - Math.Pow(-2 * x + 2, 4) / 2,
        [Ease.InQuint] = x => Math.Pow(x, 5),
        [Ease.OutQuint] = x => 1 - Math.Pow(1 - x, 5),
        [Ease.InOutQuint] = x => x < 0.5 ? 16 * Math.Pow(x, 5) : 1 - Math.Pow(-2 * x + 2, 5) / 2,
        [Ease.InExpo] = x => x == 0 ? 0 : Math.Pow(2, 10 * x - 10),
        [Ease.OutExpo] = x => x == 1 ? 1 : 1 - Math.Pow(2, -10 * x),
        [Ease.InOutExpo] = x => x == 0 ? 0 : x == 1 ? 1 : x < 0.5 ? Math.Pow(2, 20 * x - 10) / 2 : (2 - Math.Pow(2, -20 * x + 10)) / 2,
        [Ease.InBack] = x => C3 * x * x * x - C1 * x * x,
        [Ease.OutBack] = x => 1 + C3 * Math.Pow(x - 1, 3) + C1 * Math.Pow(x - 1, 2),
        [Ease.InOutBack] = x => x < 0.5
            ? Math.Pow(2 * x, 2) * ((C2 + 1) * 2 * x - C2) / 2
            : (Math.Pow(2 * x - 2, 2) * ((C2 + 1) * (x * 2 - 2) + C2) + 2) / 2,
        // The custom-curve marker without its curve runs linearly.
        [Ease.Custom] = x => x,
    };

    /// <summary>
    /// Rows are made from the enum, so a new Ease value without a formula fails here with a missing
    /// key. The sample times are exact in binary, which lets the x == 0 and x == 1 cases of the
    /// Expo formulas match after the float widens to double.
    /// </summary>
    public static TheoryData<Ease, float, double> Samples()
    {
        var data = new TheoryData<Ease, float, double>();
        foreach (var ease in Enum.GetValues<Ease>())
            foreach (var t in new[] { 0f, 0.25f, 0.5f, 0.75f, 1f })
                data.Add(ease, t, Formulas[ease](t));
        return data;
    }

    [Theory]
    [MemberData(nameof(Samples))]
    public void Ease_matches_its_closed_form(Ease ease, float t, double expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 5);

    /// <summary>
    /// Guards the other direction from Samples: a count that differs from the enum's shows a
    /// missing or surplus entry.
    /// </summary>
    [Fact]
    public void Every_ease_has_a_formula_in_the_table() =>
        Assert.Equal(Enum.GetValues<Ease>().Length, Formulas.Count);

    /// <summary>
    /// OutBack at 45 of 60 frames: 1 - 2.70158 * 0.015625 + 1.70158 * 0.0625 = 1.06414, times the
    /// end value 10.
    /// </summary>
    [Theory]
    [InlineData(Ease.InQuad, 15, 0.625)] // 10 * 0.25^2
    [InlineData(Ease.OutBack, 45, 10.6414)] // overshoots the end on the way
    [InlineData(Ease.Linear, 30, 5)]
    public void A_tween_applies_its_ease_to_elapsed_time(Ease ease, int frames, double expected)
    {
        using var h = new HeadlessRuntime();
        var box = new Box();
        Tween.To(box.Get, box.Set, 10f, 1f).SetEase(ease);
        h.Step(frames);
        Assert.Equal(expected, box.Value, 2);
    }

    [Fact]
    public void A_new_tween_uses_the_default_ease()
    {
        using var h = new HeadlessRuntime();
        var box = new Box();
        Tween.To(box.Get, box.Set, 1f, 1f);
        h.Step(30);
        // The expected value is read from TweenDefaults, so the test survives a change of the
        // default ease.
        Assert.Equal(Easing.Evaluate(TweenDefaults.Ease, 0.5f), box.Value, 3);
    }

    [Fact]
    public void An_animation_curve_shapes_progress()
    {
        using var h = new HeadlessRuntime();
        var box = new Box();
        // The curve peaks at half time and falls back to 0, so the value is 4 * 1 at frame 30 and
        // 4 * 0 at frame 60. A finished tween therefore rests where its curve ends, not at the end
        // value 4.
        var hump = new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.5f, 1), new Keyframe(1, 0));
        Tween.To(box.Get, box.Set, 4f, 1f).SetEase(hump);
        h.Step(30);
        Assert.Equal(4f, box.Value, 3);
        h.Step(30);
        Assert.Equal(0f, box.Value, 3);
    }
}
