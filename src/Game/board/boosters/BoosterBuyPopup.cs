/*
 * Ties a rewarded-video button to the stock of whichever booster button was last passed to Show.
 * Show fills the panel from that booster's data and plays the opening animation, whose callback
 * unlocks both buttons. A granted reward and the close button both end in Hide, which locks the
 * buttons again before the panel animates out.
 */
using Engine.Core;
using Engine.UI;
using QuorvGames;
using QuorvGames.Monetization;
using Zentrel.SerializedDataStructure;

/// <summary>
/// Offers one unit of a booster pressed without stock for a rewarded video. Its buttons take presses
/// only once the panel has opened; a granted reward closes it and adds one to the kept button's stock.
/// </summary>
public class BoosterBuyPopup : Component
{
    public CanvasGroupVisibility visibility = null!;

    public EZAnimBase panelScaleAnim = null!;

    public RVButtonBehavior buyBtn = null!;

    public Button closeBtn = null!;

    public Image icon = null!;

    public Text boosterNameTxt = null!;

    public Text descriptionTxt = null!;

    public SerializedDictionary<BoosterType, BoosterBuyPopupData> boosterBuyPopupDatas = new();

    public BoosterButton? boosterButton;

    protected override void Awake()
    {
        buyBtn.OnRewardGranted += OnBuyBtnClicked;
        closeBtn.OnClick.AddListener(OnCloseBtnClicked);
    }

    protected override void OnDestroy()
    {
        buyBtn.OnRewardGranted -= OnBuyBtnClicked;
        closeBtn.OnClick.RemoveListener(OnCloseBtnClicked);
    }

    public virtual void Show(BoosterButton button)
    {
        boosterButton = button;
        // Looked up by the button's type, so each booster that can open the popup needs an entry
        // here.
        var data = boosterBuyPopupDatas[button.boosterType];
        icon.Sprite = data.icon;
        boosterNameTxt.Value = data.boosterName;
        descriptionTxt.Value = data.description;
        buyBtn.Location = data.location;
        visibility.Show();
        panelScaleAnim.Play(SetButtonsInteractable);
    }

    public void Hide()
    {
        // Locked before the closing animation, so a second press cannot land while the panel
        // shrinks.
        buyBtn.interactable = false;
        closeBtn.Interactable = false;
        visibility.Hide();
        panelScaleAnim.InversePlay(null);
    }

    public void OnBuyBtnClicked(RVButtonBehavior.RewardGrantedEventData data)
    {
        Hide();
        // Hide leaves boosterButton set, so the stock is still reachable here: 0 becomes 1.
        // Without a button or a stock, nothing is added.
        if (boosterButton?.amountPPref is { } stock) stock.value = stock.value + 1;
    }

    public void OnCloseBtnClicked() => Hide();

    private void SetButtonsInteractable()
    {
        buyBtn.interactable = true;
        closeBtn.Interactable = true;
    }
}
