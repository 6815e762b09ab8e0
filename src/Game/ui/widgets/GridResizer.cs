/*
 * Sizes a set of rectangles to fit a grid's active cells. UpdateSize counts the cells and works
 * out a length from the grid's constraint, then SetLength turns that length into a size delta the
 * anchors allow for. Nothing here calls UpdateSize, so a caller has to run it after cells are
 * added, removed or toggled.
 */
using Engine.Core;
using Engine.UI;
using EngineLog = Engine.Logging.Log;

/// <summary>Grows rectangles with the number of active cells of a grid layout, along the grid's constrained direction.</summary>
public partial class GridResizer : Component
{
    public GridLayoutGroup? gridLayoutGroup;
    public List<ResizeInfo> resizeInfos = new();

    public void UpdateSize()
    {
        if (gridLayoutGroup == null) return;
        var grid = gridLayoutGroup;
        var count = 0;
        foreach (var child in grid.Transform.Children)
            if (child.SceneObject.ActiveInHierarchy) count++;
        // Three cells have two gaps; the clamp keeps an empty grid from getting minus one.
        var gaps = Math.Max(count - 1, 0);
        switch (grid.ConstraintKind)
        {
            case GridLayoutGroup.Constraint.FixedColumnCount:
                foreach (var info in resizeInfos)
                {
                    // With initSize 50, three cells 100 high, spacing 10 and padding 5 plus 5, the
                    // height is 380.
                    var height = info.initSize + grid.CellSize.Y * count + grid.Spacing.Y * gaps + grid.Padding.Top + grid.Padding.Bottom;
                    SetLength(info.rectTransform!, 1, height);
                }
                break;
            case GridLayoutGroup.Constraint.FixedRowCount:
                foreach (var info in resizeInfos)
                {
                    var width = info.initSize + grid.CellSize.X * count + grid.Spacing.X * gaps + grid.Padding.Right + grid.Padding.Left;
                    SetLength(info.rectTransform!, 0, width);
                }
                break;
            default:
                EngineLog.Error("I don't handle other cases");
                break;
        }
    }

    /// <summary>Makes the rectangle exactly <paramref name="length"/> wide (axis 0) or high (axis 1), whatever its anchors.</summary>
    private static void SetLength(RectTransform rect, int axis, float length)
    {
        // A size delta is relative to the anchor span: length 380 under a parent 1000 high with
        // anchors 0 to 1 gives -620.
        var parent = rect.Parent is RectTransform p ? p.Rect.Size : float2.Zero;
        var size = rect.SizeDelta;
        if (axis == 0) size.X = length - parent.X * (rect.AnchorMax.X - rect.AnchorMin.X);
        else size.Y = length - parent.Y * (rect.AnchorMax.Y - rect.AnchorMin.Y);
        rect.SizeDelta = size;
    }
}
