using Engine.Core;
using Engine.Physics;

namespace QuorvGames;

/// <summary>
/// Relays solid contacts of its object's collider whose other object's tag passes the include and
/// exclude lists, and keeps the contacts that started but have not ended. Contact records are values
/// here, so an end matches the first listed start with the same other collider.
/// </summary>
public sealed class ColliderEvent : Component, ICollisionEnterHandler, ICollisionExitHandler, ICollisionStayHandler
{
    public event Action<Collision> OnColliderEnteredEvent = delegate { };

    public event Action<Collision> OnColliderExitedEvent = delegate { };

    public event Action<Collision> OnColliderStayEvent = delegate { };

    public List<Collision> enteredObjects = new();

    public List<string> TagFilter = new();

    public List<string> TagFilterExclude = new();

    /// <summary>The list itself, not a copy.</summary>
    public List<Collision> GetEnteredObjects() => enteredObjects;

    public void OnCollisionEnter(Collision collision)
    {
        if (!Passes(collision)) return;
        enteredObjects.Add(collision);
        OnColliderEnteredEvent(collision);
    }

    public void OnCollisionExit(Collision collision)
    {
        if (!Passes(collision)) return;
        var i = enteredObjects.FindIndex(c => ReferenceEquals(c.Collider, collision.Collider));
        if (i >= 0) enteredObjects.RemoveAt(i);
        OnColliderExitedEvent(collision);
    }

    public void OnCollisionStay(Collision collision)
    {
        if (Passes(collision)) OnColliderStayEvent(collision);
    }

    private bool Passes(Collision collision) => TagFilters.Passes(TagFilter, TagFilterExclude, collision.SceneObject.Tag);
}
