/// <summary>
/// Identifies purchase steps, restores and jumps to pack sectors; OnPurchaseItemCompleted here and
/// in EconomyEventCode are different bus keys.
/// </summary>
[EventCode]
public enum IAPEventCode
{
    OnPurchaseItemStarted = 0,
    OnPurchaseItemCompleted = 1,
    OnPurchaseItemFailed = 2,
    OnRestorePurchasesCompleted = 3,
    OnProcessPurchase = 4,
    OnJumpToStandardCurrencyPackSector = 5,
    OnJumpToPremiumCurrencyPackSector = 6,
    OnPurchaseItemCanceled = 7,
    OnJumpToRVTicketPackSector = 8,
}
