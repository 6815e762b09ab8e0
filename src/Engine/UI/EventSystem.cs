using Engine.Core;

namespace Engine.UI;

/// <summary>Static view of the current runtime's UI pointer state, for game code.</summary>
public static class EventSystem
{
    /// <summary>The current runtime's UI system, or null while no canvas was ever enabled.</summary>
    public static UiSystem? Current =>
        Runtime.Current != null && Runtime.Current.TryGetSystem<UiSystem>(out var ui) ? ui : null;

    /// <summary>True when a raycast target lies under the pointer this frame; false without a UI system.</summary>
    public static bool IsPointerOverUI() => Current?.IsPointerOverUI() ?? false;
}
