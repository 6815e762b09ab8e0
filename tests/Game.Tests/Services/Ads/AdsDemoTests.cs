/*
 * Runs the ads demo unattended through its two steps and reads the outcome from its on-screen
 * labels. The first step grants a reward by spending a ticket; the second finds no video ready and
 * shows a message instead.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Logging;
using Engine.UI;
using Game.Scenes;
using Game.Scenes.Demos;
using Game.Tests.Screens;
using QuorvGames.UI;

namespace Game.Tests.Services.Ads;

public sealed class AdsDemoTests : UiFixture
{
    [Fact]
    public void The_demo_grants_through_a_ticket_then_meets_the_oops_message_when_no_video_is_ready()
    {
        using var log = new CaptureSink();
        GameBoot.Start(Headless.Runtime, AdsDemo.Name);
        Headless.Step();
        Assert.Equal("Grants: 0", Label("Grants"));
        Assert.Equal("A video is ready", Label("Hint"));

        StepPast(AdsDemoDriver.FirstStepSeconds);
        Assert.Equal("Grants: 1", Label("Grants"));
        // The ticket balance is zero after the grant, so the reward was paid with the ticket.
        Assert.Equal(0f, Resources.Load<CurrencyDictionarySO>(AdsDemo.DictionaryPath)![CurrencyType.RVTicket].value);

        // This wait comes on top of the first one. The grant count must stay at 1, since the
        // failed attempt pays nothing.
        StepPast(AdsDemoDriver.SecondStepSeconds);
        Assert.Equal("Grants: 1", Label("Grants"));
        Assert.Equal("Oops!", MessageManager.Title);
        Assert.Equal("No video is ready", Label("Hint"));
        Assert.Equal(0, log.Count(LogType.Error) + log.Count(LogType.Exception));
    }

    /// <summary>
    /// Finds the text by object name under the demo's root. Single throws on a missing or repeated
    /// name, so each label that is read needs a unique one.
    /// </summary>
    private string Label(string name) =>
        Headless.Runtime.Scenes.ActiveScene.RootObjects.Single(o => o.Name == "Ads Demo")
            .GetComponentsInChildren<Text>().Single(t => t.SceneObject.Name == name).Value;
}

