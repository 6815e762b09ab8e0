/*
 * Boots the movement demo in a headless runtime and follows one continuous run. The chaser must
 * first find a target, then the follower is measured against the walker, and last the finger is
 * sent after the pointer. Each phase continues from the frames stepped before it, so their order
 * matters.
 */
using Engine.Core;
using Engine.Testing;
using Game.Scenes;
using Game.Scenes.Demos;
using QuorvGames;
using QuorvGames.StateMachineBehaviour;

namespace Game.Tests.Framework.StateMachine;

public sealed class MovementDemoTests : IDisposable
{
    private readonly HeadlessRuntime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void The_walker_patrols_the_chaser_chases_it_in_view_and_the_follower_and_pointer_trail()
    {
        GameBoot.Start(_runtime.Runtime, MovementDemo.Name);
        _runtime.Step();
        var walker = SceneObject.Find("Walker")!.Transform;
        var chaser = SceneObject.Find("Chaser")!;
        var chaseState = chaser.GetComponent<StateMachineController>()!;
        var chaserStart = chaser.Transform.Position;
        var patrol = walker.SceneObject.GetComponent<Patrol>()!;
        var reached = new HashSet<float3>();

        // The condition also records the patrol's current target each time it runs; the set drops
        // repeats, so two entries prove that the walker moved on to another target. The wait gives
        // up at 60 * 30 = 1800.
        var chased = _runtime.StepUntil(() =>
        {
            reached.Add(patrol.TargetPosition);
            return chaseState.currentState?.Behaviour is Chasing { target: not null };
        }, 60 * 30);

        Assert.True(chased, $"walker at {walker.Position}, targets {string.Join(" ", reached)}");
        Assert.True(reached.Count >= 2);
        _runtime.Step(30);
        Assert.True(float3.Distance(chaserStart, chaser.Transform.Position) > 0.5f);

        var follower = SceneObject.Find("Follower")!.Transform;
        // The follower is compared with a spot 2.4 above the walker, with slack for its lag.
        Assert.True(float3.Distance(follower.Position, walker.Position + new float3(0, 2.4f, 0)) < 3f);

        var finger = SceneObject.Find("Finger")!.GetComponent<LazyTransform>()!;
        _runtime.PointerMove(100, 150);
        _runtime.Step(60);
        Assert.True(float3.Distance(new float3(100, 150, 0), finger.Transform.Position) < 1f, $"finger at {finger.Transform.Position}");
    }
}
