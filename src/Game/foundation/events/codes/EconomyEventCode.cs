/// <summary>
/// Identifies resources consumed or acquired, and item purchases completed or unaffordable.
/// </summary>
[EventCode]
public enum EconomyEventCode
{
    ConsumeResource = 0,
    AcquireResource = 1,
    OnPurchaseItemCompleted = 2,
    OnPurchaseUnaffordableItem = 3,
}
