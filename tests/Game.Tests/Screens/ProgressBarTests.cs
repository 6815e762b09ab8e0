/*
 * Follows a value in a range from its change to what the progress bars show, as an image fill, a
 * sliced fill or a text. The tests build a bar with a config, bind it with Init to a
 * RangeProgress, set that progress's value and read the image or text component back, stepping
 * frames where the change is animated. They pin down clamping, animation time, interruption, text
 * format, inverse display, tint, binding at creation, and how a compound bar drives its children.
 */
using System.Globalization;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using Zentrel.GUI;

namespace Game.Tests.Screens;

public sealed class ProgressBarTests : UiFixture
{
    private sealed class IntAsset : RangeIntProgressSO
    {
        /// <summary>
        /// Must be set before a bar binds through this asset, as the creation method below returns
        /// it unchecked.
        /// </summary>
        public RangeProgress<int>? progress;

        protected override RangeProgress<int> CreateRangeProgress() => progress!;
    }

    private static RangeProgress<int> IntProgress(int min, int max, int value = 0) => new(new RangeIntValue(min, max), value);

    private static RangeProgress<float> FloatProgress(float min, float max, float value = 0) => new(new RangeFloatValue(min, max), value);

    /// <summary>
    /// Config, targets and the test's own set-up are all assigned inside the Build callback,
    /// because a bar binds and shows or hides itself at creation from these fields. The set-up runs
    /// last and can override the defaults given here.
    /// </summary>
    private T Bar<T>(ProgressBarConfig config, Action<T>? setUp = null) where T : ProgressBar, new() => Build(() =>
    {
        var bar = Add<T>("Bar");
        bar.m_Config = config;
        // The image and text components go on the bar's own object, which is where Fill and Shown
        // look for them.
        if (bar is ImageProgressBar image) image.m_ProgressImage = bar.SceneObject.AddComponent<Image>();
        if (bar is SlicedFilledProgressBar sliced) sliced.m_ProgressImage = bar.SceneObject.AddComponent<Image>();
        if (bar is TextProgressBar text)
            text.m_TextAdapter = new TextAdapter { m_TextType = TextType.BuildIn, m_TextBuiltIn = bar.SceneObject.AddComponent<Text>() };
        setUp?.Invoke(bar);
        return bar;
    });

    /// <summary>
    /// Takes the duration first for short calls, while the constructor wants it last, after the
    /// four flags.
    /// </summary>
    private static ProgressBarConfig Shown(float duration = 0f, bool modified = false, bool inverseDuration = false, bool inverseValue = false) =>
        new(true, modified, inverseDuration, inverseValue, duration);

    private static float Fill(ProgressBar bar) => bar.GetComponent<Image>()!.FillAmount;

    private static string Shown(TextProgressBar bar) => bar.GetComponent<Text>()!.Value;

    /// <summary>
    /// Only the fill is clamped: 15 in 0 to 10 gives a full image, yet the text still reads "15".
    /// Within the range the fill is (value - min) / (max - min), so 4 gives 0.4.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 7, 0f)]     // no span: always empty
    [InlineData(0, 10, 15, 1f)]   // above: full
    [InlineData(0, 10, -3, 0f)]   // below: empty
    [InlineData(0, 10, 4, 0.4f)]
    public void An_image_bar_fills_to_the_clamped_position_and_a_text_bar_shows_the_value(int min, int max, int value, float fill)
    {
        var image = Bar<ImageProgressBar>(Shown());
        var sliced = Bar<SlicedFilledProgressBar>(Shown());
        var text = Bar<TextProgressBar>(Shown());
        var progress = IntProgress(min, max);
        image.Init(progress);
        sliced.Init(progress);
        text.Init(progress);

        progress.value = value;

        Assert.Equal(fill, Fill(image), 4);
        Assert.Equal(fill, Fill(sliced), 4);
        Assert.Equal(value.ToString(CultureInfo.InvariantCulture), Shown(text));
    }

