/*
 * Records contact callbacks in arrival order so that tests can compare them with an expected list.
 * A test adds it to an object, steps physics and then reads the log. Collision callbacks go
 * through Note, which keeps the Collision as well as the text; trigger callbacks store text alone.
 */
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Writes every contact event it hears as "Kind:other".</summary>
internal sealed class ContactLog : Component,
    ITriggerEnterHandler, ITriggerStayHandler, ITriggerExitHandler,
    ICollisionEnterHandler, ICollisionStayHandler, ICollisionExitHandler
{
    public readonly List<string> Events = new();
    /// <summary>
    /// Indexed by collision events only, so an index here matches one in Events only while no
    /// trigger event has been logged.
    /// </summary>
    public readonly List<Collision> Collisions = new();

    public void OnTriggerEnter(Collider other) => Events.Add($"TriggerEnter:{other.Name}");
    public void OnTriggerStay(Collider other) => Events.Add($"TriggerStay:{other.Name}");
    public void OnTriggerExit(Collider other) => Events.Add($"TriggerExit:{other.Name}");

    public void OnCollisionEnter(Collision collision) => Note("CollisionEnter", collision);
    public void OnCollisionStay(Collision collision) => Note("CollisionStay", collision);
    public void OnCollisionExit(Collision collision) => Note("CollisionExit", collision);

    /// <summary>
    /// The colon ends the kind, so a partial name such as "Trigger" counts nothing.
    /// </summary>
    public int Count(string kind) => Events.Count(e => e.StartsWith(kind + ":", StringComparison.Ordinal));

    /// <summary>Events without the stays, which depend on how many steps the overlap lasted.</summary>
    public List<string> Transitions => Events.Where(e => !e.Contains("Stay", StringComparison.Ordinal)).ToList();

    private void Note(string kind, Collision collision)
    {
        Events.Add($"{kind}:{collision.Collider.Name}");
        Collisions.Add(collision);
    }
}
