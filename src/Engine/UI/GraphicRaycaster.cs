using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Lets the pointer reach the graphics of the canvas on the same object. A canvas that sorts on its
/// own (a root canvas, or a nested one that overrides the sorting) takes no pointer input without an
/// enabled raycaster; a nested canvas that joins its parent's layer is reached through the parent's.
/// </summary>
public sealed class GraphicRaycaster : Component
{
    // Whether a layer takes the pointer at all changes what lies under a still one.
    protected override void OnEnable() => UiSystem.TreeChanged();

    protected override void OnDisable() => UiSystem.TreeChanged();
}
