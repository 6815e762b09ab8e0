using Engine.Core;
using Engine.Mathematics;

/// <summary>
/// The cells of a three-dimensional grid around its object, computed once. Grid x runs along local
/// +x (centred), grid y along local −z (centred, row 0 at the +z end) and grid z stacks upward from
/// the object's origin. The world positions are taken when computed and do not follow later moves.
/// </summary>
public class GridLayoutGroup3D : Component, ILayoutGroup3D
{
    /// <summary>Cell extent: x the width (local x), y the depth (local z), z the height (local y).</summary>
    public float3 m_CellSize = float3.One;

    /// <summary>Gap between neighbouring cells, per grid axis as for the cell size.</summary>
    public float3 m_CellSpacing = float3.Zero;

    public int3 m_GridSize = int3.one;

    public bool m_IsInitialized;

    /// <summary>Local position of the centre of cell (0, 0, 0).</summary>
    public float3 m_StartCorner;

    /// <summary>World positions of the cell centres, indexed [x, y, z].</summary>
    public float3[,,]? m_GridPositions;

    public int lengthX => m_GridSize.x;

    public int lengthY => m_GridSize.y;

    public int lengthZ => m_GridSize.z;

    protected override void Awake() => Initialize();

    /// <summary>Computes the layout the first time; later calls do nothing.</summary>
    public void Initialize()
    {
        if (m_IsInitialized) return;
        m_IsInitialized = true;
        var c = m_CellSize;
        var s = m_CellSpacing;
        int nx = m_GridSize.x, ny = m_GridSize.y, nz = m_GridSize.z;
        m_StartCorner = new float3(
            c.X / 2f - ((c.X + s.X) * nx - s.X) / 2f,
            c.Z / 2f,
            ((c.Y + s.Y) * ny - s.Y) / 2f - c.Y / 2f);
        m_GridPositions = new float3[nx, ny, nz];
        for (var z = 0; z < nz; z++)
            for (var y = 0; y < ny; y++)
                for (var x = 0; x < nx; x++)
                {
                    var local = new float3(
                        m_StartCorner.X + x * (c.X + s.X),
                        m_StartCorner.Y + z * (c.Z + s.Z),
                        m_StartCorner.Z - y * (c.Y + s.Y));
                    m_GridPositions[x, y, z] = Transform.TransformPoint(local);
                }
    }

    public int GetCount() => m_GridSize.x * m_GridSize.y * m_GridSize.z;

    public bool IsTheLastIndex(int index) => index == GetCount() - 1;

    /// <summary>Only the upper end is checked: a negative index is not reported.</summary>
    public bool IsOutOfRange(int index) => index >= GetCount();

    /// <summary>The cell's stored world position, the object's current world rotation and scale 1.</summary>
    public TransformData GetTransformDataOfIndex(int index)
    {
        if (m_GridPositions == null) throw new IndexOutOfRangeException("The grid layout has not been computed yet.");
        var cell = CalculateIndex3D(index);
        return new TransformData(m_GridPositions[cell.x, cell.y, cell.z], Transform.Rotation, float3.One);
    }

    public List<TransformData> GetLayoutDataAsList()
    {
        Initialize();
        var count = GetCount();
        var list = new List<TransformData>(count);
        for (var i = 0; i < count; i++) list.Add(GetTransformDataOfIndex(i));
        return list;
    }

    private int3 CalculateIndex3D(int index) => new(
        index % m_GridSize.x,
        index / m_GridSize.x % m_GridSize.y,
        index / (m_GridSize.x * m_GridSize.y));
}
