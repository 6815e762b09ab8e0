/*
 * Checks how a TextAdapter reads and writes through either an interface Text or a WorldText,
 * chosen by its TextType. Each test wraps a real text component in an adapter and compares what
 * the adapter reports with what the component holds. Binding, which captures the template in
 * blueprintText, happens at the latest in SetText.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Zentrel.GUI;

namespace Game.Tests.Screens;

public sealed class TextAdapterTests : UiFixture
{
    private Text NewUiText(string value)
    {
        var text = Add<Text>("UiText");
        text.Value = value;
        return text;
    }

    private static WorldText NewWorldText(string value)
    {
        var text = new SceneObject("WorldText").AddComponent<WorldText>();
        text.Text = value;
        return text;
    }

    /// <summary>
    /// Reads the component directly, bypassing the adapter, so a write is confirmed at its
    /// destination and not just by GetText.
    /// </summary>
    private static string? Written(Component c) => c switch
    {
        Text t => t.Value,
        WorldText w => w.Text,
        _ => null,
    };

    [Theory]
    [InlineData(TextType.BuildIn, true)]
    [InlineData(TextType.TextRenderer, false)]
    public void Each_kind_binds_its_component_captures_the_template_and_writes(TextType kind, bool uiText)
    {
        Component component = uiText ? NewUiText("Level {value}") : NewWorldText("Level {value}");
        var adapter = new TextAdapter(kind, component);

        adapter.SetText("Level 4");

        Assert.True(adapter.isInitialized);
        Assert.Equal("Level {value}", adapter.blueprintText);
        Assert.Equal("Level 4", Written(component));
        Assert.Equal("Level 4", adapter.GetText());
    }

    [Theory]
    [InlineData(TextType.None, true)]
    [InlineData(TextType.BuildIn, false)]      // a world text given as the interface's text
    [InlineData(TextType.TextRenderer, true)]  // and the other way round
    public void No_kind_or_the_wrong_component_reads_none_and_ignores_writes(TextType kind, bool uiText)
    {
        Component component = uiText ? NewUiText("authored") : NewWorldText("authored");
        var adapter = new TextAdapter(kind, component);

        // A mismatch has to fail quietly: no exception, a null read and the component's own text
        // left alone.
        adapter.SetText("changed");

        Assert.False(adapter.isInitialized);
        Assert.Null(adapter.GetText());
        Assert.Equal("authored", Written(component));
    }

    [Fact]
    public void Set_text_binds_on_demand_and_init_rereads_the_template()
    {
        var text = NewUiText("{value} coins");
        // Only the fields are set here, so the write itself must bind and capture the template
        // before overwriting it.
        var adapter = new TextAdapter { m_TextType = TextType.BuildIn, m_TextBuiltIn = text };

        adapter.SetText("5 coins");
        Assert.Equal("{value} coins", adapter.blueprintText);
        // Init captures whatever the component shows now, so after a write the placeholder text is
        // replaced by 5 coins.
        adapter.Init();

        Assert.Equal("5 coins", adapter.blueprintText);
    }

    [Fact]
    public void A_template_captured_empty_is_picked_up_on_the_first_read()
    {
        var text = NewUiText("");
        var adapter = new TextAdapter(TextType.BuildIn, text);
        // The text arrives after the adapter was built on an empty one, so an empty capture isn't
        // final and the read looks at the component again.
        text.Value = "{value}%";

        Assert.Equal("{value}%", adapter.blueprintText);
    }

    [Theory]
    [InlineData(TextType.BuildIn, true, true)]
    [InlineData(TextType.TextRenderer, false, true)]
    [InlineData(TextType.None, true, false)]
    [InlineData(TextType.BuildIn, false, false)] // wrong kind: no component kept
    public void The_adaptee_and_its_object_are_the_adapted_component_or_none(TextType kind, bool uiText, bool adapted)
    {
        Component component = uiText ? NewUiText("a") : NewWorldText("a");
        var adapter = new TextAdapter(kind, component);

        Assert.Equal(adapted ? component : null, adapter.GetAdapteeText());
        Assert.Equal(adapted ? component.SceneObject : null, adapter.sceneObject);
    }

    [Fact]
    public void The_typed_adaptee_answers_for_the_two_text_types_and_logs_any_other()
    {
        var text = NewUiText("a");
        var adapter = new TextAdapter(TextType.BuildIn, text);
        using var log = new Engine.Logging.CaptureSink();

        Assert.Same(text, adapter.GetAdapteeText<Text>());
        Assert.Null(adapter.GetAdapteeText<WorldText>());
        // WorldText is a supported type that isn't bound here, so it gives null silently; Image is
        // neither text type, so it also logs the one error expected below.
        Assert.Null(adapter.GetAdapteeText<Image>());

        Assert.Equal(new[] { "Type mismatch exception Image" }, log.Messages(Engine.Logging.LogType.Error));
    }
}
