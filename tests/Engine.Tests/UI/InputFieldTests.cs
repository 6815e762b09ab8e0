/*
 * Drives an InputField through a headless runtime with taps, typed characters, key presses and
 * clock steps. Build makes the field with its text and placeholder. Each test then taps the field
 * at the screen centre (270, 480) and checks focus, value, shown text and raised events. The
 * runtime is created before Build, because the UI objects are made in the current runtime.
 */
using Engine.Input;
using Engine.Testing;
using Engine.UI;

namespace Engine.Tests.UI;

public class InputFieldTests
{
    // Screen 540×960, scale 0.5: the field covers screen x 170..370, y 455..505; a press at (270, 800) is outside it.
    private static (InputField field, Text text, Image placeholder) Build()
    {
        var canvas = UiBuild.Canvas();
        var box = UiBuild.Box("field", canvas.Transform, float2.Zero, new float2(400, 100));
        var text = UiBuild.Stretch("text", box.Transform).SceneObject.AddComponent<Text>();
        // Text and placeholder are stretched over the box, so neither may catch the pointer: the
        // press has to reach the box, whose object carries the field.
        text.RaycastTarget = false;
        var placeholder = UiBuild.FullImage("placeholder", box.Transform);
        placeholder.RaycastTarget = false;
        var field = box.SceneObject.AddComponent<InputField>();
        field.TextComponent = text;
        field.Placeholder = placeholder;
        return (field, text, placeholder);
    }

    [Fact]
    public void A_click_focuses_the_field_typed_characters_and_backspace_edit_it_and_enter_ends_the_edit()
    {
        using var h = new HeadlessRuntime();
        var (field, text, placeholder) = Build();
        var ended = new List<string>();
        var changes = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);
        field.OnValueChanged.AddListener(changes.Add);
        h.Step();

        h.Type("1");
        Assert.Equal("", field.Value); // not focused: typing goes nowhere
        Assert.True(placeholder.Enabled);

        h.Tap(270, 480);
        Assert.True(field.IsFocused);
        Assert.True(h.Runtime.Input.IsTyping); // shortcuts stand aside while the field takes keys
        Assert.False(placeholder.Enabled);
        h.Type("12a");
        Assert.Equal("12a", field.Value);
        // The caret is added only to the shown text; the field's own value stays free of it.
        Assert.Equal("12a" + InputField.CaretCharacter, text.Value);
        h.PressKey(Key.Backspace);
        Assert.Equal("12", field.Value);
        // The same backspace that edits as a key press does nothing when it arrives as a typed
        // character, so one keystroke reported both ways deletes once.
        h.Type("\r\t\b");
        Assert.Equal("12", field.Value); // control characters are keys, never text

        h.PressKey(Key.Enter);
        Assert.False(field.IsFocused);
        Assert.False(h.Runtime.Input.IsTyping);
        Assert.Equal(new[] { "12" }, ended);
        Assert.Equal("12", text.Value);
        // The three characters typed together raise one change and the backspace a second; the
        // unfocused "1" and the rejected control characters raise none.
        Assert.Equal(new[] { "12a", "12" }, changes);
        h.Type("3");
        Assert.Equal("12", field.Value);
    }

    /// <summary>
    /// Deactivating is the case with no frame or tap after it, so the edit must end inside
    /// SetActive itself.
    /// </summary>
    public static TheoryData<string, Action<HeadlessRuntime, InputField>> EndCases => new()
    {
        { "a press elsewhere", (h, _) => h.Tap(270, 800) },
        { "made not interactable", (h, f) => { f.Interactable = false; h.Step(); } },
        { "its object deactivated", (h, f) => f.SceneObject.SetActive(false) },
        { "its object destroyed", (h, f) => { Engine.Core.SceneObject.Destroy(f.SceneObject); h.Step(); } },
    };

    [Theory]
    [MemberData(nameof(EndCases))]
    public void An_edit_also_ends_on(string name, Action<HeadlessRuntime, InputField> end)
    {
        using var h = new HeadlessRuntime();
        var (field, _, _) = Build();
        var ended = 0;
        field.OnEndEdit.AddListener(_ => ended++);
        h.Step();
        h.Tap(270, 480);
        h.Type("7");
        end(h, field);
        Assert.False(field.IsFocused, name);
        Assert.False(h.Runtime.Input.IsTyping, name);
        Assert.Equal(1, ended);
        // What was typed survives every way of ending, and can still be read after the field's
        // object is destroyed.
        Assert.Equal("7", field.Value);
    }

    [Fact]
    public void The_caret_blinks_on_unscaled_time_and_the_limit_caps_the_text()
    {
        using var h = new HeadlessRuntime();
        var (field, text, _) = Build();
        field.CharacterLimit = 3;
        h.Step();
        h.Tap(270, 480);
        h.Type("12345");
        Assert.Equal("123", field.Value);
        // With scaled time stopped, only a caret driven by unscaled time can go out in the steps
        // below.
        Engine.Core.Time.TimeScale = 0f;
        // The extra 0.05 s moves past the edge of the blink: after one interval the caret is
        // hidden, after the second it shows again.
        h.StepSeconds(InputField.CaretBlinkSeconds + 0.05f);
        Assert.Equal("123", text.Value);
        h.StepSeconds(InputField.CaretBlinkSeconds);
        Assert.Equal("123" + InputField.CaretCharacter, text.Value);
    }

    [Fact]
    public void A_field_not_interactable_does_not_take_the_focus()
    {
        using var h = new HeadlessRuntime();
        var (field, _, _) = Build();
        field.Interactable = false;
        h.Step();
        h.Tap(270, 480);
        h.Type("5");
        Assert.False(field.IsFocused);
        Assert.Equal("", field.Value);
    }
}
