using Engine.Core;
using Engine.Testing;
using Engine.UI;
using Game.Tests.LevelFlow;
using QuorvGames.Monetization;
using Zentrel.Events;

namespace Game.Tests.Services.Ads;

public class EditorAdsServiceTests
{
    private sealed class Fixture : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so the runtime already exists when
        /// the constructor creates its scene object.
        /// </summary>
        public readonly HeadlessRuntime Rt = new();
        public readonly EditorAdsService Service;
        public readonly List<string> Record = new();
        public readonly List<object[]> Closes = new();

        public Fixture(bool simulate, bool ready = true)
        {
            Service = new SceneObject("EditorAds").AddComponent<EditorAdsService>();
            Service.isSimulateAdsBehaviour = simulate;
            Service.rewardedAdsIsReady = ready;
            EditorAdContainersBuilder.Build(Service);
            GameEventHandler.AddActionEvent(AdvertisingEventCode.OnShowAd, _ => Record.Add("OnShowAd"));
            // Arguments and name are stored together, so a test can check the payload as well as
            // the place of the close among the callbacks.
            GameEventHandler.AddActionEvent(AdvertisingEventCode.OnCloseAd, args => { Closes.Add(args); Record.Add("OnCloseAd"); });
            Rt.Step();
        }

        public void Rewarded() => Service.ShowRewardedAd(AdsLocation.RV_BoosterFreeze, () => Record.Add("onCompleted"),
            () => Record.Add("onFailed"), a => Record.Add("onRVAvailable(" + a + ")"), new[] { "p" });

        /// <summary>
        /// Taps the button's centre through the runtime's pointer input instead of invoking
        /// OnClick, so a button that cannot be hit on screen makes the test fail.
        /// </summary>
        public void Click(Button button)
        {
            var centre = GameFixture.ScreenCentre(button.RectTransform);
            Rt.Tap(centre.X, centre.Y);
        }

        public void Dispose() => Rt.Dispose();
    }

    [Theory]
    [InlineData(true, "onCompleted", true)]
    [InlineData(false, "onFailed", false)]
    public void A_simulated_video_waits_for_its_button_and_closes_with_the_outcome_removing_that_requests_handlers(
        bool success, string callback, bool outcome)
    {
        using var f = new Fixture(simulate: true);
        f.Rewarded();
        f.Rt.Step();
        // Showing added this request's handler to each button, next to the click sound.
        var listeners = (f.Service.rewardedAdSuccessBtn!.OnClick.ListenerCount - 1, f.Service.rewardedFailBtn!.OnClick.ListenerCount - 1);
        Assert.True(f.Service.rewardedAdContainer!.ActiveSelf);
        Assert.Equal(new[] { "OnShowAd", "onRVAvailable(True)" }, f.Record);
        f.Click(success ? f.Service.rewardedAdSuccessBtn : f.Service.rewardedFailBtn);

        Assert.Equal(new[] { "OnShowAd", "onRVAvailable(True)", callback, "OnCloseAd" }, f.Record);
        // The payload order is type, location, outcome, then the caller's own string array as one
        // nested element.
        Assert.Equal(new object[] { AdsType.Rewarded, AdsLocation.RV_BoosterFreeze, outcome, new[] { "p" } }, f.Closes.Single());
        Assert.False(f.Service.rewardedAdContainer.ActiveSelf);
        // With a click sound and one request handler the count is 2 while the ad shows, so 1 is
        // expected here; a handler left behind would fire again on the next request.
        Assert.Equal(listeners, (f.Service.rewardedAdSuccessBtn.OnClick.ListenerCount, f.Service.rewardedFailBtn.OnClick.ListenerCount));
    }

    // Requests that cannot wait for a button: without simulation they complete at once; simulated but
    // not ready they report the video unavailable and never pause.
    [Theory]
    [InlineData(false, true, "OnShowAd,onRVAvailable(True),onCompleted,OnCloseAd")]
    [InlineData(true, false, "onRVAvailable(False)")]
    public void A_video_that_cannot_wait_for_a_button_completes_at_once_or_reports_itself_unavailable(bool simulate, bool ready, string record)
    {
        using var f = new Fixture(simulate, ready);

        f.Rewarded();

        Assert.Equal(record, string.Join(",", f.Record));
        Assert.Equal(!simulate || ready, f.Service.IsReadyRewarded);
        Assert.False(f.Service.rewardedAdContainer!.ActiveSelf);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void An_interstitial_closes_with_okay_when_simulated_and_at_once_otherwise(bool simulate, bool outcome)
    {
        using var f = new Fixture(simulate);
        var done = 0;

        f.Service.ShowInterstitialAd(AdsLocation.None, () => done++, Array.Empty<string>());
        if (simulate)
        {
            Assert.Equal(0, done);
            f.Click(f.Service.interstitialAdOkayBtn!);
        }

        Assert.Equal(1, done);
        // An interstitial's payload stops after the outcome. Without simulation the outcome is
        // false although the completion callback did run, so the two must be read separately.
        Assert.Equal(new object[] { AdsType.Interstitial, AdsLocation.None, outcome }, f.Closes.Single());
        Assert.False(f.Service.interstitialAdContainer!.ActiveSelf);
        f.Service.ShowBanner();
        Assert.Equal(simulate, f.Service.bannerAdsContainer!.ActiveSelf);
        f.Service.HideBanner();
        Assert.False(f.Service.bannerAdsContainer.ActiveSelf);
    }
}
