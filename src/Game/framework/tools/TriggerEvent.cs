using Engine.Core;
using Engine.Physics;

namespace QuorvGames;

/// <summary>
/// Relays overlaps with its object's trigger whose other collider's tag passes the include and
/// exclude lists, and keeps the colliders that entered and have not left (one entry per entry).
/// </summary>
public sealed class TriggerEvent : Component, ITriggerEnterHandler, ITriggerExitHandler, ITriggerStayHandler
{
    public event Action<Collider> OnTriggerEnteredEvent = delegate { };

    public event Action<Collider> OnTriggerExitedEvent = delegate { };

    public event Action<Collider> OnTriggerStayEvent = delegate { };

    public List<Collider> enteredObjects = new();

    public List<string> TagFilter = new();

    public List<string> TagFilterExclude = new();

    /// <summary>The list itself, not a copy.</summary>
    public List<Collider> GetEnteredObjects() => enteredObjects;

    public void OnTriggerEnter(Collider other)
    {
        if (!Passes(other)) return;
        enteredObjects.Add(other);
        OnTriggerEnteredEvent(other);
    }

    public void OnTriggerExit(Collider other)
    {
        if (!Passes(other)) return;
        enteredObjects.Remove(other);
        OnTriggerExitedEvent(other);
    }

    public void OnTriggerStay(Collider other)
    {
        if (Passes(other)) OnTriggerStayEvent(other);
    }

    private bool Passes(Collider other) => TagFilters.Passes(TagFilter, TagFilterExclude, other.SceneObject.Tag);
}
