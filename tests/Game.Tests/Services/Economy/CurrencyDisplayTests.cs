/*
 * Checks how a currency display turns stored and hidden amounts into label text, when it listens
 * for changes, and where the bar reports its icons. Most tests take a currency and its display
 * from a CurrencyFixture, change the currency and read the label straight away without stepping a
 * frame. The icon position test builds its own small scene with a camera instead.
 */
using System.Globalization;
using Engine.Core;
using Engine.Rendering;
using Engine.Testing;
using Engine.UI;

namespace Game.Tests.Services.Economy;

public sealed class CurrencyDisplayTests : IDisposable
{
    /// <summary>
    /// Group separators depend on the current culture, so 1,234 is only certain under the invariant
    /// one. The test framework creates an instance per test case; the constructor switches the
    /// culture and Dispose puts this saved one back.
    /// </summary>
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    public CurrencyDisplayTests() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    public void Dispose() => CultureInfo.CurrentCulture = _culture;

    /// <summary>
    /// The last row passes the int range: 3e9 is shown as 2.15B, which matches the int maximum of
    /// 2,147,483,647.
    /// </summary>
    [Theory]
    [InlineData(3f, 0f, "3")]
    [InlineData(3f, 5f, "0")]     // the hidden part above the stored amount
    [InlineData(2.5f, 0f, "2")]
    [InlineData(3.5f, 0f, "4")]
    [InlineData(1234f, 0f, "1,234")]
    [InlineData(3e9f, 0f, "2.15B")]
    public void A_display_shows_the_amount_without_its_hidden_part_rounded_half_to_even_and_never_below_0(
        float stored, float hidden, string shown)
    {
        using var f = new CurrencyFixture();
        var coins = f.Currency(CurrencyType.Standard);

        coins.value = stored;
        coins.HiddenValue = hidden;

        Assert.Equal(shown, f.Shown(CurrencyType.Standard));
        Assert.True(f.Display(CurrencyType.Standard).DisplayedAmount >= 0f);
    }

    [Fact]
    public void With_text_updates_off_changes_leave_the_label_until_they_are_switched_on_again()
    {
        using var f = new CurrencyFixture();
        var coins = f.Currency(CurrencyType.Standard);
        var display = f.Display(CurrencyType.Standard);
        coins.value = 3f;

        display.IsTextUpdateEnabled = false;
        coins.value = 42f;
        coins.HiddenValue = 1f;
        Assert.Equal("3", f.Shown(CurrencyType.Standard));
        // The switch only stops updates coming from the currency. Setting the amount directly
        // still writes the label, with -7 held at 0.
        display.DisplayedAmount = -7f;
        Assert.Equal("0", f.Shown(CurrencyType.Standard));
        display.IsTextUpdateEnabled = true;

        // Switching updates on refreshes at once with both missed changes: 42 stored minus 1
        // hidden gives 41.
        Assert.Equal("41", f.Shown(CurrencyType.Standard));
    }

    [Fact]
    public void A_disabled_display_stops_listening_and_refreshes_when_enabled()
    {
        using var f = new CurrencyFixture();
        var coins = f.Currency(CurrencyType.Standard);
        var display = f.Display(CurrencyType.Standard);

        display.SceneObject.SetActive(false);
        coins.value = 9f;
        // The label is read from the display itself because the fixture's lookup searches active
        // children only.
        Assert.Equal("0", display.currencyText!.Value);
        display.SceneObject.SetActive(true);

        Assert.Equal("9", display.currencyText.Value);
    }

    [Fact]
    public void The_buy_button_asks_for_more_of_its_currency()
    {
        using var f = new CurrencyFixture();
        var display = f.Display(CurrencyType.Premium);
        // The button is assigned while the display is inactive, so that enabling it afterwards can
        // attach the click handler.
        display.SceneObject.SetActive(false);
        display.m_BuyMoreBtn = display.SceneObject.AddComponent<Button>();
        display.SceneObject.SetActive(true);
        var asked = new List<CurrencyType>();
        display.OnBuyMoreCurrencyBtnClicked += asked.Add;

        display.m_BuyMoreBtn.OnClick.Invoke();

        Assert.Equal(new[] { CurrencyType.Premium }, asked);
    }

    [Theory]
    [InlineData(false, 1.5f, 2f, 1.5f, 2f)]
    [InlineData(true, 0f, 0f, 270f, 480f)] // straight ahead of the camera: the middle of the 540×960 screen
    public void The_icon_position_is_its_world_position_or_on_a_world_space_bar_its_screen_point(
        bool isWorldSpace, float x, float y, float expectedX, float expectedY)
    {
        using var rt = new HeadlessRuntime();
        // The camera is present in both rows, so the first one also shows that a bar outside world
        // space returns the position without projecting it.
        var cameraObject = new SceneObject("Camera") { Tag = RenderWorld.MainCameraTag };
        cameraObject.Transform.Position = new float3(0, 0, -10);
        cameraObject.AddComponent<Camera>();
        var bar = new SceneObject("Bar").AddComponent<MainCurrencyUI>();
        var icon = RectTransform.Create("Coin icon", bar.Transform);
        icon.Position = new float3(x, y, 0f);
        bar.currencyIcons[CurrencyType.Standard] = icon;
        bar.isWorldSpace = isWorldSpace;

        var position = bar.GetIconPostion(CurrencyType.Standard);

        Assert.Equal(expectedX, position.X, 2);
        Assert.Equal(expectedY, position.Y, 2);
    }
}
