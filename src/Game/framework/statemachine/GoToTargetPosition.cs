using Engine.Core;
using Engine.Navigation;

namespace QuorvGames.StateMachine;

/// <summary>
/// Heads an actor for a target over the navigation mesh: each update it asks the agent (moved onto the actor) for a
/// path and steers for its next corner, slowing within a unit of it. Flags tell whether the goal is reached, whether
/// the actor still moves and whether a path leads all the way.
/// </summary>
public sealed partial class GoToTargetPosition : StateMachine.Behaviour
{
    public IMoveActor? actor;

    public Transform? targetPosition;

    public INavMeshAgent? navMeshAgent;

    public float reachThreshold = 0.4f;

    public NavMeshPath? navMeshPath;

    public bool ReachTargetPosition { get; private set; }

    public bool CanRun { get; private set; }

    public bool PathFound { get; private set; }

    public INavMeshAgent? NavMeshAgent => navMeshAgent;

    public float3 TargetPosition => GetTargetPosition();

    public void Init(IMoveActor actor)
    {
        navMeshPath = new NavMeshPath();
        this.actor = actor;
    }

    public override void Disable()
    {
        base.Disable();
        actor?.SetMoveDirection(float3.Zero);
    }

    public float3 GetTargetPosition() => ProjectPosition(targetPosition?.Position ?? float3.Zero);

    public float3 ProjectPosition(float3 position) => NavSteering.ProjectPosition(position);

    public override void Update()
    {
        if (actor == null) return;
        navMeshPath ??= new NavMeshPath();
        var goal = GetTargetPosition();
        var position = actor.GetPosition();
        var steer = goal;
        PathFound = true;
        if (navMeshAgent is { isOnNavMesh: true } agent)
        {
            PathFound = false;
            agent.Warp(position);
            if (agent.isOnNavMesh && agent.CalculatePath(goal, navMeshPath) && NavSteering.NextCorner(navMeshPath) is { } corner)
            {
                steer = corner;
                var end = navMeshPath[navMeshPath.CornerCount - 1];
                if (NavSteering.GroundBelow(end, out var ground) && float3.Distance(ground, goal) < 0.01f) PathFound = true;
            }
        }
        var direction = NavSteering.Direction(position, steer);
        var speed = MathF.Min(float3.Distance(actor.GetPosition(), steer), 1f);
        actor.SetMoveDirection(direction * speed);
        CanRun = speed > 0.1f;
        var target = targetPosition?.Position ?? float3.Zero;
        ReachTargetPosition = float3.Distance(ProjectPosition(actor.GetPosition()), ProjectPosition(target)) < reachThreshold;
    }

    /// <summary>Whether the mesh leads all the way to the target (an agent off the mesh does not judge: true).</summary>
    public bool IsClearPathFound()
    {
        if (navMeshAgent is not { enabled: true } agent) return false;
        if (!agent.isOnNavMesh) return true;
        navMeshPath ??= new NavMeshPath();
        agent.Warp(actor?.GetPosition() ?? float3.Zero);
        if (!agent.isOnNavMesh) return false;
        var goal = GetTargetPosition();
        if (!agent.CalculatePath(goal, navMeshPath) || navMeshPath.CornerCount == 0) return false;
        if (!NavSteering.GroundBelow(navMeshPath[navMeshPath.CornerCount - 1], out var ground)) return false;
        return float3.Distance(ground, goal) < 0.01f;
    }

    /// <summary>Where the navigation path ends; the actor's position when there is none.</summary>
    public float3 GetNavMeshEndPoint()
    {
        if (navMeshAgent == null) return float3.Zero;
        navMeshPath ??= new NavMeshPath();
        var position = actor?.GetPosition() ?? float3.Zero;
        if (navMeshAgent.isOnNavMesh && navMeshAgent.Warp(position) && navMeshAgent.CalculatePath(GetTargetPosition(), navMeshPath) && navMeshPath.CornerCount > 0)
            return navMeshPath[navMeshPath.CornerCount - 1];
        return actor != null ? position : float3.Zero;
    }
}
