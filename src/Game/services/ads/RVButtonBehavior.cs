using Engine.Core;
using Engine.Input;
using Engine.UI;
using QuorvGames.UI;
using Zentrel.Events;

namespace QuorvGames.Monetization;

/// <summary>
/// Turns a button into one that pays a reward for a video. A held rewarded-video ticket pays at once;
/// otherwise the ads manager is asked for a video and the reward follows its payout. The owner of
/// the reward listens to <see cref="OnRewardGranted"/>; the button knows nothing of what it pays.
/// </summary>
public partial class RVButtonBehavior : Component
{
    public event Action OnStartWatchAds = static () => { };

    public event Action<RewardGrantedEventData> OnRewardGranted = static _ => { };

    public event Action OnFailedWatchAds = static () => { };

    public Button button = null!;

    public AdsLocation location;

    public List<string> parameters = new();

    public ResourceLocationProvider ticketSinkLocationProvider = new();

    private bool _wired;

    public AdsLocation Location
    {
        get => location;
        set => location = value;
    }

    public List<string> Params
    {
        get => parameters;
        set => parameters = value;
    }

    public ResourceLocationProvider TicketSinkLocationProvider
    {
        get => ticketSinkLocationProvider;
        set => ticketSinkLocationProvider = value;
    }

    public bool interactable
    {
        get => button.Interactable;
        set => button.Interactable = value;
    }

    protected override void Awake()
    {
        button ??= GetComponent<Button>()!;
        button.OnClick.AddListener(HandleButtonClicked);
        _wired = true;
    }

    protected override void OnDestroy()
    {
        if (_wired) button.OnClick.RemoveListener(HandleButtonClicked);
    }

    protected virtual void HandleButtonClicked()
    {
        var rate = RVButtonBehaviorConfigs.RV_TICKET_CONVERSION_RATE;
        var currency = CurrencyManager.Instance;
        if (currency != null && currency.IsAffordable(CurrencyType.RVTicket, rate))
        {
            var sink = ticketSinkLocationProvider;
            var sinkLocation = sink?.GetLocation() ?? ResourceLocation.None;
            var itemId = sink?.GetItemId();
            // Only a located spend without an item id reports itself to analytics.
            if (sinkLocation != ResourceLocation.None && string.IsNullOrEmpty(itemId))
                currency.Spend(CurrencyType.RVTicket, rate, sinkLocation, itemId);
            else
                currency.SpendWithoutLogEvent(CurrencyType.RVTicket, rate);
            OnStartWatchAds();
            GrantReward();
            return;
        }
        if (RVButtonBehaviorConfigs.IS_CHECK_INTERNET && Application.InternetReachability == NetworkReachability.NotReachable)
        {
            ShowMessage(LexoTerm.RVButtonBehavior_Title_NoConnection, LexoTerm.RVButtonBehavior_Desc_NoConnection);
            return;
        }
        // A keyboard would let every player skip every video, so the shortcut is the developer's only.
        if (Pointer.GetKey(Key.R) && GameDataSO.Instance is { isDevMode: true })
        {
            OnStartWatchAds();
            GrantReward();
            return;
        }
        AdsManager.Instance?.ShowRewardedAd(location, GrantReward, () => OnFailedWatchAds(), HandleRVAvailable, parameters.ToArray());
    }

    protected void GrantReward() => OnRewardGranted(new RewardGrantedEventData());

    private void HandleRVAvailable(bool isAvailable)
    {
        if (isAvailable)
        {
            OnStartWatchAds();
            return;
        }
        if (RVButtonBehaviorConfigs.IS_SHOW_DEFAULT_RV_NOT_AVAILABLE_NOTICE)
            ShowMessage(LexoTerm.RVButtonBehavior_Title_Oops, LexoTerm.RVButtonBehavior_Desc_Oops);
        GameEventHandler.Invoke(AdvertisingEventCode.OnShowAdNotAvailableNotice, Array.Empty<object>());
    }

    private static void ShowMessage(LexoTerm title, LexoTerm description)
    {
        MessageManager.Title = LexoHelper.TranslateTerm(title);
        MessageManager.Message = LexoHelper.TranslateTerm(description);
        MessageManager.Show(true, false, true);
    }
}
