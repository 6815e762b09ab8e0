using Engine.Core;
using Engine.Rendering;
using Engine.Routines;
using Engine.UI;
using Zentrel.Events;

namespace QuorvGames.Monetization;

/// <summary>
/// Shows a ticket on a rewarded button while a ticket can pay, moved by <see cref="rvTicketIconImgOffset"/>,
/// and the video image otherwise. A button that a ticket pays for looks available whatever the video says.
/// </summary>
public class RVTicketStateHandle : Component
{
    public float2 rvTicketIconImgOffset;

    public Image iconImg = null!;

    public Sprite? adsSprite;

    public Sprite? ticketSprite;

    public RVReadyStateHandle? m_RVReadyStateHandle;

    public float2 originalAnchoredPos;

    public CurrencySO? rvTicketCurrencySO;

    protected override void Awake()
    {
        rvTicketCurrencySO = CurrencyManager.Instance?.GetCurrencySO(CurrencyType.RVTicket);
        if (rvTicketCurrencySO != null) rvTicketCurrencySO.onValueChanged += OnRVTicketValueChanged;
    }

    protected override void Start() => StartRoutine(CR_Start());

    protected override void OnDestroy()
    {
        if (rvTicketCurrencySO != null) rvTicketCurrencySO.onValueChanged -= OnRVTicketValueChanged;
    }

    /// <summary>The layout settles during the first frame, so the resting position is read after it.</summary>
    private IEnumerator<Wait> CR_Start()
    {
        yield return Wait.NextFrame;
        originalAnchoredPos = Icon.AnchoredPosition;
        UpdateView();
    }

    private RectTransform Icon => (RectTransform)iconImg.Transform;

    private void OnRVTicketValueChanged(ValueDataChanged<float> change) => UpdateView();

    public void UpdateView()
    {
        var hasTicket = CurrencyManager.Instance is { } currency
            && currency.IsAffordable(CurrencyType.RVTicket, RVButtonBehaviorConfigs.RV_TICKET_CONVERSION_RATE);
        if (hasTicket)
        {
            Icon.AnchoredPosition = originalAnchoredPos + rvTicketIconImgOffset;
            iconImg.Sprite = ticketSprite;
            if (m_RVReadyStateHandle != null)
            {
                m_RVReadyStateHandle.Enabled = false;
                m_RVReadyStateHandle.OnRVReady.Invoke();
            }
            return;
        }
        Icon.AnchoredPosition = originalAnchoredPos;
        iconImg.Sprite = adsSprite;
        if (m_RVReadyStateHandle != null) m_RVReadyStateHandle.Enabled = true;
    }
}
