/*
 * Init supplies the actor and must come before Enable, which picks the first target from the
 * route. Each Update then picks a new target if the current one is reached, asks the agent for a
 * path to it and sends the actor a direction scaled by speed. Disable sends a zero direction.
 */
using Engine.Navigation;

namespace QuorvGames.StateMachine;

/// <summary>
/// Walks an actor along a poly path over the navigation mesh: it heads for the route point after the nearest one
/// once that is reached, wrapping with <see cref="loop"/> or staying at the last point without it.
/// </summary>
public sealed partial class FollowPath : StateMachine.Behaviour
{
    /// <summary>
    /// Reused buffer, refilled with the path's world positions at each target update.
    /// </summary>
    private readonly List<float3> _route = new();

    public IMovingActor? movingActor;

    public PolyPath? movingPath;

    public float targetReachThreshold = 0.4f;

    public INavMeshAgent? navMeshAgent;

    public bool loop;

    public float3 targetPosition;

    public NavMeshPath? navMeshPath;

    public bool foundPath = true;

    public bool canRun = true;

    public float3 TargetPosition => targetPosition;

    public PolyPath? MovingPath => movingPath;

    public INavMeshAgent? NavMeshAgent => navMeshAgent;

    public bool FoundPath => foundPath;

    public bool CanRun => canRun;

    public void Init(IMovingActor movingActor)
    {
        this.movingActor = movingActor;
        navMeshPath = new NavMeshPath();
    }

    public override void Enable()
    {
        base.Enable();
        UpdateTargetPosition();
    }

    public override void Disable()
    {
        base.Disable();
        movingActor?.SetMoveDirection(float3.Zero);
    }

    public float3 ProjectPosition(float3 position) => NavSteering.ProjectPosition(position);

    /// <summary>The route point after the nearest one when that is reached; an empty route keeps the current target.</summary>
    public void UpdateTargetPosition()
    {
        if (movingActor == null || movingPath == null) return;
        var here = ProjectPosition(movingActor.GetPosition());
        movingPath.GetWorldPosition(_route);
        for (var i = 0; i < _route.Count; i++) _route[i] = ProjectPosition(_route[i]);
        var index = NavSteering.ClosestIndex(_route, here);
        if (index < 0) return;
        // With four points, reaching index 1 targets 2; reaching index 3 targets 0 when looping,
        // else stays at 3.
        if (float3.Distance(_route[index], here) < targetReachThreshold)
            index = index + 1 < _route.Count ? index + 1 : loop ? 0 : _route.Count - 1;
        targetPosition = _route[index];
    }

    public bool ReachCurrentTarget() =>
        movingActor != null && float3.Distance(ProjectPosition(movingActor.GetPosition()), ProjectPosition(targetPosition)) < targetReachThreshold;

    public override void Update()
    {
        if (movingActor == null) return;
        navMeshPath ??= new NavMeshPath();
        if (ReachCurrentTarget()) UpdateTargetPosition();
        var goal = targetPosition;
        var position = movingActor.GetPosition();
        var steer = goal;
        // Without an agent on the mesh the actor heads straight for the goal and this stays true.
        foundPath = true;
        if (navMeshAgent is { isOnNavMesh: true } agent)
        {
            foundPath = false;
            // Moves the agent to the actor so the path starts there; the mesh check is repeated
            // because the warp may change it.
            agent.Warp(position);
            if (agent.isOnNavMesh && agent.CalculatePath(goal, navMeshPath))
            {
                if (NavSteering.NextCorner(navMeshPath) is { } corner) steer = corner;
                // A path counts as found only if its last corner lies within 0.01 of the target,
                // so one ending short does not.
                if (navMeshPath.CornerCount > 0 && float3.Distance(navMeshPath[navMeshPath.CornerCount - 1], targetPosition) < 0.01f) foundPath = true;
            }
        }
        // Slows the actor within one unit of the steering point: 0.3 away gives speed 0.3, 5 away
        // gives 1.
        var speed = MathF.Min(float3.Distance(movingActor.GetPosition(), steer), 1f);
        movingActor.SetMoveDirection(NavSteering.Direction(position, steer) * speed);
        canRun = speed > 0.1f;
    }
}
