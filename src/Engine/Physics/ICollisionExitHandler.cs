namespace Engine.Physics;

/// <summary>Heard by components on a collider's object (and on its rigidbody's object) when two solid colliders stop touching, or one side was disabled or destroyed.</summary>
public interface ICollisionExitHandler
{
    void OnCollisionExit(Collision collision);
}
