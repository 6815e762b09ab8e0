using Engine.Core;
using Engine.UI;
using Zentrel.Events;

/// <summary>
/// Shows one currency's amount without its hidden part (coins still in flight), never below 0, as
/// short rounded text; an optional button asks for more of it.
/// </summary>
public class CurrencyUI : Component
{
    public event Action<CurrencyType> OnBuyMoreCurrencyBtnClicked = delegate { };

    public CurrencySO? currencyManagerSO;

    public Text? currencyText;

    public RectTransform? currencyIcon;

    public Button? m_BuyMoreBtn;

    public float displayedAmount;

    public bool isTextUpdateEnabled = true;

    private Action<ValueDataChanged<float>>? onValueChanged;
    private Action? onHiddenValueChange;
    private Action? onBuyMoreClicked;

    /// <summary>The stored amount minus its hidden part.</summary>
    public virtual float ActualAmount => currencyManagerSO!.ShowingValue;

    /// <summary>Writing shows any number (at least 0), also while text updates are off.</summary>
    public float DisplayedAmount
    {
        get => displayedAmount;
        set
        {
            displayedAmount = Math.Max(value, 0f);
            UpdateText(displayedAmount);
        }
    }

    /// <summary>Switching updates back on refreshes at once.</summary>
    public bool IsTextUpdateEnabled
    {
        get => isTextUpdateEnabled;
        set
        {
            isTextUpdateEnabled = value;
            if (value) HandleAmountChanged();
        }
    }

    public RectTransform? CurrencyIcon => currencyIcon;

    protected override void Awake()
    {
        onValueChanged = HandleAmountChanged;
        onHiddenValueChange = HandleAmountChanged;
        onBuyMoreClicked = BuyMoreCurrency;
        if (currencyIcon != null && currencyManagerSO?.icon != null && currencyIcon.SceneObject.GetComponent<Image>() is { } image)
            image.Sprite = currencyManagerSO.icon;
    }

    protected override void OnEnable()
    {
        if (currencyManagerSO == null) return;
        currencyManagerSO.onValueChanged += onValueChanged;
        currencyManagerSO.OnHiddenValueChange += onHiddenValueChange;
        m_BuyMoreBtn?.OnClick.AddListener(onBuyMoreClicked!);
        HandleAmountChanged();
    }

    protected override void OnDisable()
    {
        if (currencyManagerSO == null) return;
        currencyManagerSO.onValueChanged -= onValueChanged;
        currencyManagerSO.OnHiddenValueChange -= onHiddenValueChange;
        m_BuyMoreBtn?.OnClick.RemoveListener(onBuyMoreClicked!);
    }

    public virtual void HandleAmountChanged(ValueDataChanged<float> change) => HandleAmountChanged();

    public virtual void HandleAmountChanged()
    {
        if (!isTextUpdateEnabled) return;
        displayedAmount = Math.Max(ActualAmount, 0f);
        UpdateText(displayedAmount);
    }

    /// <summary>Rounded half to even, capped at the largest int, in the short display form.</summary>
    public virtual void UpdateText(float amount)
    {
        if (currencyText != null) currencyText.Value = amount.RoundToInt(int.MaxValue).ToRoundedText();
    }

    private void BuyMoreCurrency() => OnBuyMoreCurrencyBtnClicked(currencyManagerSO!.CurrencyType);
}
