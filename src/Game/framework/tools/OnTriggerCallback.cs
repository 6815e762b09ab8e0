/*
 * Tests each overlap message against the current filter in Passes, then raises the C# event with
 * the other Collider, followed by its scene-bound counterpart, which carries no data. The three
 * handlers share only the filter settings and keep no record of who is inside. Listeners that pair
 * enters with exits therefore depend on the filter and the tags staying unchanged during an
 * overlap.
 */
using Engine.Core;
using Engine.Events;
using Engine.Physics;

namespace QuorvGames;

/// <summary>Relays trigger overlaps to code subscribers, then to listeners bound by the scene builder; optionally only for listed tags.</summary>
public sealed class OnTriggerCallback : Component, ITriggerEnterHandler, ITriggerExitHandler, ITriggerStayHandler
{
    /// <summary>
    /// Starts with an empty delegate so that raising it without subscribers does not throw.
    /// </summary>
    public event Action<Collider> onTriggerEnter = delegate { };

    public event Action<Collider> onTriggerStay = delegate { };

    public event Action<Collider> onTriggerExit = delegate { };

    public bool isFilterByTag = true;

    public List<string> tagFilter = new() { "Untagged" };

    public SerializableEvent? onTriggerEnterEvent;

    public SerializableEvent? onTriggerStayEvent;

    public SerializableEvent? onTriggerExitEvent;

    public void OnTriggerEnter(Collider other)
    {
        if (!Passes(other)) return;
        onTriggerEnter(other);
        onTriggerEnterEvent?.Invoke();
    }

    public void OnTriggerStay(Collider other)
    {
        if (!Passes(other)) return;
        onTriggerStay(other);
        onTriggerStayEvent?.Invoke();
    }

    public void OnTriggerExit(Collider other)
    {
        if (!Passes(other)) return;
        onTriggerExit(other);
        onTriggerExitEvent?.Invoke();
    }

    private bool Passes(Collider other)
    {
        // With filtering off, the tag list is never read.
        if (!isFilterByTag) return true;
        foreach (var tag in tagFilter)
            if (other.SceneObject.CompareTag(tag)) return true;
        return false;
    }
}
