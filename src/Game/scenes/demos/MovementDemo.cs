/*
 * Sets up a small 3D scene in code that then runs by itself. Build places the camera, light, floor
 * and crates, and then adds the walker, the chaser, the follower and the pointer overlay. The
 * runtime's NavigationWorld is shared state: it is cleared, given the floor as walkable area, and
 * then has the crates carved out. Both characters come from Walker, after which Patrolling or
 * Watching gives them behaviours, states and a StateMachineController. WalkerTag links the two, as
 * the chaser's triggers compare against the tag on the walker's body.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Mathematics;
using Engine.Navigation;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using QuorvGames;
using QuorvGames.StateMachineBehaviour;

namespace Game.Scenes.Demos;

/// <summary>
/// A pink walker patrols a drawn route round three crates over the navigation grid; a purple one idles until the
/// walker enters its vision ring, then chases it; a lemon drop glides after the walker through a lazy transform;
/// a ring on the screen trails the pointer, shrinking while pressed.
/// </summary>
public static class MovementDemo
{
    public const string Name = "Demo.Movement";

    public const string WalkerTag = "Player";

    private static readonly Color Floor = new(0.22f, 0.26f, 0.42f);
    private static readonly Color Crate = new(0.36f, 0.78f, 0.98f);

    public static void Build()
    {
        var camera = new SceneObject("Main Camera") { Tag = RenderWorld.MainCameraTag };
        camera.Transform.Position = new float3(0, 16f, -11f);
        camera.Transform.Rotation = Mathf.Euler(56, 0, 0);
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = 55;
        lens.BackgroundColor = new Color(0.12f, 0.14f, 0.24f);
        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Mathf.Euler(50, -30, 0);
        sun.AddComponent<Light>();

        var navigation = Runtime.Current!.GetSystem<NavigationWorld>();
        // The navigation world belongs to the runtime, not to this scene, so areas added earlier
        // would otherwise still be there.
        navigation.Clear();
        // One unit thick and centred at -0.5, so its top lies at y = 0, the height everything else
        // stands on. It passes null because a floor must not be carved out.
        Block("Floor", new float3(0, -0.5f, 0), new float3(12, 1, 17), Floor, null);
        // The walkable area is 0.6 smaller than the 12 by 17 floor in each direction, which keeps
        // paths away from the edge.
        navigation.AddWalkable(WalkableArea.Around(float3.Zero, 11.4f, 16.4f));
        Block("Crate A", new float3(-2.2f, 0.6f, 2.5f), new float3(2f, 1.2f, 2f), Crate, navigation);
        Block("Crate B", new float3(2.4f, 0.6f, -1f), new float3(1.6f, 1.2f, 3f), Crate, navigation);
        Block("Crate C", new float3(-1.5f, 0.6f, -4.5f), new float3(3f, 1.2f, 1.2f), Crate, navigation);

        // Starts on the first point of the patrol route.
        var walker = Walker("Walker", new float3(-4f, 0, -1.5f), new Color(0.96f, 0.4f, 0.52f), WalkerTag);
        Patrolling(walker, Route());
        // Starts about 10.3 units from the walker, well outside its vision radius of 3.2, but some
        // 1.3 from the route's third corner, so the patrol itself brings the walker into view.
        var chaser = Walker("Chaser", new float3(3.5f, 0, 5.5f), new Color(0.62f, 0.45f, 0.95f), "Untagged");
        Watching(chaser);
        Follower(walker);
        RecordingPointer();
    }

    /// <summary>
    /// The size is applied as the object's scale, so the mesh and the collider grow together. With
    /// a navigation world given, the footprint is also blocked: Crate A, 2 by 2, blocks 3 by 3.
    /// </summary>
    private static void Block(string name, float3 position, float3 size, Color color, NavigationWorld? carve)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        obj.Transform.LocalScale = size;
        obj.AddComponent<BoxCollider>();
        var r = obj.AddComponent<MeshRenderer>();
        r.Mesh = Mesh.RoundedCube(0.08f);
        r.SharedMaterial = new Material { Color = color };
        // Carved out with a margin of a walker's radius, so paths keep the body off the crate.
        carve?.AddBlocked(WalkableArea.Around(position with { Y = 0 }, size.X + 1f, size.Z + 1f));
    }

    private static PolyPath Route()
    {
        var obj = new SceneObject("Patrol Route");
        // Raised by 0.05 so that the drawn line lies just above the floor.
        obj.Transform.Position = new float3(0, 0.05f, 0);
        var path = obj.AddComponent<PolyPath>();
        path.points = new[] { new float3(-4f, 0, -1.5f), new float3(-4.2f, 0, 6.5f), new float3(4.3f, 0, 6.5f), new float3(4.4f, 0, -6.5f), new float3(-4.3f, 0, -6.8f) }
            .Select(p => new PolyPath.Point { position = p }).ToList();
        var line = obj.AddComponent<LineRenderer>();
        line.StartWidth = line.EndWidth = 0.08f;
        line.StartColor = line.EndColor = new Color(1f, 0.9f, 0.45f, 0.8f);
        // Draws the closing stretch from the fifth point back to the first.
        line.Loop = true;
        // Comes last, when both the points and the line's settings are in place.
        obj.AddComponent<PolyPathLineRenderer>().Rebuild();
        return path;
    }

    /// <summary>A jelly walker: the root shows it and carries the controller; its sphere body is simulated.</summary>
    private static ForceBasedCharacterController Walker(string name, float3 position, Color color, string tag)
    {
        var root = new SceneObject(name);
        root.Transform.Position = position;
        var material = new Material { Color = color };
        // Torso and head share one material, so a change to its colour affects both.
        Part(root.Transform, "Torso", Mesh.RoundedCube(0.4f), new float3(0, 0.55f, 0), new float3(0.8f, 1f, 0.7f), material);
        Part(root.Transform, "Head", Mesh.Sphere, new float3(0, 1.3f, 0), new float3(0.6f), material);
        // White and set forward along z, so that one can see which way the character faces.
        Part(root.Transform, "Nose", Mesh.Sphere, new float3(0, 1.3f, 0.3f), new float3(0.2f), new Material { Color = Color.white });

        // The tag goes on this child and not on the root, because the collider that enters the
        // vision trigger is here.
        var body = new SceneObject("Body") { Tag = tag };
        body.Transform.SetParent(root.Transform, false);
        var sphere = body.AddComponent<SphereCollider>();
        sphere.Radius = 0.45f;
        // The centre is as high as the radius, so the sphere just touches the floor when the root
        // is at y = 0.
        sphere.Center = new float3(0, 0.45f, 0);
        var rb = body.AddComponent<Rigidbody>();
        var animator = root.AddComponent<Animator>();
        animator.AddParameter("MovingBlendKey", AnimatorControllerParameterType.Float);
        root.AddComponent<NavMeshAgent>();
        // The body is set in the initialiser, so the component already has it when it is added.
        // AddComponent's result is cast back to the concrete type; the other behaviours here are
        // added the same way.
        return (ForceBasedCharacterController)root.AddComponent(new ForceBasedCharacterController { rb = rb });
    }

    /// <summary>
    /// Position and size are local to the parent, so the parts move with the character.
    /// </summary>
    private static void Part(Transform parent, string name, Mesh mesh, float3 position, float3 size, Material material)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent, false);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = size;
        var r = obj.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = material;
    }

    private static void Patrolling(ForceBasedCharacterController walker, PolyPath route)
    {
        var patrol = (Patrol)walker.SceneObject.AddComponent(new Patrol
        {
            patrolRoute = route,
            navMeshAgent = walker.GetComponent<NavMeshAgent>(),
            characterController = walker,
            animator = walker.GetComponent<Animator>(),
            PatrolSpeed = 0.22f,
        });
        // The state lives on an object of its own and points back to the behaviour on the walker;
        // the controller then starts with it.
        var state = (State)new SceneObject("Patrol State").AddComponent(new State { Behaviour = patrol });
        walker.SceneObject.AddComponent(new StateMachineController { entryState = state });
    }

    /// <summary>Idle until the walker enters the vision ring, chasing while it stays inside.</summary>
    private static void Watching(ForceBasedCharacterController chaser)
    {
        var vision = new SceneObject("Vision");
        // Parented to the chaser's root at no offset, so the trigger and its ring travel with it.
        vision.Transform.SetParent(chaser.Transform, false);
        var volume = vision.AddComponent<SphereCollider>();
        volume.Radius = 3.2f;
        volume.IsTrigger = true;
        var relay = vision.AddComponent<TriggerEvent>();
        // The ring's width of 6.4 is twice the trigger's radius of 3.2; change them together, or
        // the picture won't match what triggers the chase.
        Part(vision.Transform, "Vision Ring", Mesh.Cylinder, new float3(0, 0.02f, 0), new float3(6.4f, 0.02f, 6.4f), new Material { Color = new Color(0.62f, 0.45f, 0.95f, 0.35f) });

        var agent = chaser.GetComponent<NavMeshAgent>();
        var animator = chaser.GetComponent<Animator>();
        var idle = chaser.SceneObject.AddComponent(new Idle { characterController = chaser, animator = animator });
        var chase = chaser.SceneObject.AddComponent(new Chasing
        {
            visionTrigger = relay,
            enemyTag = WalkerTag,
            navMeshAgent = agent,
            characterController = chaser,
            animator = animator,
            ChasingSpeed = 0.3f,
        });
        // Both triggers listen to the same relay and tag: entering leads to the chase, leaving
        // leads back to idling.
        var seen = (EnterTrigger)vision.AddComponent(new EnterTrigger { trigger = relay, tagCompare = WalkerTag });
        var lost = (ExitTrigger)vision.AddComponent(new ExitTrigger { trigger = relay, tagCompare = WalkerTag });
        var watchObject = new SceneObject("Idle State");
        var chaseObject = new SceneObject("Chase State");
        // The two states refer to each other, so both are created first, then given their
        // transitions, and only then added to their objects.
        var watchState = new State { Behaviour = (StateBehaviour)idle };
        var chaseState = new State { Behaviour = (StateBehaviour)chase };
        watchState.TriggerTransitions.Add(new State.EventTriggerTransition { Event = seen, NewState = chaseState });
        chaseState.TriggerTransitions.Add(new State.EventTriggerTransition { Event = lost, NewState = watchState });
        watchObject.AddComponent(watchState);
        chaseObject.AddComponent(chaseState);
        chaser.SceneObject.AddComponent(new StateMachineController { entryState = watchState });
    }

    private static void Follower(ForceBasedCharacterController walker)
    {
        var drop = new SceneObject("Follower");
        // Uses the same offset of 2.4 as the follow component below, so the drop starts where it
        // belongs and doesn't jump.
        drop.Transform.Position = walker.Transform.Position + new float3(0, 2.4f, 0);
        drop.Transform.LocalScale = new float3(0.45f);
        var look = drop.AddComponent<MeshRenderer>();
        look.Mesh = Mesh.Sphere;
        look.SharedMaterial = new Material { Color = new Color(1f, 0.9f, 0.35f) };
        var lazy = (LazyTransform)drop.AddComponent(new LazyTransform { delayTime = 0.6f });
        drop.AddComponent(new DemoLazyFollow { lazy = lazy, target = walker.Transform, offset = new float3(0, 2.4f, 0) });
    }

    private static void RecordingPointer()
    {
        var screen = RectTransform.Create("Pointer Canvas");
        PanelBuilder.Stretch(screen);
        var canvas = screen.SceneObject.AddComponent<Canvas>();
        canvas.SortingOrder = 20;
        PanelBuilder.Label(screen, "Title", "Patrol · chase · lazy follow", new float2(0, 860), new float2(1000, 100), 56, PanelBuilder.WinTitleColor);
        // A corner radius of 45 on a square of 90 makes a circle.
        var finger = PanelBuilder.Panel(screen, "Finger", float2.Zero, new float2(90, 90), new Color(1f, 1f, 1f, 0.55f), 45f);
        var rect = finger.RectTransform;
        // Anchored to the bottom-left corner, so its anchored position counts from there and not
        // from the middle of the screen.
        rect.AnchorMin = rect.AnchorMax = float2.Zero;
        var lazy = (LazyTransform)rect.SceneObject.AddComponent(new LazyTransform { delayTime = 0.15f });
        // Gives the lazy transform full size as its starting scale before the finger controller
        // takes it over.
        lazy.LocalScale = float3.One;
        rect.SceneObject.AddComponent(new VideoRecordingFingerController { lazyTransform = lazy });
    }
}
