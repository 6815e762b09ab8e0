namespace Engine.Physics;

/// <summary>Heard by components on a collider's object (and on its rigidbody's object) when each later step a trigger pair keeps overlapping.</summary>
public interface ITriggerStayHandler
{
    void OnTriggerStay(Collider other);
}
