/*
 * Arranges children in a grid of equal cells in two kinds of pass. The CalculateLayoutInput
 * methods report the width and then the height the grid asks for; the SetLayout methods both run
 * SetCells, which places the children on both axes. With the flexible constraint the reported
 * height depends on how many columns fit the group's current width, so the width must be set
 * before CalculateLayoutInputVertical runs. Extent turns a cell count into a length, and
 * FittingCells turns a length back into a cell count.
 */
namespace Engine.UI;

/// <summary>
/// Places its active children in cells of one size, filling rows (or columns) from a start corner,
/// with the spacing between cells. The constraint fixes the column or row count; flexible fits as
/// many cells across as the rectangle holds. The whole block of cells is aligned inside the padding.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    /// <summary>
    /// Picks the cell the first child takes, and so the direction of filling; StartOffset decides
    /// where the block as a whole sits.
    /// </summary>
    public enum Corner
    {
        UpperLeft,
        UpperRight,
        LowerLeft,
        LowerRight,
    }

    public enum Axis
    {
        Horizontal,
        Vertical,
    }

    /// <summary>
    /// Chooses which count is given: a fixed one is taken from ConstraintCount and the other
    /// follows from the number of children, while Flexible derives the counts from the rectangle.
    /// </summary>
    public enum Constraint
    {
        Flexible,
        FixedColumnCount,
        FixedRowCount,
    }

    private int _constraintCount = 2;

    public float2 CellSize
    {
        get => _cellSize;
        set
        {
            _cellSize = value;
            UiSystem.TreeChanged();
        }
    }

    private float2 _cellSize = new(100, 100);

    public float2 Spacing
    {
        get => _spacing;
        set
        {
            _spacing = value;
            UiSystem.TreeChanged();
        }
    }

    private float2 _spacing;

    public Corner StartCorner
    {
        get => _startCorner;
        set
        {
            _startCorner = value;
            UiSystem.TreeChanged();
        }
    }

    private Corner _startCorner = Corner.UpperLeft;

    /// <summary>The axis filled first.</summary>
    public Axis StartAxis
    {
        get => _startAxis;
        set
        {
            _startAxis = value;
            UiSystem.TreeChanged();
        }
    }

    private Axis _startAxis = Axis.Horizontal;

    public Constraint ConstraintKind
    {
        get => _constraintKind;
        set
        {
            _constraintKind = value;
            UiSystem.TreeChanged();
        }
    }

    private Constraint _constraintKind = Constraint.Flexible;

    /// <summary>Columns or rows under a fixed constraint; at least 1.</summary>
    public int ConstraintCount
    {
        get => _constraintCount;
        // Zero and negative values are stored as 1, because the count is used as a divisor in
        // CeilDiv and in SetCells.
        set => _constraintCount = Math.Max(1, value);
    }

    public override void CalculateLayoutInputHorizontal()
    {
        var count = LaidOutChildCount();
        int minColumns, preferredColumns;
        switch (ConstraintKind)
        {
            case Constraint.FixedColumnCount:
                minColumns = preferredColumns = ConstraintCount;
                break;
            case Constraint.FixedRowCount:
                minColumns = preferredColumns = CeilDiv(count, ConstraintCount);
                break;
            default:
                minColumns = 1;
                // Without a fixed count the preferred shape is close to a square: 10 children give
                // a root of about 3.16, so 4 columns.
                preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(count));
                break;
        }
        // The flexible size of -1 means "no opinion", so the grid itself never asks for a share of
        // spare room.
        SetLayoutInputForAxis(Extent(0, minColumns), Extent(0, preferredColumns), -1f, 0);
    }

    public override void CalculateLayoutInputVertical()
    {
        var count = LaidOutChildCount();
        int minRows;
        switch (ConstraintKind)
        {
            case Constraint.FixedColumnCount:
                minRows = CeilDiv(count, ConstraintCount);
                break;
            case Constraint.FixedRowCount:
                minRows = ConstraintCount;
                break;
            default:
                // Uses the width already set on the group: 7 children with 3 columns fitting need
                // 3 rows.
                minRows = CeilDiv(count, FittingCells(0));
                break;
        }
        var height = Extent(1, minRows);
        SetLayoutInputForAxis(height, height, -1f, 1);
    }

    public override void SetLayoutHorizontal() => SetCells();

    /// <summary>
    /// Repeats the whole placement, since the height that StartOffset and FittingCells read may
    /// have changed after the horizontal pass.
    /// </summary>
    public override void SetLayoutVertical() => SetCells();

    private float Extent(int axis, int cells)
    {
        var cell = axis == 0 ? CellSize.X : CellSize.Y;
        var gap = axis == 0 ? Spacing.X : Spacing.Y;
        // The last cell has no gap after it, so one gap is taken off: padding 20 and 3 cells of
        // 100 with gap 10 give 20 + 330 - 10 = 340.
        return PaddingOf(axis) + (cell + gap) * cells - gap;
    }

    /// <summary>How many cells fit across (axis 0) or down (axis 1) the rectangle inside its padding; at least 1.</summary>
    private int FittingCells(int axis)
    {
        var step = axis == 0 ? CellSize.X + Spacing.X : CellSize.Y + Spacing.Y;
        if (step <= 0f) return int.MaxValue;
        var gap = axis == 0 ? Spacing.X : Spacing.Y;
        // Adding one gap makes up for the last cell having none: width 340, padding 20, cell 100
        // and gap 10 give 330 / 110 = 3. The 0.001 keeps rounding errors from dropping a cell that
        // fits exactly.
        return Math.Max(1, (int)MathF.Floor((SizeOfGroup(axis) - PaddingOf(axis) + gap + 0.001f) / step));
    }

    private static int CeilDiv(int a, int b) => b <= 0 ? 0 : (a + b - 1) / b;

    private void SetCells()
    {
        var count = LaidOutChildCount();
        // With no children the clamps below would get an upper bound of 0 under a lower bound of
        // 1, and Math.Clamp throws on that.
        if (count == 0) return;
        int cellsX, cellsY;
        switch (ConstraintKind)
        {
            case Constraint.FixedColumnCount:
                cellsX = ConstraintCount;
                cellsY = CeilDiv(count, cellsX);
                break;
            case Constraint.FixedRowCount:
                cellsY = ConstraintCount;
                cellsX = CeilDiv(count, cellsY);
                break;
            default:
                cellsX = FittingCells(0);
                cellsY = FittingCells(1);
                break;
        }
        int perMainAxis, actualX, actualY;
        if (StartAxis == Axis.Horizontal)
        {
            perMainAxis = cellsX;
            // The block is no wider than its children need, so 2 children in 5 columns are aligned
            // as a block 2 cells wide.
            actualX = Math.Clamp(cellsX, 1, count);
            actualY = Math.Clamp(cellsY, 1, CeilDiv(count, perMainAxis));
        }
        else
        {
            perMainAxis = cellsY;
            actualY = Math.Clamp(cellsY, 1, count);
            actualX = Math.Clamp(cellsX, 1, CeilDiv(count, perMainAxis));
        }
        // The size passed here leaves the padding out, unlike the one Extent returns.
        var startX = StartOffset(0, actualX * CellSize.X + (actualX - 1) * Spacing.X);
        var startY = StartOffset(1, actualY * CellSize.Y + (actualY - 1) * Spacing.Y);
        var flipX = StartCorner is Corner.UpperRight or Corner.LowerRight;
        var flipY = StartCorner is Corner.LowerLeft or Corner.LowerRight;
        var index = 0;
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            // Skipped children do not advance index, so they leave no empty cell.
            if (!IsLaidOut(t.GetChild(i), out var child)) continue;
            int x, y;
            if (StartAxis == Axis.Horizontal)
            {
                // With 3 columns, index 4 lands in column 1 of row 1.
                x = index % perMainAxis;
                y = index / perMainAxis;
            }
            else
            {
                x = index / perMainAxis;
                y = index % perMainAxis;
            }
            // Mirrors the cell inside the used block, not the full constraint: with actualX 3,
            // column 0 becomes column 2.
            if (flipX) x = actualX - 1 - x;
            if (flipY) y = actualY - 1 - y;
            SetChild(child, 0, startX + (CellSize.X + Spacing.X) * x, CellSize.X);
            SetChild(child, 1, startY + (CellSize.Y + Spacing.Y) * y, CellSize.Y);
            index++;
        }
    }
}
