/*
 * Checks what a click on the rewarded button leads to, and how the button's state handles follow
 * tickets and video readiness. Together the cases fix the order of the decisions: a ticket pays
 * first, then a missing connection stops the click, then the held R key grants in developer mode,
 * and last a video is requested. The constructor builds the scene with no tickets, so a test that
 * wants the ticket path sets the count itself. Button events and the notice share one list, while
 * the ad events stay in the fixture's own.
 */
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using QuorvGames.Monetization;
using QuorvGames.UI;
using Zentrel.Events;

namespace Game.Tests.Services.Ads;

/// <summary>
/// A rewarded button over the shipped ads manager (scripted ad screen), the currency manager and the
/// message box; every event of the button, the bus's notice and the economy events are recorded in order.
/// </summary>
public sealed class RVButtonBehaviorTests : IDisposable
{
    /// <summary>
    /// Created by a field initialiser, so its runtime is up before the constructor instantiates the
    /// currency manager, the message box and the button.
    /// </summary>
    private readonly AdsFixture _ads = new();
    private readonly List<string> _record = new();
    private readonly List<object[]> _notices = new();
    private readonly List<object[]> _economy = new();
    private readonly RVButtonBehavior _rv;
    private readonly CurrencyManager _currency;

    public RVButtonBehaviorTests()
    {
        _currency = SceneObject.Instantiate(CurrencyTemplates.Manager).GetComponent<CurrencyManager>()!;
        MessageBoxBuilder.Instantiate();
        var screen = RectTransform.Create("Screen");
        screen.SceneObject.AddComponent<Canvas>();
        screen.SceneObject.AddComponent<GraphicRaycaster>();
        var rect = RectTransform.Create("RVButton", screen);
        var button = rect.SceneObject.AddComponent<Button>();
        _rv = rect.SceneObject.AddComponent<RVButtonBehavior>();
        _rv.button = button;
        _rv.Location = AdsLocation.RV_PlayOn;
        _rv.OnStartWatchAds += () => _record.Add("OnStartWatchAds");
        _rv.OnRewardGranted += _ => _record.Add("OnRewardGranted");
        _rv.OnFailedWatchAds += () => _record.Add("OnFailedWatchAds");
        GameEventHandler.AddActionEvent(AdvertisingEventCode.OnShowAdNotAvailableNotice, args => { _notices.Add(args); _record.Add("Notice"); });
        GameEventHandler.AddActionEvent(EconomyEventCode.ConsumeResource, args => _economy.Add(args));
        // Zero tickets make a click fall through to the video path unless a test grants one. The
        // step and the clearing that follow keep the set-up out of what the tests record.
        Tickets.value = 0f;
        _ads.Rt.Step();
        _ads.Record.Clear();
    }

    private CurrencySO Tickets => _currency[CurrencyType.RVTicket]!;

    /// <summary>
    /// Invokes the click event directly, without a pointer or a raycast, so these tests do not
    /// depend on where the button lies on screen.
    /// </summary>
    private void Click() => _rv.button.OnClick.Invoke();

    /// <summary>
    /// Write-only switch over the current runtime's reachability; false sets a local network
    /// connection rather than restoring an earlier value.
    /// </summary>
    private static bool Offline
    {
        set => Runtime.Current!.InternetReachability = value ? NetworkReachability.NotReachable : NetworkReachability.ReachableViaLocalAreaNetwork;
    }

    [Fact]
    public void A_ticket_with_a_located_sink_and_no_item_id_is_spent_with_an_economy_event_and_pays_at_once_even_offline()
    {
        Tickets.value = 1f;
        // The empty item id matters: together with a real location it lets the spending be
        // announced. The next test shows that a missing location or a filled id each suppresses
        // the event.
        _rv.TicketSinkLocationProvider = new ResourceLocationProvider(ResourceLocation.PlayOn, string.Empty);
        Offline = true;

        Click();

        Assert.Equal(["OnStartWatchAds", "OnRewardGranted"], _record);
        Assert.Equal(0f, Tickets.value);
        // The third argument of the economy event is the sink location taken from the provider.
        var args = Assert.Single(_economy);
        Assert.Equal(ResourceLocation.PlayOn, args[2]);
        Assert.Empty(_ads.Record);
        Assert.False(_ads.Screen.IsShowing);
        // An empty title shows that the offline message was not raised: the ticket is looked at
        // before the connection.
        Assert.Equal("", MessageManager.Title);
    }

