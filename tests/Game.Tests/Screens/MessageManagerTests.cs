/*
 * Checks the message box, which callers use through static MessageManager members while one box
 * instance does the work. A box is built for each test; Show opens it with a fade, and Hide or an
 * auto-hiding press fades it out. When a fade-out completes, the click is announced if there is
 * one, texts, custom content and listeners are cleared, and the box is switched off. Tests
 * therefore subscribe before the press or hide, then step past the fade before reading the
 * results.
 */
using Engine.Core;
using Engine.UI;
using QuorvGames.UI;

namespace Game.Tests.Screens;

public sealed class MessageManagerTests : UiFixture
{
    private const int FadeFrames = 30; // 0.5 s at 1/60 s
    /// <summary>
    /// One entry per notification that reached Listen's handler: true for the positive button,
    /// false for the negative one.
    /// </summary>
    private readonly List<bool> _clicks = new();
    private readonly MessageManager _box;

    /// <summary>
    /// xUnit creates the class anew for each test, so each starts with its own box and an empty
    /// click list.
    /// </summary>
    public MessageManagerTests()
    {
        _box = MessageBoxBuilder.Instantiate();
        Headless.Step();
    }

    private CanvasGroup Group => _box.canvasGroup!;

    /// <summary>
    /// The lambda is not kept, so a test cannot unsubscribe it; it stays on the static event until
    /// the box drops its listeners.
    /// </summary>
    private void Listen() => MessageManager.OnButtonClicked += data => _clicks.Add(data.isPositive);

