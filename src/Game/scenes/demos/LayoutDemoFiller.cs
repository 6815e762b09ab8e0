/*
 * Runs one endless routine from Start: fill the grid, raise the event at the last index, pause,
 * clear, repeat. Place records each cube in a list so the round can be destroyed together, while
 * the mesh and the materials are made once and shared. The grid, variable, notifier and banner
 * must be assigned before Start.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Routines;
using Zentrel.Events;

namespace Game.Scenes.Demos;

/// <summary>Drops a cube into each cell of the grid in index order, announces the full grid, then starts over.</summary>
public sealed class LayoutDemoFiller : Component
{
    private static readonly Color[] Jelly =
    [
        new(0.96f, 0.33f, 0.42f), new(1f, 0.72f, 0.2f), new(0.36f, 0.82f, 0.45f),
        new(0.3f, 0.62f, 0.98f), new(0.72f, 0.45f, 0.95f), new(0.2f, 0.85f, 0.85f),
    ];

    private readonly List<SceneObject> _cubes = new();
    private Mesh? _mesh;
    private Material[]? _materials;

    public GridLayoutGroup3D grid = null!;
    public IntVariable placed = null!;
    public GameEventNotifier notifier = null!;
    public SceneObject banner = null!;

    protected override void Start() => StartRoutine(CR_Fill());

    private IEnumerator<Wait> CR_Fill()
    {
        _mesh = Mesh.RoundedCube(0.22f);
        _materials = Array.ConvertAll(Jelly, color => new Material { Color = color });
        while (true)
        {
            // The grid itself ends the loop, so another grid size needs no change here; 24 cells
            // take about 24 × 0.12 = 2.9 seconds.
            for (var i = 0; !grid.IsOutOfRange(i); i++)
            {
                yield return Wait.ForSeconds(0.12f);
                Place(i);
                placed.value = i + 1;
                if (grid.IsTheLastIndex(i)) notifier.RaiseEvent();
            }
            yield return Wait.ForSeconds(1.5f);
            foreach (var cube in _cubes) SceneObject.Destroy(cube);
            // Forgets the destroyed cubes, or the next round would destroy them again.
            _cubes.Clear();
            placed.value = 0;
            banner.SetActive(false);
        }
    }

    private void Place(int index)
    {
        var cell = grid.GetTransformDataOfIndex(index);
        var cube = new SceneObject($"Cube {index}");
        cube.Transform.SetPositionAndRotation(cell.position, cell.rotation);
        cube.Transform.LocalScale = new float3(0.9f);
        var renderer = cube.AddComponent<MeshRenderer>();
        renderer.Mesh = _mesh;
        // The six materials repeat in turn: index 7 uses material 1.
        renderer.SharedMaterial = _materials![index % _materials.Length];
        _cubes.Add(cube);
    }
}
