namespace Engine.Physics;

/// <summary>Heard by components on a collider's object (and on its rigidbody's object) when a trigger pair starts overlapping.</summary>
public interface ITriggerEnterHandler
{
    void OnTriggerEnter(Collider other);
}