    /// <summary>
    /// Taps the middle of the button through simulated input instead of raising its click, so the
    /// press depends on the box accepting input at that moment.
    /// </summary>
    private void Press(Button button)
    {
        var corners = new float3[4];
        button.RectTransform.GetWorldCorners(corners);
        Headless.Tap((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
    }

    /// <summary>
    /// Steps one frame more than the fade takes, 31 in all, so the box is fully open when the test
    /// goes on.
    /// </summary>
    private void ShowOpen(bool positive = true, bool negative = true, bool autoHide = true)
    {
        MessageManager.Show(positive, negative, autoHide);
        Headless.Step(FadeFrames + 1);
    }

    [Fact]
    public void A_new_box_is_see_through_and_takes_no_input()
    {
        Assert.Equal(0f, Group.Alpha);
        Assert.False(Group.Interactable);
        Assert.False(Group.BlocksRaycasts);
        Assert.Equal(_box.messageText!.FontSize, MessageManager.defaultMessageTextSize);
    }

    [Fact]
    public void Show_sets_the_buttons_and_sorting_then_fades_in_over_half_a_second()
    {
        // Starts from a low order, so the 32767 found later can only have been set by Show.
        _box.canvas!.SortingOrder = 5;

        MessageManager.Show(true, false, true);

        Assert.True(Group.Interactable && Group.BlocksRaycasts);
        Assert.True(MessageManager.isAutoHide);
        Assert.True(_box.positiveBtn!.SceneObject.ActiveSelf);
        Assert.False(_box.negativeBtn!.SceneObject.ActiveSelf);
        Assert.Equal(32767, _box.canvas.SortingOrder);
        Headless.Step(FadeFrames / 2);
        // At the halfway frame the range is wide on purpose: it proves a gradual fade without
        // fixing its easing.
        Assert.InRange(Group.Alpha, 0.2f, 0.8f);
        Headless.Step(FadeFrames / 2 + 1);
        Assert.Equal(1f, Group.Alpha);
    }

    [Fact]
    public void An_auto_hiding_press_fades_out_then_notifies_once_and_drops_every_listener()
    {
        ShowOpen(true, false, true);
        Listen();

        Press(_box.positiveBtn!);
        // Input is cut at the press, not at the end of the fade, so a second tap during the fade
        // cannot count as another click.
        Assert.False(Group.Interactable);
        Headless.Step(FadeFrames / 2);
        Assert.Empty(_clicks);
        Assert.True(Group.SceneObject.ActiveSelf);
        Headless.Step(FadeFrames / 2 + 1);

        Assert.Equal(new[] { true }, _clicks);
        Assert.False(Group.SceneObject.ActiveSelf);
        // Raising the event by hand shows whether a listener is left: the list must still hold
        // just the one click from the press.
        MessageManager.NotifyEventButtonClicked(new MessageManager.ClickedEventData { isPositive = false });
        Assert.Equal(new[] { true }, _clicks);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_auto_hide_a_press_notifies_at_once_and_the_box_stays(bool positive)
    {
        ShowOpen(autoHide: false);
        Listen();

        Press(positive ? _box.positiveBtn! : _box.negativeBtn!);

        Assert.Equal(new[] { positive }, _clicks);
        // A whole fade length passes to show that the press did not start a hide in the
        // background.
        Headless.Step(FadeFrames + 1);
        Assert.Equal(1f, Group.Alpha);
        Assert.True(Group.SceneObject.ActiveSelf && Group.Interactable);
    }

    [Fact]
    public void A_hide_without_click_data_calls_back_notifies_nobody_and_still_drops_the_listeners()
    {
        ShowOpen(autoHide: false);
        Listen();
        var hidden = 0;

        // This overload carries no click data, so the callback runs but listeners hear nothing.
        // They are dropped all the same, as the event raised by hand afterwards shows.
        MessageManager.Hide(() => hidden++);
        Headless.Step(FadeFrames + 1);
        MessageManager.NotifyEventButtonClicked(new MessageManager.ClickedEventData { isPositive = true });

        Assert.Equal(1, hidden);
        Assert.Empty(_clicks);
    }

    [Fact]
    public void A_show_during_a_hides_fade_cancels_that_hide_entirely()
    {
        ShowOpen();
        Listen();
        MessageManager.Title = "Title";
        MessageManager.Message = "Message";
        var hidden = 0;

        MessageManager.Hide(new MessageManager.ClickedEventData { isPositive = true }, () => hidden++);
        Headless.Step(FadeFrames / 2);
        // Show arrives with half of the fade-out still to run, so none of the hide's closing work
        // has happened yet.
        MessageManager.Show(true, true, true);
        // Sixty frames outlast both the 15 left of the old hide and the 30 of the new fade, so a
        // completion that had survived would show up below.
        Headless.Step(FadeFrames * 2);

        Assert.Equal(0, hidden);
        Assert.Empty(_clicks);
        Assert.Equal(("Title", "Message"), (MessageManager.Title, MessageManager.Message));
        Assert.Equal(1f, Group.Alpha);
        // The listener added before the cancelled hide must still be attached, because dropping it
        // belongs to a hide that finishes.
        MessageManager.NotifyEventButtonClicked(new MessageManager.ClickedEventData { isPositive = false });
        Assert.Equal(new[] { false }, _clicks);
    }

    [Fact]
    public void The_fades_run_while_time_is_frozen()
    {
        // With the time scale at zero, scaled time stands still, so the fades and the notification
        // after them have to run on unscaled time.
        Time.TimeScale = 0f;
        Listen();

        ShowOpen(autoHide: true);
        Assert.Equal(1f, Group.Alpha);
        Press(_box.negativeBtn!);
        Headless.Step(FadeFrames + 1);

        Assert.Equal(new[] { false }, _clicks);
        Assert.False(Group.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_hide_empties_the_texts_and_restores_the_font_size_but_keeps_the_labels()
    {
        var size = MessageManager.defaultMessageTextSize;
        ShowOpen();
        MessageManager.Title = "Oops";
        MessageManager.Message = "No video";
        // Set away from the default so that its return after the hide can be seen.
        MessageManager.MessageTextSize = size + 12;
        MessageManager.PositiveText = "Retry";

        MessageManager.Hide(null);
        Headless.Step(FadeFrames + 1);

        Assert.Equal("", MessageManager.Title);
        Assert.Equal("", MessageManager.Message);
        Assert.Equal(size, MessageManager.MessageTextSize);
        // Button labels outlive a hide, so the next caller sees them unless it sets its own or
        // calls ResetPropertiesToDefault.
        Assert.Equal("Retry", MessageManager.PositiveText);
    }

    [Fact]
    public void Custom_content_is_replaced_by_the_next_and_removed_by_a_hide()
    {
        var block = new Prefab("Block", root => root.AddComponent<RectTransform>().SizeDelta = new float2(300, 120));
        ShowOpen();

        var first = MessageManager.AddCustomContent(block)!;
        var second = MessageManager.AddCustomContent(block)!;

        // Adding a second block destroys the first; the box holds one piece of custom content at a
        // time.
        Assert.False(SceneObject.Exists(first));
        Assert.Same(_box.messageText!.Transform.Parent, second.Parent);
        // The prefab has no layout element, so the box must have added one and taken its minimum
        // height from the block's own height of 120.
        Assert.Equal(120f, second.SceneObject.GetComponent<LayoutElement>()!.MinHeight);
        Assert.Same(second, MessageManager.customContent);
        MessageManager.Hide(null);
        Headless.Step(FadeFrames + 1);
        Assert.False(SceneObject.Exists(second));
        Assert.Null(MessageManager.customContent);
    }

    [Fact]
    public void Custom_content_with_its_own_layout_element_keeps_it_and_takes_its_place_in_the_layout()
    {
        // The size says 40 but the block's own layout element asks for 200, so the height of the
        // copy tells which of the two the box followed.
        var block = new Prefab("Block", root =>
        {
            root.AddComponent<RectTransform>().SizeDelta = new float2(300, 40);
            root.AddComponent<LayoutElement>().PreferredHeight = 200;
        });
        ShowOpen();
        var card = _box.messageText!.Transform.Parent!.Parent!.GetComponent<RectTransform>()!;
        var before = card.Rect.Height;

        var copy = MessageManager.AddCustomContent(block)!;
        // Layout needs a frame to take in the new block before heights are read.
        Headless.Step();

        Assert.Equal(200f, copy.Rect.Height);
        // A value of -1 means unset, so the box did not write the block's height of 40 into an
        // element it did not add.
        Assert.Equal(-1f, copy.SceneObject.GetComponent<LayoutElement>()!.MinHeight);
        // At least 200 taller rather than exactly, as spacing between the rows may add more.
        Assert.True(card.Rect.Height >= before + 200f, $"card {before} -> {card.Rect.Height}");
    }

    [Fact]
    public void Reset_to_default_takes_the_labels_from_the_term_table_and_the_first_font_size()
    {
        // All three values differ from the defaults, so each one must really be reset to pass.
        MessageManager.PositiveText = "x";
        MessageManager.NegativeText = "y";
        MessageManager.MessageTextSize = 99;

        MessageManager.ResetPropertiesToDefault();

        Assert.Equal(("Okay", "No, thanks"), (MessageManager.PositiveText, MessageManager.NegativeText));
        Assert.Equal(MessageManager.defaultMessageTextSize, MessageManager.MessageTextSize);
    }

    [Fact]
    public void A_listener_that_throws_still_leaves_no_listener_behind()
    {
        ShowOpen();
        MessageManager.OnButtonClicked += _ => throw new InvalidOperationException("listener");
        using (new Engine.Logging.CaptureSink())
        {
            MessageManager.Hide(new MessageManager.ClickedEventData { isPositive = true }, null);
            // The listener throws during these steps, when the fade ends and the click is
            // announced, not in the Hide call itself.
            Headless.Step(FadeFrames + 1);
        }
        // Subscribed after the failure. A throwing handler still on the event would run first and
        // keep this one from being reached, so a single true entry shows that it has gone.
        Listen();

        MessageManager.NotifyEventButtonClicked(new MessageManager.ClickedEventData { isPositive = true });
        Assert.Equal(new[] { true }, _clicks);
    }
}
