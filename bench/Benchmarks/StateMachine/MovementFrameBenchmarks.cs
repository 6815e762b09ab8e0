/*
 * Drives a headless scene of patrolling walkers and lazy followers one frame at a time. Setup lays
 * the floor and the navigation areas, builds the walkers and followers, then runs Frame 600 times
 * so measurement begins with everything in motion. Frame hands new positions only to the
 * followers; the walkers advance through the runtime step. The _frame counter is not reset after
 * warm-up, so measured frames continue the same motion.
 */
using BenchmarkDotNet.Attributes;
using Engine.Animation;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using Engine.Testing;
using QuorvGames;
using QuorvGames.StateMachineBehaviour;

namespace Benchmarks.StateMachine;

/// <summary>
/// One frame of ten characters patrolling square routes over the navigation grid (a path query each per frame)
/// and ten lazy transforms chasing targets that move every frame.
/// </summary>
[MemoryDiagnoser]
public class MovementFrameBenchmarks
{
    private HeadlessRuntime _headless = null!;
    private LazyTransform[] _lazy = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _headless = new HeadlessRuntime();
        var floor = new SceneObject("floor");
        floor.Transform.Position = new float3(0, -0.5f, 0);
        // One unit thick and centred at -0.5, the box has its top face at y = 0, the height the
        // walkers start at.
        floor.AddComponent<BoxCollider>().Size = new float3(60, 1, 60);
        var navigation = _headless.Runtime.GetSystem<NavigationWorld>();
        navigation.AddWalkable(new WalkableArea(-25, -25, 25, 25, 0));
        navigation.AddBlocked(new WalkableArea(-2, -2, 2, 2, 0));
        for (var i = 0; i < 10; i++) Walker(i);
        _lazy = new LazyTransform[10];
        for (var i = 0; i < _lazy.Length; i++) _lazy[i] = new SceneObject("lazy").AddComponent<LazyTransform>();
        for (var i = 0; i < 600; i++) Frame(); // warm: every walker has turned a few corners
    }

    private static void Walker(int i)
    {
        // Centres run from x = -18 to 18, alternating between z = -8 and 8. With corners 1.5 and 3
        // away, routes stay inside the 25-unit bounds and outside the blocked middle square.
        var centre = new float3(-18 + i * 4, 0, i % 2 == 0 ? -8 : 8);
        var root = new SceneObject("walker");
        root.Transform.Position = centre;
        var body = new SceneObject("body");
        body.Transform.SetParent(root.Transform, false);
        var sphere = body.AddComponent<SphereCollider>();
        sphere.Radius = 0.45f;
        sphere.Center = new float3(0, 0.45f, 0);
        // The initializer sets rb before the controller is added to the root.
        var controller = (ForceBasedCharacterController)root.AddComponent(new ForceBasedCharacterController { rb = body.AddComponent<Rigidbody>() });
        var animator = root.AddComponent<Animator>();
        animator.AddParameter("MovingBlendKey", AnimatorControllerParameterType.Float);
        var route = new SceneObject("route").AddComponent<PolyPath>();
        route.points = [];
        foreach (var corner in new[] { new float3(-1.5f, 0, -3), new float3(1.5f, 0, -3), new float3(1.5f, 0, 3), new float3(-1.5f, 0, 3) })
            route.points.Add(new PolyPath.Point { position = centre + corner });
        var patrol = (Patrol)root.AddComponent(new Patrol
        {
            patrolRoute = route,
            navMeshAgent = root.AddComponent<NavMeshAgent>(),
            characterController = controller,
            animator = animator,
        });
        var state = (State)new SceneObject("patrol").AddComponent(new State { Behaviour = patrol });
        root.AddComponent(new StateMachineController { entryState = state });
    }

    [GlobalCleanup]
    public void Cleanup() => _headless.Dispose();

    [Benchmark]
    public void Frame()
    {
        _frame++;
        // Targets circle at radius 5, each one radian ahead of the previous, moving about 0.25
        // units per frame.
        for (var i = 0; i < _lazy.Length; i++)
            _lazy[i].Position = new float3(MathF.Sin(_frame * 0.05f + i), 0, MathF.Cos(_frame * 0.05f + i)) * 5f;
        _headless.Runtime.Step(HeadlessRuntime.FrameTime);
    }
}