    /// <summary>
    /// Each row breaks one of the two conditions for the economy event. The ticket is still taken
    /// and the reward still granted, so the event is no measure of whether a ticket was spent.
    /// </summary>
    [Theory]
    [InlineData(ResourceLocation.None, "")]
    [InlineData(ResourceLocation.PlayOn, "booster")]
    public void A_ticket_with_no_sink_location_or_with_an_item_id_is_spent_without_an_economy_event(ResourceLocation location, string itemId)
    {
        Tickets.value = 1f;
        _rv.TicketSinkLocationProvider = new ResourceLocationProvider(location, itemId);

        Click();

        Assert.Equal(["OnStartWatchAds", "OnRewardGranted"], _record);
        Assert.Equal(0f, Tickets.value);
        Assert.Empty(_economy);
    }

    [Fact]
    public void Without_a_ticket_offline_only_the_no_connection_message_shows_even_with_the_shortcut_held()
    {
        // Developer mode and the held key would grant at once when online, so the empty record
        // shows that the connection is checked before the shortcut.
        GameDataSO.Instance!.m_IsDevMode = true;
        _ads.Rt.KeyDown(Key.R);
        _ads.Rt.Step();
        Offline = true;

        Click();

        Assert.Empty(_record);
        Assert.Empty(_ads.Record);
        Assert.Equal("No connection", MessageManager.Title);
        Assert.Equal("Check your internet connection and try again.", MessageManager.Message);
        AssertBoxShowsOkayOnly();
    }

    [Fact]
    public void A_refused_video_shows_the_oops_message_and_the_notice_with_an_empty_array_and_never_starts()
    {
        _ads.Sdk.IsRewardedReady = false;

        Click();

        Assert.Equal(["Notice"], _record);
        // The notice carries an array with no elements, so its listeners must not index into the
        // arguments.
        Assert.Empty(Assert.Single(_notices));
        Assert.Equal("Oops!", MessageManager.Title);
        Assert.Equal("The video is not ready yet. Please try again in a moment.", MessageManager.Message);
        AssertBoxShowsOkayOnly();
        Assert.DoesNotContain("OnShowAd", _ads.Record);
    }

