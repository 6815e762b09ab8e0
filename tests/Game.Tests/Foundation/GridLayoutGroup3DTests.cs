using Engine.Core;
using Engine.Mathematics;
using Engine.Testing;

namespace Game.Tests.Foundation;

public sealed class GridLayoutGroup3DTests : IDisposable
{
    private readonly HeadlessRuntime _headless = new();

    public void Dispose() => _headless.Dispose();

    /// <summary>A grid whose fields are set before it is created, as a scene builder sets them.</summary>
    private GridLayoutGroup3D Grid(int3 size, float3? cell = null, float3? spacing = null, Action<Transform>? place = null)
    {
        _headless.Runtime.BeginBuild(null);
        try
        {
            var grid = new SceneObject("grid").AddComponent<GridLayoutGroup3D>();
            grid.m_GridSize = size;
            grid.m_CellSize = cell ?? float3.One;
            grid.m_CellSpacing = spacing ?? float3.Zero;
            place?.Invoke(grid.Transform);
            return grid;
        }
        finally
        {
            _headless.Runtime.EndBuild();
        }
    }

    private static void Near(float3 expected, float3 actual) =>
        Assert.True(float3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    public static TheoryData<int3, float3, float3[]> Layouts => new()
    {
        // A row centred in x, standing on the origin.
        { new int3(3, 1, 1), float3.Zero, new[] { new float3(-1, 0.5f, 0), new float3(0, 0.5f, 0), new float3(1, 0.5f, 0) } },
        // Grid y runs along −z, centred: row 0 at the +z end.
        { new int3(1, 2, 1), float3.Zero, new[] { new float3(0, 0.5f, 0.5f), new float3(0, 0.5f, -0.5f) } },
        // Spacing widens the steps; grid z stacks upward.
        { new int3(2, 1, 2), new float3(0.5f, 0, 1), new[] { new float3(-0.75f, 0.5f, 0), new float3(0.75f, 0.5f, 0), new float3(-0.75f, 2.5f, 0), new float3(0.75f, 2.5f, 0) } },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Cells_are_laid_out_from_the_centred_start_corner(int3 size, float3 spacing, float3[] expected)
    {
        var grid = Grid(size, spacing: spacing);

        var cells = grid.GetLayoutDataAsList();

        Assert.Equal(expected.Length, cells.Count);
        for (var i = 0; i < expected.Length; i++)
        {
            Near(expected[i], cells[i].position);
            Assert.Equal(float3.One, cells[i].scale);
        }
    }

    [Fact]
    public void A_two_by_two_by_two_grid_counts_eight_and_reports_its_ends()
    {
        var grid = Grid(new int3(2, 2, 2));

        Assert.Equal(8, grid.GetCount());
        Assert.True(grid.IsTheLastIndex(7));
        Assert.False(grid.IsTheLastIndex(6));
        Assert.True(grid.IsOutOfRange(8));
        Assert.False(grid.IsOutOfRange(7));
        Assert.False(grid.IsOutOfRange(-1));   // only the upper end is checked
        // Index 5 is cell (1, 0, 1): right column, front row, upper layer.
        Near(new float3(0.5f, 1.5f, 0.5f), grid.GetTransformDataOfIndex(5).position);
        Assert.Throws<IndexOutOfRangeException>(() => grid.GetTransformDataOfIndex(8));
        Assert.Throws<IndexOutOfRangeException>(() => grid.GetTransformDataOfIndex(-1));
    }

    [Fact]
    public void A_rotated_grid_takes_its_world_positions_once_and_later_moves_change_nothing()
    {
        var grid = Grid(new int3(3, 1, 1), place: t =>
        {
            t.Position = new float3(10, 0, 0);
            t.Rotation = Mathf.Euler(0, 90, 0);
        });

        // Local +x points along world −z after a quarter turn about y.
        Near(new float3(10, 0.5f, 1), grid.GetTransformDataOfIndex(0).position);
        Near(new float3(10, 0.5f, -1), grid.GetTransformDataOfIndex(2).position);
        Near(new float3(0, 90, 0), grid.GetTransformDataOfIndex(0).m_EulerAngles);

        grid.Transform.Position = new float3(-5, 3, 0);
        grid.Initialize();
        grid.GetLayoutDataAsList();

        Near(new float3(10, 0.5f, 1), grid.GetTransformDataOfIndex(0).position);
        Assert.True(grid.m_IsInitialized);
    }
}
