/*
 * Builds objects with a collider and, on request, a rigidbody, and drives the runtime by fixed
 * steps instead of frames. Without a call to Body an object has a collider alone, and tests then
 * move it through its transform.
 */
using Engine.Core;
using Engine.Physics;
using Engine.Testing;

namespace Engine.Tests.Physics;

/// <summary>Small builders for physics test scenes and a way to advance a whole number of physics steps.</summary>
internal static class PhysicsScene
{
    public static SceneObject Box(string name, float3 position, float3 size, bool trigger = false, int layer = 0)
    {
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.Position = position;
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return o;
    }

    public static SceneObject Sphere(string name, float3 position, float radius, bool trigger = false, int layer = 0)
    {
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.Position = position;
        var sphere = o.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.IsTrigger = trigger;
        return o;
    }

    /// <summary>
    /// Extent is the distance from centre to surface: 1 gives a box of size 2 or a sphere of radius
    /// 1. A kind other than "box" gives a sphere.
    /// </summary>
    public static SceneObject Shape(string kind, string name, float3 position, float extent, bool trigger) =>
        kind == "box" ? Box(name, position, new float3(extent * 2f), trigger) : Sphere(name, position, extent, trigger);

    public static Rigidbody Body(SceneObject o, bool kinematic = false, bool gravity = true)
    {
        var body = o.AddComponent<Rigidbody>();
        body.IsKinematic = kinematic;
        body.UseGravity = gravity;
        return body;
    }

    /// <summary>Steps frames until exactly <paramref name="steps"/> more fixed steps have run.</summary>
    public static void StepPhysics(this HeadlessRuntime h, int steps = 1)
    {
        var time = h.Runtime.Time;
        // The small margin absorbs rounding in the summed time, which could otherwise leave it
        // just under the target and cost one step too many. Zero steps run no frame.
        var target = time.FixedTimeAsDouble + steps * (double)time.FixedDeltaTime - 1e-7;
        for (var guard = 0; time.FixedTimeAsDouble < target; guard++)
        {
            // Stops an endless loop when fixed time stands still, for example at time scale 0. For
            // one step, nine frames may run before this throws.
            if (guard > steps * 4 + 4) throw new InvalidOperationException("No fixed steps are running.");
            h.Step();
        }
    }
}