    /// <summary>
    /// In the second case the one second is multiplied by the new position, 0 of 10, which leaves a
    /// time of zero. No frame is stepped, so an animated change would still show the old 5.
    /// </summary>
    [Theory]
    [InlineData(0f, false, 7)]   // no duration
    [InlineData(1f, true, 0)]    // the time scales by the new position, here the minimum
    public void Changes_that_take_no_time_show_at_once(float duration, bool modified, int to)
    {
        var image = Bar<ImageProgressBar>(Shown(duration, modified));
        var text = Bar<TextProgressBar>(Shown(duration, modified));
        var progress = IntProgress(0, 10, 5);
        image.Init(progress);
        text.Init(progress);

        progress.value = to;

        Assert.Equal(to / 10f, Fill(image), 4);
        Assert.Equal(to.ToString(CultureInfo.InvariantCulture), Shown(text));
    }

    /// <summary>
    /// Going to 8 of 10 with a duration of 1 s takes 1 s unscaled, 1 × 0.8 = 0.8 s when scaled, and
    /// 1 × (1 - 0.8) = 0.2 s when the scale is inverted.
    /// </summary>
    [Theory]
    [InlineData(false, false, 8, 1f)]
    [InlineData(true, false, 8, 0.8f)]
    [InlineData(true, true, 8, 0.2f)]
    [InlineData(true, false, 10, 1f)]
    public void The_animation_time_is_the_duration_optionally_scaled_by_the_new_position(bool modified, bool inverse, int to, float seconds)
    {
        var bar = Bar<ImageProgressBar>(Shown(1f, modified, inverse));
        var progress = IntProgress(0, 10);
        bar.Init(progress);

        progress.value = to;
        // Frame times add up in floats, so the end may take one frame more than the exact count.
        var frames = (int)MathF.Round(seconds * 60f);
        // Brackets the end from both sides: 0.2 s is 12 frames, so the bar must still be short
        // after 10 and done after 13.
        Headless.Step(frames - 2);
        Assert.True(Fill(bar) < to / 10f, $"done after {frames - 2} frames");
        Headless.Step(3);
        Assert.Equal(to / 10f, Fill(bar), 4);
    }

    [Fact]
    public void An_interrupted_image_bar_goes_on_from_its_fill_and_a_text_bar_from_the_events_old_value()
    {
        var image = Bar<ImageProgressBar>(Shown(1f));
        var text = Bar<TextProgressBar>(Shown(1f));
        var progress = IntProgress(0, 100);
        image.Init(progress);
        text.Init(progress);
        progress.value = 100;
        Headless.Step(30);
        // The image is near 0.5 here, and the next change must start from that fill without a
        // jump.
        var halfway = Fill(image);
        Assert.InRange(halfway, 0.45f, 0.55f);

        progress.value = 20;

        Assert.Equal(halfway, Fill(image), 2);
        // The text restarts from the old value carried by the event, 100, although its count was
        // only about halfway there.
        Assert.Equal("100", Shown(text));
        Headless.Step(60);
        Assert.Equal(0.2f, Fill(image), 4);
        Assert.Equal("20", Shown(text));
    }

    [Fact]
    public void An_integer_count_truncates_on_the_way_and_ends_exactly()
    {
        var text = Bar<TextProgressBar>(Shown(1f));
        var progress = IntProgress(0, 10);
        text.Init(progress);
        var seen = new List<string>();

        progress.value = 10;
        seen.Add(Shown(text));
        // One second is 60 frames; the spare two cover float error in the summed time and the
        // closing exact step.
        for (var i = 0; i < 62; i++)
        {
            Headless.Step();
            seen.Add(Shown(text));
        }

        Assert.Equal("0", seen[0]);
        Assert.Equal("10", seen[^1]);
        // Truncation shows 9.9 as 9, so "10" may appear only at the very end and must then stay.
        var before = seen.TakeWhile(v => v != "10").Select(int.Parse).ToList();
        Assert.All(seen.Skip(before.Count), v => Assert.Equal("10", v));
        Assert.All(before, v => Assert.InRange(v, 0, 9));
        // A frame adds about 10 / 60 = 0.17, so no whole number is skipped and the count passes 0
        // to 9 in order.
        Assert.Equal(Enumerable.Range(0, 10), before.Distinct());
    }

