/// <summary>
/// Identifies items being used, selected or unlocked; EventCode stores these names, not numbers.
/// </summary>
[EventCode]
public enum ItemManagementEventCode
{
    OnItemUsed = 0,
    OnItemSelected = 1,
    OnItemUnlocked = 2,
}
