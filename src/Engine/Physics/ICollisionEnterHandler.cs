namespace Engine.Physics;

/// <summary>Heard by components on a collider's object (and on its rigidbody's object) when two solid colliders start touching.</summary>
public interface ICollisionEnterHandler
{
    void OnCollisionEnter(Collision collision);
}
