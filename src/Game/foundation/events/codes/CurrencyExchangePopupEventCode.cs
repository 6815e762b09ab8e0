/// <summary>
/// Identifies the showing and hiding of the currency exchange popup.
/// </summary>
[EventCode]
public enum CurrencyExchangePopupEventCode
{
    OnShowExchangeCurrencyPopupUI = 0,
    OnHideExchangeCurrencyPopupUI = 1,
}