    [Fact]
    public void A_paid_out_video_raises_start_grant_and_failed_once_each()
    {
        Click();
        Assert.Equal(AdsLocation.RV_PlayOn.ToString(), _ads.Screen.Placement);
        // The reward comes before the close, as for a video watched to its end. OnFailedWatchAds
        // is expected even so, which means a listener cannot take it as a sign that nothing was
        // granted.
        _ads.Screen.Reward();
        _ads.Screen.Close();

        Assert.Equal(["OnStartWatchAds", "OnRewardGranted", "OnFailedWatchAds"], _record);
        Assert.Equal(["OnShowAd", "OnCloseAd"], _ads.Record);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Holding_R_grants_at_once_only_in_developer_mode(bool devMode)
    {
        GameDataSO.Instance!.m_IsDevMode = devMode;
        _ads.Rt.KeyDown(Key.R);
        // The step lets the runtime take in the key press before the click asks for it.
        _ads.Rt.Step();

        Click();

        if (devMode)
        {
            Assert.Equal(["OnStartWatchAds", "OnRewardGranted"], _record);
            Assert.False(_ads.Screen.IsShowing);
        }
        else
        {
            // Outside developer mode the key has no effect: the video opens, and the grant has to
            // wait for the screen to pay out.
            Assert.Equal(["OnStartWatchAds"], _record);
            Assert.True(_ads.Screen.IsShowing);
        }
    }

    [Fact]
    public void Each_grant_carries_a_new_record()
    {
        var grants = new List<RVButtonBehavior.RewardGrantedEventData>();
        _rv.OnRewardGranted += grants.Add;
        // Two tickets let both clicks pay at once, giving two grants with no ad screen in between.
        // Distinct instances mean that a listener may keep one record without the next grant
        // changing it.
        Tickets.value = 2f;

        Click();
        Click();

        Assert.Equal(2, grants.Count);
        Assert.NotSame(grants[0], grants[1]);
    }

    [Fact]
    public void The_ticket_handle_swaps_sprite_and_position_with_the_ticket_count_and_reports_ready_while_a_ticket_pays()
    {
        var rect = RectTransform.Create("Icon", (RectTransform)_rv.Transform);
        rect.AnchoredPosition = new float2(10f, 20f);
        var readiness = _rv.SceneObject.AddComponent<RVReadyStateHandle>();
        var readyEvents = new List<bool>();
        readiness.OnRVReady.AddListener(() => readyEvents.Add(true));
        readiness.OnRVNotReady.AddListener(() => readyEvents.Add(false));
        var handle = _rv.SceneObject.AddComponent<RVTicketStateHandle>();
        handle.iconImg = rect.SceneObject.AddComponent<Image>();
        (handle.adsSprite, handle.ticketSprite) = (new Sprite("Play"), new Sprite("Star"));
        handle.rvTicketIconImgOffset = new float2(0f, 14f);
        handle.m_RVReadyStateHandle = readiness;
        // With no video ready, the handle starts from the not-ready state, so a later ready report
        // can come from the ticket alone.
        _ads.Sdk.IsRewardedReady = false;
        _ads.Rt.Step(2);
        Assert.Equal("Play", handle.iconImg.Sprite!.Name);
        Assert.Equal(new float2(10f, 20f), rect.AnchoredPosition);

        // No step follows this assignment: the handle has to react to the value change itself, not
        // at the next frame.
        Tickets.value = 1f;
        Assert.Equal("Star", handle.iconImg.Sprite!.Name);
        // The offset is added to the icon's first position: (10, 20) plus (0, 14) gives (10, 34).
        // The return to (10, 20) further down shows that it does not pile up over repeated swaps.
        Assert.Equal(new float2(10f, 34f), rect.AnchoredPosition);
        // While a ticket pays, the readiness component is switched off so that it cannot report
        // the unready video over the ticket's ready state. Once the ticket is gone it is enabled
        // again and reports not ready.
        Assert.False(readiness.Enabled);
        Assert.True(readyEvents[^1]);

        Tickets.value = 0f;
        Assert.Equal("Play", handle.iconImg.Sprite!.Name);
        Assert.Equal(new float2(10f, 20f), rect.AnchoredPosition);
        Assert.True(readiness.Enabled);
        Assert.False(readyEvents[^1]);
    }

    [Fact]
    public void The_ready_handle_reports_at_once_and_at_every_change()
    {
        var readiness = _rv.SceneObject.AddComponent<RVReadyStateHandle>();
        var events = new List<bool>();
        readiness.OnRVReady.AddListener(() => events.Add(true));
        readiness.OnRVNotReady.AddListener(() => events.Add(false));
        // The listeners were added after the component, so it is toggled to make it report again.
        // Exactly one true is expected, raised by the enabling itself without a step.
        readiness.Enabled = false;
        readiness.Enabled = true;
        Assert.Equal([true], events);

        _ads.Sdk.IsRewardedReady = false;
        // Later changes of the SDK's state are noticed while the runtime steps, so each change is
        // given two steps before the next one.
        _ads.Rt.Step(2);
        _ads.Sdk.IsRewardedReady = true;
        _ads.Rt.Step(2);
        Assert.Equal([true, false, true], events);
    }

    [Fact]
    public void The_interstitial_and_remove_ads_buttons_ask_the_manager()
    {
        var interstitial = RectTransform.Create("Interstitial");
        var showButton = interstitial.SceneObject.AddComponent<Button>();
        interstitial.SceneObject.AddComponent<InterstitialAdButton>();
        var remove = RectTransform.Create("RemoveAds");
        var removeButton = remove.SceneObject.AddComponent<Button>();
        remove.SceneObject.AddComponent<RemoveAdButton>();
        // Reset first, so that the true asserted at the end can only come from the click on the
        // remove button.
        AdsFixture.RemoveAdsSwitch.value = false;
        _ads.Rt.Step();

        showButton.OnClick.Invoke();
        Assert.True(_ads.Screen.IsShowing);
        Assert.Equal(AdsLocation.None.ToString(), _ads.Screen.Placement);
        _ads.Screen.Close();

        removeButton.OnClick.Invoke();
        Assert.True(AdsFixture.RemoveAdsSwitch.value);
    }

    private static void AssertBoxShowsOkayOnly()
    {
        var box = MessageManager.Instance!;
        Assert.True(box.positiveBtn!.SceneObject.ActiveSelf);
        Assert.False(box.negativeBtn!.SceneObject.ActiveSelf);
        Assert.True(MessageManager.isAutoHide);
    }

    public void Dispose() => _ads.Dispose();
}
