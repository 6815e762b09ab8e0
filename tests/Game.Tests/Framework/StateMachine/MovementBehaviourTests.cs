/*
 * Checks the behaviours that move something: going to a target, following a route, patrolling,
 * idling and chasing. Scripted navigation agents decide whether there is a mesh and which corners
 * a path has, so each steering case is set up exactly. Most tests call the behaviour's update
 * directly and read the velocity it hands to a plain actor or a character controller. The chase
 * tests also step the runtime, because they need physics to report who is in view. The constructor
 * lays a floor that target points are projected onto.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using Engine.Testing;
using QuorvGames;
using QuorvGames.StateMachine;
using QuorvGames.StateMachineBehaviour;

namespace Game.Tests.Framework.StateMachine;

public sealed class MovementBehaviourTests : IDisposable
{
    private readonly HeadlessRuntime _runtime = new();

    /// <summary>A floor whose top is at y = 0, so projections from above land there.</summary>
    public MovementBehaviourTests()
    {
        var floor = new SceneObject("floor");
        floor.Transform.Position = new float3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>().Size = new float3(100, 1, 100);
    }

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// Stands in for a character in both movement behaviours. Velocity starts at (9, 9, 9), a value
    /// no test expects, so a behaviour that never sets a direction is noticed.
    /// </summary>
    private sealed class Actor : GoToTargetPosition.IMoveActor, FollowPath.IMovingActor
    {
        public float3 Position;
        public float3 Velocity = new(9, 9, 9);

        public void SetMoveDirection(float3 vector) => Velocity = vector;

        public float3 GetPosition() => Position;
    }

    private static void Close(float3 expected, float3 actual) =>
        Assert.True(float3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    /// <summary>
    /// The goal, the agent and the actor are all in place before the first Update, which the tests
    /// call themselves.
    /// </summary>
    private static (GoToTargetPosition, Actor) GoTo(float3 from, float3 target, INavMeshAgent agent)
    {
        var goal = new SceneObject("goal").Transform;
        goal.Position = target;
        var actor = new Actor { Position = from };
        var b = new GoToTargetPosition { targetPosition = goal, navMeshAgent = agent };
        b.Init(actor);
        return (b, actor);
    }

    [Fact]
    public void Off_the_mesh_go_to_heads_straight_for_the_projected_target_and_counts_the_path_found()
    {
        var (b, actor) = GoTo(float3.Zero, new float3(4, 3, 0), new ScriptedNavMeshAgent { isOnNavMesh = false });
        b.Update();
        // The goal is 4 units away once projected, and the velocity is capped at length 1.
        Close(new float3(1, 0, 0), actor.Velocity);
        Assert.True(b.PathFound && b.CanRun && !b.ReachTargetPosition);
        // The goal at (4, 3, 0) is projected down onto the floor, which gives (4, 0, 0).
        Close(new float3(4, 0, 0), b.TargetPosition);
        Assert.True(b.IsClearPathFound());
    }

    /// <summary>
    /// The goal (6, 2, 0) projects to (6, 0, 0). A path that ends there counts as found, while one
    /// that ends at (5, 0, 0) stops a unit short and does not, although the steering is the same in
    /// both cases.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_path_of_two_corners_or_more_steers_for_the_second_and_judges_the_end(bool endsAtTarget)
    {
        var end = endsAtTarget ? new float3(6, 0, 0) : new float3(5, 0, 0);
        var agent = new ScriptedNavMeshAgent().WithCorners(float3.Zero, new float3(0, 0, 0.5f), end);
        var (b, actor) = GoTo(float3.Zero, new float3(6, 2, 0), agent);
        b.Update();
        Close(new float3(0, 0, 0.5f), actor.Velocity); // capped speed: half a unit from the corner
        Assert.Equal(endsAtTarget, b.PathFound);
        Assert.Equal(endsAtTarget, b.IsClearPathFound());
        Close(end, b.GetNavMeshEndPoint());
        // The agent is warped to the actor's position before it is asked for a path.
        Assert.Equal(float3.Zero, agent.Warps[0]);
    }

    [Fact]
    public void On_the_mesh_without_a_path_go_to_still_heads_straight_for_the_goal_but_finds_no_path()
    {
        var agent = new ScriptedNavMeshAgent { PathSucceeds = false };
        var (b, actor) = GoTo(float3.Zero, new float3(0, 0, 3), agent);
        b.Update();
        // The fallback to a straight line still moves the actor, so a velocity alone does not
        // prove that a path was found.
        Close(new float3(0, 0, 1), actor.Velocity);
        Assert.False(b.PathFound);
        Assert.False(b.IsClearPathFound());
        Close(float3.Zero, b.GetNavMeshEndPoint());
    }

    [Fact]
    public void An_agent_that_leaves_the_mesh_on_the_warp_asks_for_no_path()
    {
        // The agent starts on the mesh and loses it through the warp, so the mesh check has to be
        // made again afterwards. No path may be asked for then, and the actor heads straight for
        // the goal.
        var agent = new ScriptedNavMeshAgent { OnMeshAfterWarp = false };
        var (b, actor) = GoTo(float3.Zero, new float3(2, 0, 0), agent);
        b.Update();
        Assert.Empty(agent.Queries);
        Assert.False(b.PathFound);
        Close(new float3(1, 0, 0), actor.Velocity);
    }

    /// <summary>
    /// Two separate limits are covered. At 0.05 the actor is too close to run; at 0.3 it can run
    /// but already counts as having reached the target; at 0.5 it can run and has not arrived.
    /// </summary>
    [Theory]
    [InlineData(0.05f, false, true)]
    [InlineData(0.3f, true, true)]
    [InlineData(0.5f, true, false)]
    public void Within_a_tenth_of_the_steer_point_it_cannot_run(float gap, bool canRun, bool reached)
    {
        var (b, actor) = GoTo(float3.Zero, new float3(gap, 0, 0), new ScriptedNavMeshAgent { isOnNavMesh = false });
        b.Update();
        Assert.Equal(canRun, b.CanRun);
        Assert.Equal(reached, b.ReachTargetPosition);
        // Below the cap of 1 the speed equals the remaining distance, so the actor slows down as
        // it comes near.
        Assert.Equal(gap, actor.Velocity.Length(), 4);
        // Disabling must clear the last direction, or the actor would keep moving after the state
        // is left.
        b.Disable();
        Assert.Equal(float3.Zero, actor.Velocity);
    }

    /// <summary>
    /// Enable already chooses the first target, so a test can check it before any Update. The agent
    /// is off the mesh here; a test that needs a path replaces it afterwards.
    /// </summary>
    private static FollowPath Follow(Actor actor, bool loop, params float3[] points)
    {
        var path = new SceneObject("route").AddComponent<PolyPath>();
        path.points = points.Select(p => new PolyPath.Point { position = p }).ToList();
        var b = new FollowPath { movingPath = path, loop = loop, navMeshAgent = new ScriptedNavMeshAgent { isOnNavMesh = false } };
        b.Init(actor);
        b.Enable();
        return b;
    }

    /// <summary>
    /// The only point is projected to the origin, 0.1 from the actor, which is too close to run.
    /// Having no next point must work with and without looping.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_single_point_route_keeps_the_follower_at_it(bool loop)
    {
        var actor = new Actor { Position = new float3(0.1f, 0, 0) };
        var b = Follow(actor, loop, new float3(0, 1, 0));
        b.Update();
        Close(float3.Zero, b.TargetPosition);
        Assert.False(b.CanRun);
    }

    /// <summary>
    /// The expected value is an index into the route: 2 keeps the last point, 0 returns to the
    /// first.
    /// </summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 0)]
    public void At_the_last_point_the_follower_stays_or_loops(bool loop, int expected)
    {
        float3[] route = [new(0, 1, 0), new(5, 1, 0), new(10, 1, 0)];
        var actor = new Actor();
        var b = Follow(actor, loop, route);
        Close(new float3(5, 0, 0), b.TargetPosition); // the nearest point is reached already: the next one

        // Within 0.1 of the second point, so the update moves the target on to the third.
        actor.Position = new float3(5.1f, 0, 0);
        b.Update();
        Close(new float3(10, 0, 0), b.TargetPosition);
        // Now 0.1 from the last point, where the two cases part.
        actor.Position = new float3(9.9f, 0, 0);
        b.Update();
        // Route points lie at y = 1 and targets are projected onto the floor, so the expected
        // height is set to 0.
        Close(route[expected] with { Y = 0 }, b.TargetPosition);
        Assert.True(b.FoundPath);
    }

    [Fact]
    public void An_empty_route_keeps_the_followers_target()
    {
        var actor = new Actor { Position = new float3(3, 0, 3) };
        // No points are passed, so there is nothing to choose from and the target set by hand must
        // survive the update.
        var b = Follow(actor, false);
        b.targetPosition = new float3(1, 0, 1);
        b.UpdateTargetPosition();
        Assert.Equal(new float3(1, 0, 1), b.TargetPosition);
    }

    [Fact]
    public void On_the_mesh_the_follower_finds_a_path_only_when_it_ends_at_its_target()
    {
        var actor = new Actor();
        var b = Follow(actor, false, new float3(0, 1, 0), new float3(0, 1, 4));
        // The route's second point, projected to (0, 0, 4), is the target because the actor
        // already stands at the first. This path ends exactly there, and its second corner at z =
        // 2 gives a velocity capped at 1.
        b.navMeshAgent = new ScriptedNavMeshAgent().WithCorners(float3.Zero, new float3(0, 0, 2), new float3(0, 0, 4));
        b.Update();
        Assert.True(b.FoundPath);
        Close(new float3(0, 0, 1), actor.Velocity);
        // This path ends at z = 3, one unit short of the target, so it no longer counts as found.
        b.navMeshAgent = new ScriptedNavMeshAgent().WithCorners(float3.Zero, new float3(0, 0, 3));
        b.Update();
        Assert.False(b.FoundPath);
    }

    // ---- the character behaviours --------------------------------------------------------

    private static (ForceBasedCharacterController Character, Animator Animator) Character(float3 position)
    {
        // The rigidbody sits on a child object and is set before the controller is added, so the
        // controller has it from the start. The float parameter is registered because the
        // behaviours write their blend value to it.
        var root = new SceneObject("Walker");
        root.Transform.Position = position;
        var body = new SceneObject("Body");
        body.Transform.SetParent(root.Transform, false);
        var character = (ForceBasedCharacterController)root.AddComponent(new ForceBasedCharacterController { rb = body.AddComponent<Rigidbody>() });
        var animator = root.AddComponent<Animator>();
        animator.AddParameter("MovingBlendKey", AnimatorControllerParameterType.Float);
        return (character, animator);
    }

    /// <summary>
    /// All fields are filled in before the component is added, so creation callbacks see a complete
    /// patrol.
    /// </summary>
    private static Patrol PatrolOn((ForceBasedCharacterController Character, Animator Animator) c, INavMeshAgent agent, params float3[] route)
    {
        var path = new SceneObject("route").AddComponent<PolyPath>();
        path.points = route.Select(p => new PolyPath.Point { position = p }).ToList();
        return (Patrol)c.Character.SceneObject.AddComponent(new Patrol
        {
            patrolRoute = path,
            navMeshAgent = agent,
            characterController = c.Character,
            animator = c.Animator,
        });
    }

    [Fact]
    public void Patrol_moves_on_to_the_next_check_point_not_already_within_reach_and_steers_at_its_speed()
    {
        var c = Character(float3.Zero);
        // From the origin the first two points, 0.5 and 0.8 away, are within reach and are passed
        // over. The last two are both 4 away, and the earlier one in the list is taken.
        var patrol = PatrolOn(c, new ScriptedNavMeshAgent { isOnNavMesh = false }, new(0.5f, 0, 0), new(0, 0, 0.8f), new(4, 0, 0), new(0, 0, -4));
        // The target starts at the origin, where the character stands, so the first update counts
        // it as reached and looks for the next point.
        Assert.Equal(float3.Zero, patrol.TargetPosition);

        patrol.UpdateBehaviour();

        Assert.True(patrol.reachTarget);
        Assert.Equal(new float3(4, 0, 0), patrol.TargetPosition);
        // The target is 4 units away, so the length of 0.2 is the patrol's speed. The same number
        // goes to the animator's blend.
        Close(new float3(0.2f, 0, 0), c.Character.targetXZVelocity);
        Assert.Equal(0.2f, c.Animator.GetFloat("MovingBlendKey"), 4);
    }

    [Fact]
    public void Patrol_on_the_mesh_without_a_path_stands_still_and_an_empty_route_keeps_its_target()
    {
        var c = Character(float3.Zero);
        var patrol = PatrolOn(c, new ScriptedNavMeshAgent { PathSucceeds = false });
        patrol.TargetPosition = new float3(0.3f, 0, 0);
        // Gives the character a velocity beforehand, so the zero below shows that the patrol
        // stopped it.
        c.Character.SetMoveDirection(new float3(1, 0, 0));

        patrol.UpdateBehaviour();

        Assert.Equal(new float3(0.3f, 0, 0), patrol.TargetPosition);
        Assert.Equal(float3.Zero, c.Character.targetXZVelocity);
        Assert.Equal(0f, c.Animator.GetFloat("MovingBlendKey"));
    }

    [Fact]
    public void Patrol_with_every_point_within_reach_ends_at_the_nearest_again()
    {
        var c = Character(float3.Zero);
        // The points are 0.4, 0.2 and 0.5 away, all within reach. The search must still end, and
        // it settles on the nearest, the second in the list.
        var patrol = PatrolOn(c, new ScriptedNavMeshAgent { isOnNavMesh = false }, new(0.4f, 0, 0), new(0.2f, 0, 0), new(0, 0, 0.5f));
        patrol.UpdateTargetPoint();
        Assert.Equal(new float3(0.2f, 0, 0), patrol.TargetPosition);
    }

    [Fact]
    public void Idle_stops_the_character_and_the_blend()
    {
        var c = Character(float3.Zero);
        // Both the velocity and the blend start at non-zero values, so the zeros at the end come
        // from Idle.
        c.Character.SetMoveDirection(new float3(1, 0, 0));
        c.Animator.SetFloat("MovingBlendKey", 1f);
        new Idle { characterController = c.Character, animator = c.Animator }.UpdateBehaviour();
        Assert.Equal(float3.Zero, c.Character.targetXZVelocity);
        Assert.Equal(0f, c.Animator.GetFloat("MovingBlendKey"));
    }

    /// <summary>
    /// Without gravity the enemy stays at its height while the runtime steps, so it does not fall
    /// out of the vision sphere.
    /// </summary>
    private static Collider Enemy(float3 position, string tag = "Player")
    {
        var enemy = new SceneObject("enemy") { Tag = tag };
        enemy.Transform.Position = position;
        enemy.AddComponent<SphereCollider>().Radius = 0.3f;
        enemy.AddComponent<Rigidbody>().UseGravity = false;
        return enemy.GetComponent<Collider>()!;
    }

    /// <summary>
    /// The character and its vision sphere are at y = 5 with a radius of 3, so the sphere ends at y
    /// = 2 and the floor at y = 0 never enters it. The sphere is a trigger on its own object, and
    /// the relay there passes its contacts to the chase.
    /// </summary>
    private (Chasing Chase, ForceBasedCharacterController Character) Chaser()
    {
        var c = Character(new float3(0, 5, 0));
        var vision = new SceneObject("vision");
        vision.Transform.Position = new float3(0, 5, 0);
        var sphere = vision.AddComponent<SphereCollider>();
        sphere.Radius = 3f;
        sphere.IsTrigger = true;
        var relay = vision.AddComponent<TriggerEvent>();
        var chase = (Chasing)c.Character.SceneObject.AddComponent(new Chasing
        {
            visionTrigger = relay,
            enemyTag = "Player",
            characterController = c.Character,
            animator = c.Animator,
            navMeshAgent = new ScriptedNavMeshAgent { isOnNavMesh = false },
        });
        return (chase, c.Character);
    }

    [Fact]
    public void A_chase_entered_with_no_enemy_in_view_stands_still_for_the_whole_state()
    {
        var (chase, character) = Chaser();
        // Inside the sphere but with the wrong tag, so it must not be picked as a target.
        Enemy(new float3(1, 5, 0), tag: "Untagged");
        // Gives physics time to report the contact before the state is entered.
        _runtime.Step(3);
        chase.OnBehaviourEnable();
        // A matching enemy arrives only after entry. The target is chosen when the state is
        // entered, so this one is ignored in each of the following frames.
        Enemy(new float3(-1, 5, 0));
        for (var i = 0; i < 5; i++)
        {
            _runtime.Step();
            chase.UpdateBehaviour();
            Assert.Equal(float3.Zero, character.targetXZVelocity);
        }
        Assert.Null(chase.target);
    }

    [Fact]
    public void A_chase_runs_after_the_enemy_in_view_at_its_speed_until_the_enemy_is_gone()
    {
        var (chase, character) = Chaser();
        var enemy = Enemy(new float3(0, 5, 2));
        // The enemy has to be reported by the vision trigger before entry, as the target is looked
        // up at that point.
        _runtime.Step(3);
        chase.OnBehaviourEnable();
        chase.UpdateBehaviour();
        Assert.Same(enemy.Transform, chase.target);
        // The enemy is 2 units away along z, and the chase moves at a speed of 1.
        Close(new float3(0, 0, 1), character.targetXZVelocity);

        // Removes the enemy during the chase. The next update must cope with a destroyed target
        // and stop the character instead of keeping the old velocity.
        SceneObject.DestroyNow(enemy.SceneObject);
        chase.UpdateBehaviour();
        Assert.Equal(float3.Zero, character.targetXZVelocity);
    }
}
