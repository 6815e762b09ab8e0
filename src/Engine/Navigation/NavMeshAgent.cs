using Engine.Core;

namespace Engine.Navigation;

/// <summary>
/// A path finder on the runtime's walkable areas. It has its own position (moved by <see cref="Warp"/>, starting at
/// its object's) and never moves its object.
/// </summary>
public sealed class NavMeshAgent : Component, INavMeshAgent
{
    private bool _placed;
    private float3 _position;

    public bool enabled => Enabled && !IsDestroyed;

    public float3 AgentPosition => _placed ? _position : Transform.Position;

    public bool isOnNavMesh => enabled && World.IsOnMesh(AgentPosition);

    private NavigationWorld World => SceneObject.Runtime.GetSystem<NavigationWorld>();

    public bool Warp(float3 position)
    {
        _position = position;
        _placed = true;
        return isOnNavMesh;
    }

    public bool CalculatePath(float3 targetPosition, NavMeshPath path)
    {
        path.ClearCorners();
        return enabled && World.CalculatePath(AgentPosition, targetPosition, path);
    }
}
