/*
 * How FollowPath reads its actor's position and steers it.
 */
namespace QuorvGames.StateMachine;

public sealed partial class FollowPath
{
    public interface IMovingActor
    {
        void SetMoveDirection(float3 velocity);

        float3 GetPosition();
    }
}
