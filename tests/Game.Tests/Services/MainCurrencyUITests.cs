/*
 * Checks that MainCurrencyUI.Instance follows the bar enabled last and falls back to the earlier
 * one when that bar is disabled, so that GetIcon answers from the bar in use.
 */
using Engine.Core;
using Engine.Testing;
using Engine.UI;

namespace Game.Tests.Services;

public class MainCurrencyUITests
{
    [Fact]
    public void The_icon_comes_from_the_most_recently_enabled_bar_and_from_the_previous_one_once_it_is_disabled()
    {
        using var rt = new HeadlessRuntime();
        var (menuBar, menuIcon) = Bar("Menu bar");
        // Created second and therefore enabled last, which makes this bar the current instance.
        var (levelBar, levelIcon) = Bar("Level bar");

        Assert.Same(levelIcon, MainCurrencyUI.Instance!.GetIcon(CurrencyType.Standard));
        levelBar.SceneObject.SetActive(false);
        Assert.Same(menuBar, MainCurrencyUI.Instance);
        Assert.Same(menuIcon, MainCurrencyUI.Instance!.GetIcon(CurrencyType.Standard));
        // The bars register just the Standard icon, and asking for another currency throws instead
        // of returning null.
        Assert.Throws<KeyNotFoundException>(() => menuBar.GetIcon(CurrencyType.Premium));
    }

    private static (MainCurrencyUI Bar, RectTransform Icon) Bar(string name)
    {
        var bar = new SceneObject(name).AddComponent<MainCurrencyUI>();
        var icon = new SceneObject(name + " coin icon").AddComponent<RectTransform>();
        icon.Transform.SetParent(bar.Transform, false);
        bar.currencyIcons[CurrencyType.Standard] = icon;
        return (bar, icon);
    }
}
