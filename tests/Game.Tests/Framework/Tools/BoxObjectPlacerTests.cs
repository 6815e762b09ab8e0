/*
 * Checks how a box is filled with copies of a template. The number of cells per axis is the size
 * divided by the spacing, rounded; the walk reports the index and position of each cell, and the
 * object count must agree with it. Placing then turns the cells into child objects. Copies that
 * are replaced or cleared leave only when the frame is stepped, so those tests step before they
 * count.
 */
using Engine.Core;
using Engine.Logging;
using Engine.Mathematics;
using Engine.Testing;
using QuorvGames;

namespace Game.Tests.Framework.Tools;

public sealed class BoxObjectPlacerTests : IDisposable
{
    private readonly HeadlessRuntime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// The template builds nothing beyond its root, so each copy is one child of the placer.
    /// </summary>
    private static BoxObjectPlacer Placer(float3 size, float3 spacing, bool fillInterior)
    {
        var placer = new SceneObject("placer").AddComponent<BoxObjectPlacer>();
        placer.size = size;
        placer.spacing = spacing;
        placer.fillInterior = fillInterior;
        placer.objectTemplate = new Prefab("cell", _ => { });
        return placer;
    }

    private static List<(int3 Index, float3 Position)> Cells(BoxObjectPlacer placer)
    {
        var cells = new List<(int3, float3)>();
        placer.IterateSpawnPoint((index, position) => cells.Add((index, position)));
        return cells;
    }

    /// <summary>
    /// With n cells per axis the surface holds n³ - (n - 2)³ cells: 27 - 1 = 26 for 3 and 64 - 8 =
    /// 56 for 4. Two per axis leave no interior, so filling changes nothing. The extent is (n - 1)
    /// * spacing / 2, so size 6 with spacing 2 gives 3 cells and reaches 2.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false, 1, 0f)]
    [InlineData(3, 1, false, 26, 1f)]
    [InlineData(3, 1, true, 27, 1f)]
    [InlineData(4, 1, false, 56, 1.5f)]
    [InlineData(2, 1, false, 8, 0.5f)]
    [InlineData(2, 1, true, 8, 0.5f)]
    [InlineData(6, 2, false, 26, 2f)]
    public void The_walk_visits_the_surface_or_the_whole_block_centred_on_the_centre(float size, float spacing, bool fill, int count, float extent)
    {
        var placer = Placer(new float3(size), new float3(spacing), fill);

        var cells = Cells(placer);

        Assert.Equal(count, cells.Count);
        Assert.Equal(count, placer.GetObjectCount());
        // Cells on edges and corners belong to several faces; distinct positions show that they
        // are visited once.
        Assert.Equal(cells.Count, cells.Select(c => c.Position).Distinct().Count());
        Assert.Equal(-extent, cells.Min(c => c.Position.X), 5);
        Assert.Equal(extent, cells.Max(c => c.Position.Z), 5);
        // In a block of three per axis this is the only cell that touches no face.
        if (!fill && size == 3) Assert.DoesNotContain(cells, c => c.Index == new int3(1, 1, 1));
    }

    [Fact]
    public void The_walk_runs_x_outermost_and_z_innermost_around_the_centre()
    {
        var placer = Placer(new float3(2, 2, 2), float3.One, false);
        placer.center = new float3(10, 0, 0);

        var cells = Cells(placer);

        Assert.Equal(new int3(0, 0, 0), cells[0].Index);
        Assert.Equal(new int3(0, 0, 1), cells[1].Index);
        Assert.Equal(new int3(0, 1, 0), cells[2].Index);
        // With two cells per axis, z changes at each step, y after 2 and x after 4.
        Assert.Equal(new int3(1, 0, 0), cells[4].Index);
        // The centre's x of 10 less half a spacing is 9.5; the other axes start at -0.5.
        Assert.Equal(new float3(9.5f, -0.5f, -0.5f), cells[0].Position);
    }

    /// <summary>
    /// One cell on y and z makes each cell part of the surface, so the total equals the count on x.
    /// 2.5 goes down to 2 and 3.5 up to 4, both to the even neighbour.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(2.4f, 2)]
    public void Counts_round_halves_to_even(float ratio, int nx)
    {
        var placer = Placer(new float3(ratio, 1, 1), float3.One, false);

        Assert.Equal(nx, Cells(placer).Count);
        Assert.Equal(nx, placer.GetObjectCount());
    }

    /// <summary>
    /// In the second case two axes are negative, and -3 * -3 * 3 = 27 would look like a valid
    /// count, so each axis has to be judged alone. In the last case the spacing on y is zero, which
    /// allows no cell count there.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f, 3f)]
    [InlineData(-3f, -3f, 3f, 1f)]
    [InlineData(3f, 3f, 3f, 0f)]
    public void A_box_without_cells_on_an_axis_counts_and_places_nothing(float sx, float sy, float sz, float spacingY)
    {
        var placer = Placer(new float3(sx, sy, sz), new float3(1, spacingY, 1), false);

        Assert.Empty(Cells(placer));
        Assert.Equal(0, placer.GetObjectCount());
        placer.UpdatePlacing();
        Assert.Equal(0, placer.Transform.ChildCount);
    }

    [Fact]
    public void Placing_again_replaces_the_copies_at_the_end_of_the_frame()
    {
        var placer = Placer(new float3(3), float3.One, false);
        placer.objectTemplate = new Prefab("cell", root => root.Tag = "Cell");

        placer.UpdatePlacing();
        // New copies are children at once, without a step.
        Assert.Equal(26, placer.Transform.ChildCount);
        Assert.Contains(placer.Transform.Children, c => c.LocalPosition == new float3(-1, 1, 0));
        Assert.All(placer.Transform.Children, c => Assert.Equal("Cell", c.SceneObject.Tag));

        placer.size = new float3(2);
        placer.UpdatePlacing();
        // The step lets the 26 old copies go, which leaves the 8 of the smaller box.
        _runtime.Step();
        Assert.Equal(8, placer.Transform.ChildCount);

        placer.Clear();
        _runtime.Step();
        Assert.Equal(0, placer.Transform.ChildCount);
    }

    [Fact]
    public void Placing_without_a_template_logs_an_error_and_places_nothing()
    {
        // The sink has to be in place before placing starts, as it captures the error that the
        // last check reads.
        using var log = new CaptureSink();
        var placer = Placer(new float3(3), float3.One, false);
        placer.objectTemplate = null;

        placer.UpdatePlacing();

        Assert.Equal(0, placer.Transform.ChildCount);
        Assert.Contains(log.Messages(LogType.Error), m => m.Contains("no object template"));
    }
}