    /// <summary>
    /// The slash belongs to the maximum and appears even without a value before it. The spaces
    /// around the number come from the prefix and postfix strings themselves.
    /// </summary>
    [Theory]
    [InlineData(".", TextFormat.Value | TextFormat.MaxValue, "2.50/10.00")]
    [InlineData(",", TextFormat.Value | TextFormat.MaxValue, "2,50/10,00")]
    [InlineData(".", TextFormat.Prefix | TextFormat.Value | TextFormat.Postfix, "x 2.50 y")]
    [InlineData(".", TextFormat.MaxValue | TextFormat.Postfix, "/10.00 y")]
    [InlineData(".", TextFormat.None, "")]
    public void A_float_text_is_built_from_its_flags_with_two_decimals_in_the_current_culture(string decimalPoint, TextFormat format, string expected)
    {
        // The culture is ambient state, so it is put back in the finally block even when an
        // assertion fails; otherwise later tests could format with a comma.
        var previous = CultureInfo.CurrentCulture;
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.NumberFormat.NumberDecimalSeparator = decimalPoint;
        CultureInfo.CurrentCulture = culture;
        try
        {
            var bar = Bar<TextProgressBar>(Shown(), b =>
            {
                b.m_Format = format;
                b.m_Prefix = "x ";
                b.m_Postfix = " y";
            });
            bar.Init(FloatProgress(0, 10, 2.5f));

            Assert.Equal(expected, Shown(bar));
            Assert.Equal(expected, bar.m_TextValue);
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void An_integer_text_with_its_maximum()
    {
        var bar = Bar<TextProgressBar>(Shown(), b => b.m_Format = TextFormat.Value | TextFormat.MaxValue);
        bar.Init(IntProgress(0, 10, 3));

        Assert.Equal("3/10", Shown(bar));
    }

    [Fact]
    public void An_inverse_bar_shows_the_maximum_minus_the_value()
    {
        var image = Bar<ImageProgressBar>(Shown(inverseValue: true));
        var text = Bar<TextProgressBar>(Shown(inverseValue: true));
        var progress = IntProgress(0, 10, 3);
        image.Init(progress);
        text.Init(progress);
        // 10 - 3 = 7, and the fill is turned round in the same way: 1 - 0.3 = 0.7.
        Assert.Equal(("7", 0.7f), (Shown(text), MathF.Round(Fill(image), 4)));

        progress.value = 1;

        Assert.Equal(("9", 0.9f), (Shown(text), MathF.Round(Fill(image), 4)));
    }

    [Fact]
    public void The_tint_is_the_colour_setting_at_the_fill()
    {
        var gradient = new Gradient();
        gradient.SetKeys([new(Color.red, 0f), new(Color.green, 1f)], [new(0.5f, 0f), new(1f, 1f)]);
        var bar = Bar<SlicedFilledProgressBar>(Shown(), b => b.m_Color = new ColorGradient(gradient));

        bar.Init(FloatProgress(0, 4, 1));

        // The value 1 in 0 to 4 is a fill of 0.25. A quarter of the way from red to green gives
        // 0.75 and 0.25, and the alpha is 0.5 + 0.25 × 0.5 = 0.625.
        Assert.Equal(new Color(0.75f, 0.25f, 0f, 0.625f), bar.GetComponent<Image>()!.Color);
    }

    /// <summary>
    /// The int asset is set in all four cases, so only the type decides whether it is used. Bound,
    /// 3 of 10 gives 0.3; unbound, the image keeps its own fill of 1. A bar that starts hidden is
    /// bound all the same.
    /// </summary>
    [Theory]
    [InlineData(RangeValueType.Int, true, true, 0.3f)]
    [InlineData(RangeValueType.Int, false, false, 0.3f)]
    [InlineData(RangeValueType.Float, true, true, 1f)]   // no float asset: nothing bound, only shown or hidden
    [InlineData(RangeValueType.None, false, false, 1f)]
    public void At_creation_a_bar_binds_by_its_type_then_shows_or_hides(RangeValueType type, bool show, bool active, float fill)
    {
        var asset = new IntAsset { progress = IntProgress(0, 10, 3) };

        var bar = Bar<ImageProgressBar>(new ProgressBarConfig(show, false, false, false, 0f), b =>
        {
            b.m_RangeValueType = type;
            b.m_RangeIntProgressSO = asset;
        });

        Assert.Equal(active, bar.SceneObject.ActiveSelf);
        Assert.Equal(fill, Fill(bar), 4);
        Assert.Equal(type == RangeValueType.Int, bar.m_MinMaxIntProgress != null);
    }

    [Fact]
    public void A_destroyed_bar_stops_following_and_binding_again_keeps_the_first_binding()
    {
        var bar = Bar<ImageProgressBar>(Shown());
        var first = IntProgress(0, 10);
        var second = IntProgress(0, 100);
        bar.Init(first);
        bar.Init(second);

        // Taken before the bar is destroyed, so that the fill can still be read afterwards.
        var image = bar.m_ProgressImage!;

        first.value = 5; // still followed, read through the latest binding's range
        Assert.Equal(0.05f, image.FillAmount, 4);
        SceneObject.DestroyNow(bar.SceneObject);
        // A bar still following this progress would move the fill to 50 / 100 = 0.5.
        second.value = 50;

        Assert.Equal(0.05f, image.FillAmount, 4);
    }

    /// <summary>
    /// The config asks for a one-second animation, but the bar's object is inactive, so the value
    /// has to land without any frame being stepped.
    /// </summary>
    [Fact]
    public void A_hidden_bar_shows_an_animated_change_at_once()
    {
        var bar = Bar<ImageProgressBar>(new ProgressBarConfig(false, false, false, false, 1f));
        var progress = IntProgress(0, 10);
        bar.Init(progress);

        progress.value = 6;

        Assert.Equal(0.6f, Fill(bar), 4);
    }

    /// <summary>
    /// The children keep their own configs: the image takes a second and the text is inverse.
    /// Binding the compound binds them first and then passes the plain value over them, hence "2"
    /// and not "8".
    /// </summary>
    [Fact]
    public void A_compound_bar_binds_its_children_and_passes_values_on()
    {
        var image = Bar<ImageProgressBar>(Shown(1f));
        var text = Bar<TextProgressBar>(Shown(inverseValue: true));
        var compound = Bar<CompoundProgressBar>(Shown(), b => b.m_ProgressBars.AddRange([image, text]));
        var progress = IntProgress(0, 10, 2);

        compound.Init(progress);
        Assert.Equal((0.2f, "2"), (MathF.Round(Fill(image), 4), Shown(text))); // its own pass gives the plain value
        progress.value = 4;
        // This change reaches the text through its own binding, which inverts it: 10 - 4 = 6.
        Assert.Equal("6", Shown(text));
        Headless.Step(61);
        Assert.Equal(0.4f, Fill(image), 4);

        // The duration passed here overrides the image's own second, and the text gets the plain
        // 9, not the inverted 1.
        compound.SetValue(4, 9, 0f);
        Assert.Equal((0.9f, "9"), (MathF.Round(Fill(image), 4), Shown(text)));
    }

    [Fact]
    public void The_factor_routine_gives_zero_then_elapsed_over_duration_then_exactly_one()
    {
        var host = Add<Image>("Host");
        var seen = new List<float>();

        // At 60 frames a second 0.05 s is three frames, giving 0, 1/3, 2/3 and about 1. The summed
        // time may miss 1 by a rounding error, so a fifth call delivers exactly 1 and the routine
        // ends.
        host.StartRoutine(ProgressBar.LerpFactor(0.05f, seen.Add));
        Headless.Step(5);

        Assert.Equal(0f, seen[0]);
        Assert.Equal(1f / 3f, seen[1], 4);
        Assert.Equal(2f / 3f, seen[2], 4);
        Assert.True(seen[3] >= 1f - 1e-5f);
        Assert.Equal(1f, seen[4]);
        Assert.Equal(5, seen.Count);
    }
}
