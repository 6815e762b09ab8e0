/*
 * Boots the currency demo scene and follows the coin label through the automatic first credit and
 * one started by the button. The checks depend on elapsed time, so changing a delay or flight
 * duration in the demo means adjusting the steps here.
 */
using Engine.Core;
using Engine.Logging;
using Engine.UI;
using Game.Scenes;
using Game.Scenes.Demos;
using Game.Tests.Screens;

namespace Game.Tests.Services.Economy;

public sealed class CurrencyDemoTests : UiFixture
{
    [Fact]
    public void The_demo_credits_50_coins_that_the_bar_counts_up_as_they_land_and_the_button_credits_more()
    {
        using var log = new CaptureSink();
        GameBoot.Start(Headless.Runtime, CurrencyDemo.Name);

        // The first credit starts after 0.5 s; its icons land between 1.5 s and 2.1 s.
        StepPast(1.8f);
        var midway = int.Parse(CoinsShown());
        // The bounds leave out 0 and 50, so some icons must have landed and some must still be
        // flying.
        Assert.InRange(midway, 1, 49);
        StepPast(0.4f);
        Assert.Equal("50", CoinsShown());

        var button = Headless.Runtime.Scenes.ActiveScene.RootObjects.Single(o => o.Name == "Currency Demo")
            .GetComponentsInChildren<Button>().Single(b => b.SceneObject.Name == "CreditButton");
        button.OnClick.Invoke();
        Assert.Equal("50", CoinsShown());
        // A button credit has no 0.5 s lead, so its icons land between 1.0 s and 1.6 s after the
        // click and 1.7 s is enough.
        StepPast(1.7f);
        Assert.Equal("100", CoinsShown());
        Assert.Equal(0, log.Count(LogType.Error) + log.Count(LogType.Exception));
    }

    private string CoinsShown() =>
        Headless.Runtime.Scenes.ActiveScene.RootObjects.Single(o => o.Name == "Currency Demo")
            .GetComponentsInChildren<CurrencyUI>().Single(d => d.currencyManagerSO!.CurrencyType == CurrencyType.Standard)
            .currencyText!.Value;
}
