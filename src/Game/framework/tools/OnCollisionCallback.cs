/*
 * Sends the enter, stay and exit contacts through one shared gate, Passes, so a refused contact
 * reaches neither kind of listener. Code subscribers receive the Collision, while the scene-bound
 * events are invoked without arguments. Nothing is remembered between calls, so changing the
 * filter during a contact can let its enter through but not its exit.
 */
using Engine.Core;
using Engine.Events;
using Engine.Physics;

namespace QuorvGames;

/// <summary>Relays solid contacts to code subscribers, then to listeners bound by the scene builder; optionally only for listed tags.</summary>
public sealed class OnCollisionCallback : Component, ICollisionEnterHandler, ICollisionExitHandler, ICollisionStayHandler
{
    public event Action<Collision> onCollisionEnter = delegate { };

    public event Action<Collision> onCollisionStay = delegate { };

    public event Action<Collision> onCollisionExit = delegate { };

    public bool isFilterByTag = true;

    /// <summary>
    /// With both defaults in place, only objects tagged "Untagged" get through.
    /// </summary>
    public List<string> tagFilter = new() { "Untagged" };

    public SerializableEvent? onCollisionEnterEvent;

    public SerializableEvent? onCollisionStayEvent;

    public SerializableEvent? onCollisionExitEvent;

    public void OnCollisionEnter(Collision collision)
    {
        if (!Passes(collision)) return;
        onCollisionEnter(collision);
        onCollisionEnterEvent?.Invoke();
    }

    public void OnCollisionStay(Collision collision)
    {
        if (!Passes(collision)) return;
        onCollisionStay(collision);
        onCollisionStayEvent?.Invoke();
    }

    public void OnCollisionExit(Collision collision)
    {
        if (!Passes(collision)) return;
        onCollisionExit(collision);
        onCollisionExitEvent?.Invoke();
    }

    private bool Passes(Collision collision)
    {
        if (!isFilterByTag) return true;
        // One matching tag is enough; an empty list refuses every contact while filtering is on.
        foreach (var tag in tagFilter)
            if (collision.SceneObject.CompareTag(tag)) return true;
        return false;
    }
}
