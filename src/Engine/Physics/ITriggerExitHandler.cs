namespace Engine.Physics;

/// <summary>Heard by components on a collider's object (and on its rigidbody's object) when a trigger pair stops overlapping, or one side was disabled or destroyed.</summary>
public interface ITriggerExitHandler
{
    void OnTriggerExit(Collider other);
}
