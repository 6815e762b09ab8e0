using Engine.Core;

/// <summary>A haptic pulse when the user selects the item; a selection made by code gives none.</summary>
public class HapticSelectionResponse : Component, ISelectionResponse
{
    public HapticTypes hapticType;

    public void Select(bool isForceSelect)
    {
        if (!isForceSelect) HapticManager.Instance?.PlayFlashHaptic(hapticType);
    }

    public void Deselect() { }
}
