using Engine.Core;
using Engine.Logging;

namespace Engine.Physics;

/// <summary>
/// Delivers a pair's event to both sides: every live component on the collider's object, then on its rigidbody's
/// object when that is another one. Objects that are destroyed or inactive hear nothing; a component's own enabled
/// switch does not mute it. A throwing handler is logged and the others still run.
/// </summary>
internal static class ContactEvents
{
    public static void Raise(ContactPhase phase, in ContactPair pair)
    {
        var n = pair.Contact.Normal; // from A to B
        var toA = new Collision(pair.B, pair.BodyB, pair.Contact.Point, -n, pair.VelocityB - pair.VelocityA);
        var toB = new Collision(pair.A, pair.BodyA, pair.Contact.Point, n, pair.VelocityA - pair.VelocityB);
        Deliver(phase, pair.Trigger, pair.A, pair.BodyA, pair.B, toA);
        Deliver(phase, pair.Trigger, pair.B, pair.BodyB, pair.A, toB);
    }

    private static void Deliver(ContactPhase phase, bool trigger, Collider self, Rigidbody? body, Collider other, in Collision collision)
    {
        DeliverTo(self.SceneObject, phase, trigger, other, collision);
        if (body != null && !ReferenceEquals(body.SceneObject, self.SceneObject))
            DeliverTo(body.SceneObject, phase, trigger, other, collision);
    }

    private static void DeliverTo(SceneObject obj, ContactPhase phase, bool trigger, Collider other, in Collision collision)
    {
        if (!SceneObject.Exists(obj) || !obj.ActiveInHierarchy) return;
        var components = obj.Components;
        // Index loop: a handler may add components; those hear the next event, not this one.
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            var c = components[i];
            if (!SceneObject.Exists(c)) continue;
            try
            {
                Invoke(c, phase, trigger, other, collision);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    private static void Invoke(Component c, ContactPhase phase, bool trigger, Collider other, in Collision collision)
    {
        if (trigger)
        {
            switch (phase)
            {
                case ContactPhase.Enter: (c as ITriggerEnterHandler)?.OnTriggerEnter(other); break;
                case ContactPhase.Stay: (c as ITriggerStayHandler)?.OnTriggerStay(other); break;
                case ContactPhase.Exit: (c as ITriggerExitHandler)?.OnTriggerExit(other); break;
            }
            return;
        }
        switch (phase)
        {
            case ContactPhase.Enter: (c as ICollisionEnterHandler)?.OnCollisionEnter(collision); break;
            case ContactPhase.Stay: (c as ICollisionStayHandler)?.OnCollisionStay(collision); break;
            case ContactPhase.Exit: (c as ICollisionExitHandler)?.OnCollisionExit(collision); break;
        }
    }
}
