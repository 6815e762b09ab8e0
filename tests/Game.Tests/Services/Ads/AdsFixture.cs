/*
 * Gives the ads tests a manager running on the SDK with a screen they control by hand. A test
 * requests an ad through the fixture, then calls Reward and Close on the screen to play the user's
 * part. Callbacks and bus events go into one shared list, so tests can check their order across
 * both sources.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Testing;
using QuorvGames.Monetization;
using Zentrel.Events;

namespace Game.Tests.Services.Ads;

/// <summary>An ad screen that shows nothing and lets the test reward and close by hand.</summary>
internal sealed class ScriptedAdScreen : IKestrixAdScreen
{
    /// <summary>
    /// Set by the latest show call. An interstitial clears it, so calling Reward after one throws.
    /// </summary>
    private Action? _rewarded;
    private Action? _closed;

    public bool IsShowing { get; private set; }

    /// <summary>
    /// Null until something is shown. Closing keeps it, so it names the last placement requested.
    /// </summary>
    public string? Placement { get; private set; }

    /// <summary>
    /// Null means the banner was never shown or hidden, which differs from false, an explicit hide.
    /// </summary>
    public bool? Banner { get; private set; }

    public void ShowRewarded(string placement, Action onRewarded, Action onClosed)
    {
        (IsShowing, Placement, _rewarded, _closed) = (true, placement, onRewarded, onClosed);
    }

    public void ShowInterstitial(string placement, Action onClosed)
    {
        (IsShowing, Placement, _rewarded, _closed) = (true, placement, null, onClosed);
    }

    public void SetBannerVisible(bool visible) => Banner = visible;

    public void Reward() => _rewarded!();

    public void Close()
    {
        // Cleared before the callback so that code run by it already sees the screen as closed.
        IsShowing = false;
        _closed!();
    }
}

/// <summary>The shipped ads manager over the publisher SDK, with a scripted ad screen and a record of the bus's ad events.</summary>
internal sealed class AdsFixture : IDisposable
{
    public readonly HeadlessRuntime Rt = new();
    public readonly ScriptedAdScreen Screen = new();
    public readonly List<string> Record = new();
    public readonly List<object[]> Shows = new();
    public readonly List<object[]> Closes = new();

    /// <summary>
    /// The order matters: the scripted screen is installed first, then beforeCreation can set up
    /// state that the manager must find when it is created. The step at the end lets the manager
    /// run a frame before the test begins.
    /// </summary>
    public AdsFixture(Action? beforeCreation = null)
    {
        Sdk.AdScreen = Screen;
        beforeCreation?.Invoke();
        SceneObject.Instantiate(ServiceTemplates.Ads);
        Manager = AdsManager.Instance!;
        GameEventHandler.AddActionEvent(AdvertisingEventCode.OnShowAd, args => { Shows.Add(args); Record.Add("OnShowAd"); });
        GameEventHandler.AddActionEvent(AdvertisingEventCode.OnCloseAd, args => { Closes.Add(args); Record.Add("OnCloseAd"); });
        Rt.Step();
    }

    public AdsManager Manager { get; }

    public KestrixSdk Sdk => Rt.Runtime.GetSystem<KestrixSdk>();

    public HapticsPackage Haptics => HapticsPackage.Current!;

    public static PPrefBoolVariable RemoveAdsSwitch => Resources.Load<PPrefBoolVariable>(ServiceTemplates.RemoveAdsPath)!;

    public int Controls(HapticControlKind kind) => Haptics.Controls.Count(c => c.Kind == kind);

    /// <summary>
    /// Requests a rewarded video whose three callbacks write to Record, the availability one with
    /// its flag.
    /// </summary>
    public void Rewarded(AdsLocation location = AdsLocation.RV_PlayOn, params string[] parameters) =>
        Manager.ShowRewardedAd(location, () => Record.Add("onCompleted"), () => Record.Add("onFailed"),
            available => Record.Add("onRVAvailable(" + available + ")"), parameters);

    public void Interstitial() => Manager.ShowInterstitialAd(AdsLocation.None, () => Record.Add("onCompleted"), Array.Empty<string>());

    public void Dispose() => Rt.Dispose();
}
