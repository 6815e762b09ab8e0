using Engine.Core;
using Engine.UI;

namespace Zentrel.Helpers;

public static class PlayerInputHelper
{
    /// <summary>
    /// Whether a touch is on a UI element. The desktop has one pointer: it counts as a touch from the
    /// frame it goes down through the frame it is released.
    /// </summary>
    public static bool IsPressedGUIElement()
    {
        var input = Runtime.Current?.Input;
        if (input == null) return false;
        var touching = input.PointerDown || input.PointerHeld || input.PointerUp;
        return touching && EventSystem.IsPointerOverUI();
    }
}
