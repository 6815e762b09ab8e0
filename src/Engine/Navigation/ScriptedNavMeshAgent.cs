namespace Engine.Navigation;

/// <summary>An agent whose answers a test sets: on the mesh or not (before and after a warp), and the path it gives.</summary>
public sealed class ScriptedNavMeshAgent : INavMeshAgent
{
    private readonly List<float3> _corners = new();

    public bool enabled { get; set; } = true;

    public bool isOnNavMesh { get; set; } = true;

    /// <summary>What <see cref="isOnNavMesh"/> becomes after a warp; null keeps it.</summary>
    public bool? OnMeshAfterWarp { get; set; }

    /// <summary>Whether a path query succeeds.</summary>
    public bool PathSucceeds { get; set; } = true;

    public List<float3> Warps { get; } = new();

    public List<float3> Queries { get; } = new();

    /// <summary>The corners every successful query gives.</summary>
    public ScriptedNavMeshAgent WithCorners(params float3[] corners)
    {
        _corners.Clear();
        _corners.AddRange(corners);
        return this;
    }

    public bool Warp(float3 position)
    {
        Warps.Add(position);
        if (OnMeshAfterWarp is { } after) isOnNavMesh = after;
        return isOnNavMesh;
    }

    public bool CalculatePath(float3 targetPosition, NavMeshPath path)
    {
        Queries.Add(targetPosition);
        path.ClearCorners();
        if (!PathSucceeds) return false;
        foreach (var c in _corners) path.AddCorner(c);
        return true;
    }
}
