/*
 * Checks where grid and row layout groups put their children and what sizes they report, and how a
 * button tints its graphic. Layout tests add a group and children to the shared parent, run the
 * layout, and read each child's place through Placed, which measures from the parent's top-left
 * corner. Most force the rebuild directly; one lets a frame of the runtime do it. Settings must be
 * in place before the layout runs.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Testing;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class GridAndRowLayoutTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the runtime exists before the parent
    /// is created. xUnit makes a new instance for each test case and disposes it afterwards, so a
    /// test may resize the parent without touching the others.
    /// </summary>
    private readonly HeadlessRuntime _headless = new();
    private readonly RectTransform _parent;

    public GridAndRowLayoutTests()
    {
        _parent = RectTransform.Create("parent");
        _parent.SizeDelta = new float2(400, 300);
    }

    public void Dispose() => _headless.Dispose();

    /// <summary>Left edge from the parent's left and top edge below the parent's top, with the size.</summary>
    private (float Left, float Top, float Width, float Height) Placed(RectTransform child)
    {
        var r = child.Rect;
        // LocalPosition places the child's pivot and r is measured from that pivot, so their sum
        // is the edge in the parent's space. With a parent XMin of -200, an edge at -196 gives
        // left 4.
        var left = child.LocalPosition.X + r.XMin - _parent.Rect.XMin;
        // The y axis points up, so the subtraction is turned round to give a distance downwards.
        var top = _parent.Rect.YMax - (child.LocalPosition.Y + r.YMax);
        // Rounded so that the tuples can be compared exactly despite float error.
        return (MathF.Round(left, 3), MathF.Round(top, 3), MathF.Round(r.Width, 3), MathF.Round(r.Height, 3));
    }

    private List<RectTransform> Children(int count)
    {
        var list = new List<RectTransform>();
        for (var i = 0; i < count; i++) list.Add(RectTransform.Create("c" + i, _parent));
        return list;
    }

    /// <summary>
    /// Cells repeat every 50 + 10 = 60 units across and 40 + 5 = 45 down, starting 4 from the left
    /// and 8 from the top. The expected positions in the grid tests rest on these numbers.
    /// </summary>
    private GridLayoutGroup Grid()
    {
        var grid = _parent.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new float2(50, 40);
        grid.Spacing = new float2(10, 5);
        grid.Padding = new RectOffset(4, 6, 8, 2);
        return grid;
    }

    // Cell (column, row) of each of five children; 400 wide fits 6 columns when flexible.
    [Theory]
    [InlineData(GridLayoutGroup.Constraint.FixedColumnCount, 2, GridLayoutGroup.Corner.UpperLeft, GridLayoutGroup.Axis.Horizontal, "0,0 1,0 0,1 1,1 0,2")]
    [InlineData(GridLayoutGroup.Constraint.FixedRowCount, 2, GridLayoutGroup.Corner.UpperLeft, GridLayoutGroup.Axis.Vertical, "0,0 0,1 1,0 1,1 2,0")]
    [InlineData(GridLayoutGroup.Constraint.FixedColumnCount, 3, GridLayoutGroup.Corner.LowerRight, GridLayoutGroup.Axis.Horizontal, "2,1 1,1 0,1 2,0 1,0")]
    [InlineData(GridLayoutGroup.Constraint.Flexible, 1, GridLayoutGroup.Corner.UpperLeft, GridLayoutGroup.Axis.Horizontal, "0,0 1,0 2,0 3,0 4,0")]
    public void Cells_fill_from_the_start_corner_along_the_start_axis(GridLayoutGroup.Constraint constraint, int count,
        GridLayoutGroup.Corner corner, GridLayoutGroup.Axis axis, string expected)
    {
        var grid = Grid();
        (grid.ConstraintKind, grid.ConstraintCount, grid.StartCorner, grid.StartAxis) = (constraint, count, corner, axis);
        var children = Children(5);

        LayoutRebuilder.ForceRebuildLayoutImmediate(_parent);

        // Select is lazy: the size checks inside it run only when string.Join reads the sequence
        // below.
        var cells = children.Select(c =>
        {
            var (left, top, w, h) = Placed(c);
            Assert.Equal((50f, 40f), (w, h));
            // Turns a position back into a cell: left 64 and top 53 give "1,1". A child off the
            // grid would yield a fraction and fail the comparison.
            return $"{(left - 4) / 60},{(top - 8) / 45}";
        });
        Assert.Equal(expected, string.Join(' ', cells));
    }

    [Fact]
    public void The_block_of_cells_is_aligned_and_inactive_children_take_no_cell()
    {
        var grid = Grid();
        (grid.ConstraintKind, grid.ConstraintCount, grid.ChildAlignment) = (GridLayoutGroup.Constraint.FixedColumnCount, 2, TextAnchor.MiddleCenter);
        var children = Children(4);
        // Three children remain, so the third takes the second cell, at 144 + 60 = 204, and the
        // fourth starts the next row, at 110.5 + 45 = 155.5.
        children[1].SceneObject.SetActive(false);

        LayoutRebuilder.ForceRebuildLayoutImmediate(_parent);

        // Block 110 × 85 inside 390 × 290: left 4 + (390 − 110)/2, top 8 + (290 − 85)/2.
        Assert.Equal((144f, 110.5f, 50f, 40f), Placed(children[0]));
        Assert.Equal((204f, 110.5f, 50f, 40f), Placed(children[2]));
        Assert.Equal((144f, 155.5f, 50f, 40f), Placed(children[3]));
        // Padding plus two cells and the gap between them: 2 * 50 + 10 = 110 across, and likewise
        // 2 * 40 + 5 = 85 down.
        Assert.Equal(4 + 6 + 110f, grid.PreferredWidth);
        Assert.Equal(8 + 2 + 85f, grid.PreferredHeight);
    }

    [Fact]
    public void A_row_lines_children_up_from_the_left_and_never_squeezes_below_their_minimum_widths()
    {
        _parent.SizeDelta = new float2(200, 100);
        var row = _parent.SceneObject.AddComponent<HorizontalLayoutGroup>();
        (row.Spacing, row.Padding, row.ChildForceExpandWidth) = (10, new RectOffset(5, 5, 0, 0), false);
        var children = Children(3);
        foreach (var c in children)
        {
            var e = c.SceneObject.AddComponent<LayoutElement>();
            (e.MinWidth, e.PreferredWidth) = (80, 150);
        }

        LayoutRebuilder.ForceRebuildLayoutImmediate(_parent);

        // The minimum widths need 270 units but the parent has 200. The children keep 80 each and
        // run past the right edge, the last one ending at 265, rather than shrink.
        Assert.Equal(new[] { 5f, 95f, 185f }, children.Select(c => Placed(c).Left));
        Assert.All(children, c => Assert.Equal((80f, 100f), (Placed(c).Width, Placed(c).Height)));
        Assert.Equal(5 + 3 * 80 + 2 * 10 + 5f, row.MinWidth);
    }

    [Fact]
    public void The_ui_system_lays_out_grids_and_rows_each_frame()
    {
        var grid = Grid();
        (grid.ConstraintKind, grid.ConstraintCount) = (GridLayoutGroup.Constraint.FixedColumnCount, 1);
        var children = Children(2);

        // No forced rebuild here: the frame itself must run the layout. In one column the second
        // child lies one row down, at 8 + 45 = 53.
        _headless.Step();

        Assert.Equal((4f, 53f), (Placed(children[1]).Left, Placed(children[1]).Top));
    }

    [Fact]
    public void A_button_s_normal_colour_tints_its_graphic_and_a_graphic_starts_with_the_default_material()
    {
        var rect = RectTransform.Create("button");
        var image = rect.SceneObject.AddComponent<Image>();
        var button = rect.SceneObject.AddComponent<Button>();
        Assert.Same(Graphic.DefaultMaterial, image.Material);
        Assert.Equal(Shader.UIDefaultName, image.Material.ShaderName);

        // No TargetGraphic has been set yet, so the tint reaches the image on the button's own
        // object.
        button.Colors = new ColorBlock { NormalColor = new Color(1f, 0.5f, 0.5f, 1f) };
        Assert.Equal(new Color(1f, 0.5f, 0.5f, 1f), image.StateTint);
        image.Color = new Color(0.5f, 1f, 1f, 1f);
        // The effective colour is the product of colour and tint, channel by channel: 0.5 * 1, 1 *
        // 0.5 and 1 * 0.5.
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), image.EffectiveColor);

        var other = RectTransform.Create("other", rect).SceneObject.AddComponent<Image>();
        button.TargetGraphic = other;
        // Changing the target hands the tint over: the old graphic goes back to white, so it does
        // not stay coloured.
        Assert.Equal((Color.white, new Color(1f, 0.5f, 0.5f, 1f)), (image.StateTint, other.StateTint));
        image.Material = Graphic.CreateGrayscaleMaterial();
        Assert.NotNull(Shader.Find(image.Material.ShaderName));
    }
}
