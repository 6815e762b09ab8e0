/*
 * Outputs a zero velocity at every update, so the character gets no move direction and the
 * animator's blend value is 0.
 */
using Engine.Animation;

namespace QuorvGames.StateMachineBehaviour;

/// <summary>Holds the character still.</summary>
public sealed class Idle : StateBehaviour
{
    public ForceBasedCharacterController? characterController;

    public Animator? animator;

    public string MovingBlendKey = "MovingBlendKey";

    public override void UpdateBehaviour() => MovementSteer.Output(float3.Zero, characterController, animator, MovingBlendKey);
}
