/*
 * Turns a goal into a velocity for character and animator: Towards picks the steer point and hands
 * the result to Output, which Idle calls directly with zero.
 */
using Engine.Animation;
using Engine.Navigation;
using QuorvGames.StateMachine;

namespace QuorvGames.StateMachineBehaviour;

/// <summary>The steering of the character behaviours: on the mesh they follow a path of two corners or stand still.</summary>
internal static class MovementSteer
{
    public static void Towards(float3 position, float3 goal, float speed, INavMeshAgent? agent, NavMeshPath path,
        ForceBasedCharacterController? character, Animator? animator, string blendKey)
    {
        float3? steer = goal;
        if (agent is { isOnNavMesh: true })
        {
            // The path is computed from the agent, so it must first stand where the character is.
            agent.Warp(position);
            // Null, from a failed path or one of fewer than two corners, makes the velocity zero.
            steer = agent.CalculatePath(goal, path) ? NavSteering.NextCorner(path) : null;
        }
        var velocity = steer is { } point ? NavSteering.Direction(position, point) * speed : float3.Zero;
        Output(velocity, character, animator, blendKey);
    }

    public static void Output(float3 velocity, ForceBasedCharacterController? character, Animator? animator, string blendKey)
    {
        character?.SetMoveDirection(velocity);
        // The blend value is the speed: 0.2 for a patrol at its default speed, 0 when standing.
        animator?.SetFloat(blendKey, velocity.Length());
    }
}
