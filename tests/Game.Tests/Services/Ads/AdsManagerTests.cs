/*
 * Checks how the ads manager handles rewarded videos, interstitials and the banner, and how it
 * freezes and restores the game around an ad. Most tests use AdsFixture, request an ad or raise
 * the bus events, and compare the recorded order with the time scale, audio, physics and haptics.
 * The banner start-up test and the stub services build their own runtime, because they need a
 * different set-up from the fixture's.
 */
using Engine.Audio;
using Engine.Logging;
using Engine.Physics;
using QuorvGames.Monetization;
using Zentrel.Events;
using Time = Engine.Core.Time;

namespace Game.Tests.Services.Ads;

public class AdsManagerTests
{
    [Fact]
    public void A_watched_rewarded_video_freezes_the_game_pays_out_and_at_close_fails_then_thaws_it()
    {
        using var f = new AdsFixture();
        // A value other than 1 shows that closing restores the earlier scale instead of resetting
        // it to normal.
        Time.TimeScale = 0.5f;

        f.Rewarded(AdsLocation.RV_PlayOn, "a");
        Assert.Equal(new[] { "OnShowAd", "onRVAvailable(True)" }, f.Record);
        // In order: time stopped, audio paused, automatic physics off, haptics shut down.
        Assert.Equal((0f, true, false, false), (Time.TimeScale, AudioListener.Pause, Physics.AutoSimulation, f.Haptics.Initialized));
        Assert.True(f.Manager.isWatchingAd);
        Assert.Equal((1, 1), (f.Controls(HapticControlKind.Stop), f.Controls(HapticControlKind.Release)));

        f.Screen.Reward();
        // Closing calls onFailed even after the reward was paid, so a caller gets both callbacks
        // and must not treat onFailed as proof that nothing was earned. The game thaws only with
        // the close.
        f.Screen.Close();

        Assert.Equal(new[] { "OnShowAd", "onRVAvailable(True)", "onCompleted", "onFailed", "OnCloseAd" }, f.Record);
        Assert.Equal((0.5f, false, true, true), (Time.TimeScale, AudioListener.Pause, Physics.AutoSimulation, f.Haptics.Initialized));
        Assert.False(f.Manager.isWatchingAd);
        // The show event carries the ad type and the location as an enum value. The close event
        // has no type and gives the location as text.
        Assert.Equal(new object[] { AdsType.Rewarded, AdsLocation.RV_PlayOn, new[] { "a" } }, f.Shows.Single());
        Assert.Equal(new object[] { "RV_PlayOn", new[] { "a" } }, f.Closes.Single());
    }

    [Fact]
    public void A_video_closed_early_only_fails_and_a_refused_one_neither_shows_nor_pauses()
    {
        using var f = new AdsFixture();
        f.Rewarded();
        f.Screen.Close();
        Assert.Equal(new[] { "OnShowAd", "onRVAvailable(True)", "onFailed", "OnCloseAd" }, f.Record);

        // Leaves only what the second request records.
        f.Record.Clear();
        f.Sdk.IsRewardedReady = false;
        f.Rewarded();

        Assert.Equal(new[] { "onRVAvailable(False)" }, f.Record);
        Assert.Equal((1f, false, true), (Time.TimeScale, AudioListener.Pause, Physics.AutoSimulation));
        // The single release comes from the first video; the refused one never paused the game.
        Assert.Equal(1, f.Controls(HapticControlKind.Release));
    }

    // What each request does while ads are removed: nothing for an interstitial (no callback either)
    // and the banner, the rewarded video as ever.
    [Theory]
    [InlineData("interstitial", "", null)]
    [InlineData("banner", "", null)]
    [InlineData("rewarded", "OnShowAd,onRVAvailable(True)", "RV_PlayOn")]
    public void Removed_ads_suppress_interstitials_and_the_banner_but_never_a_rewarded_video(string request, string record, string? placement)
    {
        // Turned on before the manager exists, so it starts with ads already removed.
        using var f = new AdsFixture(() => AdsFixture.RemoveAdsSwitch.value = true);
        // Turns the banner on, so that its absence below is due to the removed ads and not to an
        // unused banner.
        f.Manager.isUseBannerAd = true;
        var lines = f.Sdk.InMemoryLines.Count;

        switch (request)
        {
            case "interstitial": f.Interstitial(); break;
            case "banner": f.Manager.ShowBanner(); break;
            default: f.Rewarded(); break;
        }

        Assert.Equal(record, string.Join(",", f.Record));
        Assert.Equal(placement, f.Screen.Placement);
        Assert.Null(f.Screen.Banner);
        // The rewarded request adds one line to the SDK's journal, while a suppressed request
        // never gets that far.
        Assert.Equal(placement == null ? lines : lines + 1, f.Sdk.InMemoryLines.Count);
    }

    [Fact]
    public void Removing_ads_again_raises_no_change_but_hides_the_banner_and_only_off_to_on_removes_them()
    {
        using var f = new AdsFixture();
        f.Manager.isUseBannerAd = true;
        var changes = 0;
        AdsFixture.RemoveAdsSwitch.onValueChanged += _ => changes++;

        f.Manager.ShowBanner();
        Assert.True(f.Screen.Banner);
        // Going from off to on raises one change and hides the banner.
        AdsFixture.RemoveAdsSwitch.value = true;
        Assert.Equal((1, false), (changes, f.Screen.Banner));

        f.Manager.ShowBanner();
        // The switch is already on, so setting it again raises no change, yet the banner must
        // still end up hidden.
        f.Manager.RemoveAds();
        Assert.Equal((1, false), (changes, f.Screen.Banner));

        AdsFixture.RemoveAdsSwitch.value = false;
        // Switching the removal off does not bring the banner back by itself.
        Assert.Equal(false, f.Screen.Banner);
        // The fallback of 9 tells a stored 0 apart from a missing entry.
        Assert.Equal(0, Engine.Settings.Prefs.GetInt("Ads.Removed", 9));
    }

