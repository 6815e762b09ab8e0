using Engine.Core;
using Engine.UI;

/// <summary>
/// Raises the canvas of a target that was inactive when a forced click lifted it: once the target
/// becomes active it takes the sorting order, then the updater removes itself.
/// </summary>
public sealed class CanvasSortOrderUpdater : Component
{
    public int SortOrder;

    protected override void OnEnable()
    {
        var canvas = GetComponent<Canvas>();
        if (canvas != null)
        {
            canvas.OverrideSorting = true;
            canvas.SortingOrder = SortOrder;
        }
        Destroy(this);
    }
}
