/*
 * Checks labels that write a variable's value into a text template, and the number formats they
 * can use. Label builds a text component with its adapter, variable and optional format between
 * BeginBuild and EndBuild; from then on the tests change the variable and read the text back
 * through Shown. The current culture is ambient state, so the constructor sets it to invariant and
 * Dispose restores it. The format tests also call the config directly, without a label.
 */
using System.Globalization;
using System.Text.Json;
using Engine.Assets;
using Engine.Core;
using Engine.Logging;
using Engine.Testing;
using Engine.UI;
using Zentrel.GUI;

namespace Game.Tests.Foundation;

public sealed class ValueTextTests : IDisposable
{
    private readonly HeadlessRuntime _headless = new();
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    /// <summary>
    /// Invariant culture uses "." for decimals and "," for groups, so the opposite separators
    /// expected below must come from the format config and not from the machine.
    /// </summary>
    public ValueTextTests() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    public void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        _headless.Dispose();
    }

    private static T Config<T>(string json) where T : DataAsset =>
        JsonSerializer.Deserialize<T>(json, AssetDatabase.SerializerOptions)!;

    /// <summary>A label whose scene text is <paramref name="template"/>, built the way a scene builder wires it.</summary>
    private TUi Label<TUi, TValue>(string template, Variable<TValue> variable, CultureTextFormatConfig? config = null, bool fitter = false)
        where TUi : ValueTextUI<TValue>, new()
    {
        // Holds back enabling until EndBuild, because the label reads its variable when enabled
        // and the fields below are assigned only after AddComponent.
        _headless.Runtime.BeginBuild(null);
        try
        {
            var rect = RectTransform.Create("label");
            var text = rect.SceneObject.AddComponent<Text>();
            text.Value = template;
            text.FontSize = 20;
            if (fitter) rect.SceneObject.AddComponent<ContentSizeFitter>();
            var ui = rect.SceneObject.AddComponent<TUi>();
            ui.m_TextAdapter = new TextAdapter { m_TextType = TextType.BuildIn, m_TextBuiltIn = text };
            ui.m_ValueVariable = variable;
            ui.m_TextFormatConfig = config;
            return ui;
        }
        finally
        {
            // Runs after the return value is set but before the caller gets it, so callers receive
            // a label that is already enabled and showing its value. It also closes the build if
            // wiring throws.
            _headless.Runtime.EndBuild();
        }
    }

    private static string Shown(Component ui) => ui.GetComponent<Text>()!.Value;

    [Fact]
    public void A_number_label_shows_the_value_on_enabling_follows_changes_and_stops_when_disabled()
    {
        var coins = DataAsset.Create<IntVariable>();
        coins.value = 12;
        var label = Label<IntValueTextUI, int>("Coins {value}", coins);
        Assert.Equal("Coins 12", Shown(label));

        coins.value = 13;
        Assert.Equal("Coins 13", Shown(label));

        label.Enabled = false;
        coins.value = 14;
        Assert.Equal("Coins 13", Shown(label));

        // The change to 14 was missed while disabled, so enabling has to read the current value
        // again rather than wait for the next change.
        label.Enabled = true;
        Assert.Equal("Coins 14", Shown(label));
    }

    [Theory]
    [InlineData("{value} of {value}", "ab of ab")]
    [InlineData("no placeholder", "no placeholder")]
    public void Every_placeholder_is_replaced_and_a_template_without_one_stays(string template, string expected)
    {
        var name = DataAsset.Create<StringVariable>();
        name.value = "ab";
        Assert.Equal(expected, Shown(Label<StringValueTextUI, string?>(template, name)));
    }

    [Fact]
    public void A_fitted_label_takes_the_width_of_its_new_text()
    {
        var coins = DataAsset.Create<IntVariable>();
        coins.value = 5;
        var label = Label<IntValueTextUI, int>("{value}", coins, fitter: true);
        var rect = (RectTransform)label.Transform;
        // The estimated width is characters times Advance times the font size of 20: one character
        // for 5, five for 12345.
        Assert.Equal(1 * EstimatedTextMeasurer.Advance * 20, rect.Rect.Width, 3);

        coins.value = 12345;
        Assert.Equal(5 * EstimatedTextMeasurer.Advance * 20, rect.Rect.Width, 3);
    }

    [Fact]
    public void A_label_without_a_variable_fails_when_enabled()
    {
        // The sink must exist before EndBuild, where enabling fails; the exception is logged and
        // does not reach the caller.
        using var log = new CaptureSink();
        _headless.Runtime.BeginBuild(null);
        new SceneObject("label").AddComponent<IntValueTextUI>().m_TextAdapter = new TextAdapter();
        _headless.Runtime.EndBuild();

        Assert.Contains(log.Entries, e => e.Type == LogType.Exception && e.Message.Contains("needs a value variable"));
    }

    /// <summary>
    /// Settings left out of the JSON fall back to the config's own defaults: "," for decimals, "."
    /// for groups and no decimal digits, which is why plain "N" gives 1.234.567.
    /// </summary>
    public static TheoryData<string, string, float, string> NumberCases => new()
    {
        { "fixed point, two decimals", """{ "m_Format": "F", "m_NumberDecimalDigits": 2 }""", 1234.5f, "1234,50" },
        { "grouped, two decimals", """{ "m_Format": "N", "m_NumberDecimalDigits": 2 }""", 1234.5f, "1.234,50" },
        { "grouped, defaults", """{ "m_Format": "N" }""", 1234567f, "1.234.567" },
        { "own separators", """{ "m_Format": "N", "m_NumberDecimalDigits": 1, "m_NumberDecimalSeparator": ".", "m_NumberGroupSeparator": " " }""", 1234.5f, "1 234.5" },
    };

    [Theory]
    [MemberData(nameof(NumberCases))]
    public void A_number_format_applies_its_digits_and_separators(string name, string json, float value, string expected)
    {
        var config = Config<NumberFormatConfig>(json);
        var amount = DataAsset.Create<FloatVariable>();
        amount.value = value;

        var label = Label<FloatValueTextUI, float>("{value}", amount, config);

        Assert.True(expected == Shown(label), $"{name}: {Shown(label)}");
        // The same config must give the same text without a label, here from a double instead of a
        // float.
        Assert.Equal(expected, config.Format((double)value));
    }

    [Fact]
    public void The_culture_is_copied_at_first_use_and_later_culture_changes_do_not_reach_it()
    {
        var config = Config<NumberFormatConfig>("""{ "m_Format": "N", "m_NumberDecimalDigits": 2 }""");
        Assert.Equal("1.234,50", config.Format(1234.5m));

        // InvariantCulture is read-only, so its separator can only be changed on a clone.
        var changed = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        changed.NumberFormat.NumberGroupSeparator = "'";
        CultureInfo.CurrentCulture = changed;

        Assert.Equal("1.234,50", config.Format(1234.5m));
        // An int goes through the same format and gets the two configured decimals.
        Assert.Equal("1.234,00", config.Format(1234));
    }
}