    [Fact]
    public void With_the_banner_in_use_the_manager_shows_it_once_the_sdk_has_it_ready()
    {
        using var rt = new Engine.Testing.HeadlessRuntime();
        var screen = new ScriptedAdScreen();
        var sdk = rt.Runtime.GetSystem<KestrixSdk>();
        sdk.AdScreen = screen;
        // Must be false before the manager is created, or the banner could appear before the test
        // has seen it wait.
        sdk.IsBannerReady = false;
        Engine.Core.SceneObject.Instantiate(new Engine.Core.Prefab("Ads", root =>
        {
            var manager = root.AddComponent<AdsManager>();
            manager.mobileAdsService = root.AddComponent<KestrixAdsService>();
            manager.isRemoveAds = AdsFixture.RemoveAdsSwitch;
            // Set inside the prefab so that the manager already has it when it starts.
            manager.isUseBannerAd = true;
        }));
        rt.Step(5);
        Assert.Null(screen.Banner);

        sdk.IsBannerReady = true;
        rt.Step(2);
        // Readiness is withdrawn after the banner appeared. The banner must stay up, and the
        // journal must hold one shown line, not one for each ready frame.
        sdk.IsBannerReady = false;
        rt.Step(2);

        Assert.True(screen.Banner);
        Assert.Single(sdk.InMemoryLines, l => l.Contains("banner_shown"));
    }

    [Fact]
    public void A_disabled_and_re_enabled_manager_keeps_one_pause_and_one_resume_handler()
    {
        using var f = new AdsFixture();
        f.Manager.Enabled = false;
        // Re-enabling must not add a second subscription. Two pause handlers would release the
        // haptics twice and make the count below 2.
        f.Manager.Enabled = true;

        GameEventHandler.Invoke(AdvertisingEventCode.OnShowAd, Array.Empty<object>());
        Assert.Equal(1, f.Controls(HapticControlKind.Release));
        GameEventHandler.Invoke(AdvertisingEventCode.OnCloseAd, Array.Empty<object>());
        Assert.Equal(1, f.Controls(HapticControlKind.Initialize));

        f.Manager.Enabled = false;
        GameEventHandler.Invoke(AdvertisingEventCode.OnShowAd, Array.Empty<object>());
        // With the manager disabled the event reaches no pause handler, so time keeps running at
        // 1.
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Two_pauses_and_one_resume_bring_back_the_time_scale_from_before_the_first()
    {
        using var f = new AdsFixture();
        Time.TimeScale = 0.7f;

        f.Manager.OnShowAd(Array.Empty<object>());
        // The scale is already 0 here. Saving it again would overwrite 0.7, and the resume would
        // then leave the game frozen.
        f.Manager.OnShowAd(Array.Empty<object>());
        f.Manager.OnCloseAd(Array.Empty<object>());

        Assert.Equal(0.7f, Time.TimeScale);
        Assert.Equal(0.7f, f.Manager.originTimeScale);
    }

    [Fact]
    public void The_manager_hands_its_switch_to_the_service_and_forwards_the_readiness_of_the_publisher_sdk()
    {
        using var f = new AdsFixture();
        // One flag differs from the other two, so a property that forwards the wrong one is
        // noticed.
        f.Sdk.IsInterstitialReady = false;

        Assert.Same(AdsFixture.RemoveAdsSwitch, f.Manager.mobileAdsService.IsRemoveAds);
        Assert.IsType<KestrixAdsService>(f.Manager.mobileAdsService);
        Assert.IsType<EditorAdsService>(f.Manager.editorAdsService);
        Assert.Equal((false, false, true, true), (f.Manager.HasInitialized, f.Manager.IsReadyInterstitial, f.Manager.IsReadyRewarded, f.Manager.IsReadyBanner));
    }

    [Theory]
    [InlineData("Tolk")]
    [InlineData("Ferrum")]
    [InlineData("Engine")]
    public void A_stub_service_only_logs_its_default_lines_and_never_calls_back(string stub)
    {
        using var rt = new Engine.Testing.HeadlessRuntime();
        var host = new Engine.Core.SceneObject("Stub");
        AbstractMobileAdsService service = stub switch
        {
            "Tolk" => host.AddComponent<TolkAdsService>(),
            "Ferrum" => host.AddComponent<FerrumAdsService>(),
            _ => host.AddComponent<EngineAdsService>(),
        };
        // Created after the service, so the exact list below covers only the four calls.
        using var log = new CaptureSink();
        // One flag serves all the callbacks, since none of them may run.
        var called = false;

        service.ShowRewardedAd(AdsLocation.RV_PlayOn, () => called = true, () => called = true, _ => called = true, Array.Empty<string>());
        service.ShowInterstitialAd(AdsLocation.None, () => called = true, Array.Empty<string>());
        service.ShowBanner();
        service.HideBanner();

        Assert.False(called);
        Assert.Equal(new[] { "Show Rewarded Ad (default)", "Show Interstitial Ad (default)", "Show Banner (default)", "Hide Banner (default)" },
            log.Messages(LogType.Log));
        Assert.Equal((false, false, false, false), (service.HasInitialized, service.IsReadyInterstitial, service.IsReadyRewarded, service.IsReadyBanner));
        Assert.Equal((string.Empty, string.Empty), (service.Key, service.IOSKey));
    }
}
