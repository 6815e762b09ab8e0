namespace Engine.Navigation;

/// <summary>What a mover asks of a navigation agent: the agent only finds paths, it never moves anything.</summary>
public interface INavMeshAgent
{
    /// <summary>False for a disabled agent component.</summary>
    bool enabled { get; }

    bool isOnNavMesh { get; }

    /// <summary>Puts the agent at the position at once; false when that is off the mesh.</summary>
    bool Warp(float3 position);

    /// <summary>Fills <paramref name="path"/> from the agent's position to the target; false when none leads there.</summary>
    bool CalculatePath(float3 targetPosition, NavMeshPath path);
}
