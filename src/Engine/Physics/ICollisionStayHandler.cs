namespace Engine.Physics;

/// <summary>Heard by components on a collider's object (and on its rigidbody's object) when each later step two solid colliders keep touching.</summary>
public interface ICollisionStayHandler
{
    void OnCollisionStay(Collision collision);
}
