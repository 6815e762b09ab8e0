/*
 * Gives the mover a position to steer from and takes direction times speed, zero to stop.
 */
namespace QuorvGames.StateMachine;

public sealed partial class GoToTargetPosition
{
    public interface IMoveActor
    {
        void SetMoveDirection(float3 vector);

        float3 GetPosition();
    }
}
