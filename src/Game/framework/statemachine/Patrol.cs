using Engine.Animation;
using Engine.Navigation;
using QuorvGames.StateMachine;

namespace QuorvGames.StateMachineBehaviour;

/// <summary>Walks the character from check point to check point of a route, going round from the last to the first.</summary>
public sealed class Patrol : StateBehaviour
{
    private readonly List<float3> _route = new();

    public PolyPath? patrolRoute;

    public float reachCheckPointThreshold = 1f;

    public INavMeshAgent? navMeshAgent;

    public ForceBasedCharacterController? characterController;

    public Animator? animator;

    public string MovingBlendKey = "MovingBlendKey";

    public float PatrolSpeed = 0.2f;

    public float3 TargetPosition;

    public bool reachTarget;

    public NavMeshPath? navMeshPath;

    protected override void Awake()
    {
        navMeshPath = new NavMeshPath();
        TargetPosition = Transform.Position;
    }

    public override void UpdateBehaviour()
    {
        UpdateTargetPoint();
        UpdateMoving();
    }

    /// <summary>Once the check point is reached, the next one along the route that is not already within reach.</summary>
    public void UpdateTargetPoint()
    {
        var here = Transform.Position;
        reachTarget = float3.Distance(here, TargetPosition) <= reachCheckPointThreshold;
        if (!reachTarget || patrolRoute == null) return;
        patrolRoute.GetWorldPosition(_route);
        var candidate = ClosestPointIndex(_route);
        if (candidate < 0) return;
        for (var steps = 0; steps < _route.Count && float3.Distance(_route[candidate], here) <= reachCheckPointThreshold; steps++)
            candidate = (candidate + 1) % _route.Count;
        TargetPosition = _route[candidate];
    }

    public void UpdateMoving() =>
        MovementSteer.Towards(Transform.Position, TargetPosition, PatrolSpeed, navMeshAgent, navMeshPath ??= new NavMeshPath(),
            characterController, animator, MovingBlendKey);

    /// <summary>The point nearest to this object, first of equals; −1 for none.</summary>
    public int ClosestPointIndex(List<float3> points) => NavSteering.ClosestIndex(points, Transform.Position);
}
