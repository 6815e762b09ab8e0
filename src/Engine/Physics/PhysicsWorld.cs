/*
 * Steps rigidbodies, joints and contacts, and answers ray, sphere and overlap queries against the
 * same colliders. Components join and leave through the Add and Remove overloads, and each one
 * stores its own list position in WorldIndex. Within a step, Narrow feeds two consumers: the pair
 * table that later raises events, and the _solids buffer that ResolveSolids drains. Queries scan
 * the whole collider list instead of using the broad phase, so they need no prior step.
 */
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Physics;

/// <summary>
/// The physics of one runtime, stepped in the fixed step (so never while time scale is 0) unless
/// <see cref="AutoSimulation"/> is off. A step: bodies move, the broad phase pairs overlapping bounds, the narrow
/// phase keeps real overlaps, joints pull their sockets together, dynamic bodies are pushed out of solid colliders, then contact events are raised.
/// Queries read the colliders' current poses, so they are right between steps too.
/// </summary>
public sealed class PhysicsWorld : RuntimeSystem
{
    private readonly List<Collider> _colliders = new();
    private readonly List<Rigidbody> _bodies = new();
    private readonly List<CharacterJoint> _joints = new();
    private readonly SweepAndPrune _broadPhase = new();
    private readonly ContactPairs _pairs = new();
    /// <summary>
    /// Scratch buffer for one step, grown by doubling and kept between steps. Only the first
    /// _solidCount entries are live.
    /// </summary>
    private SolidContact[] _solids = new SolidContact[32];
    private int _solidCount;
    /// <summary>
    /// True while a step runs, so a contact handler that calls Simulate gets an exception instead
    /// of corrupting the pair list and _solids in mid-use.
    /// </summary>
    private bool _simulating;

    /// <summary>Bumped when a body joins or leaves, so colliders look for their body again.</summary>
    internal int BodyEpoch;

    public float3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>When off, fixed steps leave physics alone; <see cref="Simulate"/> still steps it by hand.</summary>
    public bool AutoSimulation { get; set; } = true;

    /// <summary>Pairs overlapping after the last step.</summary>
    public int ContactCount => _pairs.Count;

    public override void FixedStep(float dt)
    {
        if (AutoSimulation) Simulate(dt);
    }

    public void Simulate(float dt)
    {
        if (_simulating) throw new InvalidOperationException("Physics cannot be stepped from inside its own step or contact events.");
        // Written as a negation so that NaN is rejected along with zero and negative steps; dt <=
        // 0f would let NaN through.
        if (!(dt > 0f)) return;
        _simulating = true;
        try
        {
            // Bodies and joints move transforms before the broad phase reads the colliders, so
            // pairs are found at the new poses.
            for (var i = 0; i < _bodies.Count; i++) _bodies[i].Integrate(dt, Gravity);
            SolveJoints(dt);
            _broadPhase.Update(_colliders);
            _pairs.BeginStep();
            _solidCount = 0;
            foreach (ref readonly var candidate in _broadPhase.Candidates) Narrow(candidate.A, candidate.B);
            _broadPhase.ReleaseCandidates();
            // Runs before Dispatch so handlers see bodies already pushed apart. The velocities
            // reported to them were captured by Touch in Narrow, so they are still those from
            // before the contact was resolved.
            ResolveSolids();
            _pairs.Dispatch();
        }
        finally
        {
            _simulating = false;
        }
    }

    private void Narrow(Collider a, Collider b)
    {
        if (ReferenceEquals(a.SceneObject, b.SceneObject)) return;
        var bodyA = a.AttachedRigidbody;
        var bodyB = b.AttachedRigidbody;
        // Two colliders without any body are not caught here: they go on to the overlap test and
        // can raise events, but never reach the solver.
        if (bodyA != null && ReferenceEquals(bodyA, bodyB)) return; // parts of one body
        if (!ShapeOverlap.Test(a.Shape, b.Shape, out var contact)) return;
        var trigger = a.IsTrigger || b.IsTrigger;
        _pairs.Touch(a, b, trigger, bodyA, bodyB, contact);
        // Requiring a dynamic side gives ResolveSolids a non-zero inverse mass to divide by.
        if (trigger || !(bodyA is { IsDynamic: true } || bodyB is { IsDynamic: true })) return;
        if (_solidCount == _solids.Length) Array.Resize(ref _solids, _solidCount * 2);
        _solids[_solidCount++] = new SolidContact { A = bodyA, B = bodyB, Normal = contact.Normal, Depth = contact.Depth };
    }

    /// <summary>A few passes, so a chain of joints settles within one step.</summary>
    private void SolveJoints(float dt)
    {
        const int passes = 8;
        for (var pass = 0; pass < passes && _joints.Count > 0; pass++)
            for (var i = 0; i < _joints.Count; i++) _joints[i].Solve(dt);
    }

    /// <summary>Push-out split by inverse mass, then the approaching velocity along the normal is cancelled.</summary>
    private void ResolveSolids()
    {
        // Contacts are solved one after another, each reading velocities the earlier ones wrote.
        // Depth stays as Narrow measured it, so a body touching two colliders receives both
        // pushes.
        for (var i = 0; i < _solidCount; i++)
        {
            ref var s = ref _solids[i];
            // Zero stands for infinite mass: a missing or kinematic body takes no share of the
            // push or impulse.
            var inverseA = s.A is { IsDynamic: true } ? 1f / s.A.Mass : 0f;
            var inverseB = s.B is { IsDynamic: true } ? 1f / s.B.Mass : 0f;
            var total = inverseA + inverseB;
            // With masses 1 and 3 and depth 0.4, the inverses sum to 4/3 and push is 0.3 long: A
            // moves back 0.3 and B forward 0.1, together the full depth.
            var push = s.Normal * (s.Depth / total);
            var velocityA = inverseA > 0f ? s.A!.Velocity : float3.Zero;
            var velocityB = inverseB > 0f ? s.B!.Velocity : float3.Zero;
            // The normal points from A to B, so a negative value means the sides are closing. If A
            // (mass 1) moves at 2 towards a resting B (mass 3), approach is -2 and impulse 1.5,
            // leaving both at 0.5 with no bounce. Separating sides keep their velocities.
            var approach = float3.Dot(velocityB - velocityA, s.Normal);
            var impulse = approach < 0f ? -approach / total : 0f;
            if (inverseA > 0f)
            {
                s.A!.Transform.Position -= push * inverseA;
                s.A.Velocity = velocityA - s.Normal * (impulse * inverseA);
            }
            if (inverseB > 0f)
            {
                s.B!.Transform.Position += push * inverseB;
                s.B.Velocity = velocityB + s.Normal * (impulse * inverseB);
            }
            // Drops the body references so the reused buffer does not keep removed bodies alive.
            s = default;
        }
        _solidCount = 0;
    }

    // ---- queries ---------------------------------------------------------------------------

    public bool Raycast(in Ray ray, out RaycastHit hit, float maxDistance, int layerMask, bool includeTriggers)
    {
        hit = default;
        var found = false;
        // Each hit shortens the reach for the remaining colliders, so the last accepted hit is the
        // nearest.
        var best = maxDistance;
        foreach (var c in _colliders)
        {
            if (!Accepts(c, layerMask, includeTriggers)) continue;
            if (!ShapeCast.Ray(ray, c.Shape, best, out var distance, out var normal)) continue;
            best = distance;
            hit = new RaycastHit(c, ray.GetPoint(distance), normal, distance);
            found = true;
        }
        return found;
    }

    /// <summary>Every hit along the ray, nearest first; when the buffer is too small the nearest ones are kept.</summary>
    public int RaycastAll(in Ray ray, Span<RaycastHit> results, float maxDistance, int layerMask, bool includeTriggers)
    {
        var count = 0;
        foreach (var c in _colliders)
        {
            if (!Accepts(c, layerMask, includeTriggers)) continue;
            // Uses the full distance for each collider, since farther hits count too.
            if (!ShapeCast.Ray(ray, c.Shape, maxDistance, out var distance, out var normal)) continue;
            count = InsertByDistance(results, count, new RaycastHit(c, ray.GetPoint(distance), normal, distance));
        }
        return count;
    }

    public bool SphereCast(in Ray ray, float radius, out RaycastHit hit, float maxDistance, int layerMask, bool includeTriggers)
    {
        hit = default;
        var found = false;
        var best = maxDistance;
        radius = MathF.Max(0f, radius);
        foreach (var c in _colliders)
        {
            if (!Accepts(c, layerMask, includeTriggers)) continue;
            if (!ShapeCast.Sphere(ray, radius, c.Shape, best, out var distance, out var point, out var normal)) continue;
            best = distance;
            hit = new RaycastHit(c, point, normal, distance);
            found = true;
        }
        return found;
    }

    /// <summary>Colliders touching the sphere, in no particular order; stops when the buffer is full.</summary>
    public int OverlapSphere(float3 position, float radius, Span<Collider> results, int layerMask, bool includeTriggers)
    {
        var probe = WorldShape.Sphere(position, MathF.Max(0f, radius));
        var count = 0;
        foreach (var c in _colliders)
        {
            if (count == results.Length) break;
            if (!Accepts(c, layerMask, includeTriggers)) continue;
            ref readonly var shape = ref c.Shape;
            // The cheap bounds check spares the exact test for distant shapes.
            if (!probe.BoundsOverlap(shape) || !ShapeOverlap.Test(probe, shape, out _)) continue;
            results[count++] = c;
        }
        return count;
    }

    private static bool Accepts(Collider c, int layerMask, bool includeTriggers)
    {
        if (c.IsTrigger && !includeTriggers) return false;
        var layer = c.Layer;
        // The unsigned cast turns negative layers into huge values, so one comparison enforces 0
        // to 31. Without it the shift count would wrap and layer 32 would match layer 0's bit.
        return (uint)layer < 32u && (layerMask & (1 << layer)) != 0;
    }

    /// <summary>
    /// Insertion into a sorted buffer. With 1, 4, 6 in a full buffer of three, a hit at 3 drops the
    /// 6, shifts the 4 and leaves 1, 3, 4. On equal distances the earlier hit stays in front, or
    /// keeps its place when the buffer is full.
    /// </summary>
    private static int InsertByDistance(Span<RaycastHit> results, int count, in RaycastHit hit)
    {
        if (results.Length == 0) return 0;
        if (count == results.Length)
        {
            if (hit.Distance >= results[count - 1].Distance) return count;
            count--; // the farthest makes room
        }
        var i = count;
        while (i > 0 && results[i - 1].Distance > hit.Distance)
        {
            results[i] = results[i - 1];
            i--;
        }
        results[i] = hit;
        return count + 1;
    }

    // ---- membership ------------------------------------------------------------------------

    internal void Add(Collider c)
    {
        if (c.WorldIndex >= 0) return;
        c.WorldIndex = _colliders.Count;
        _colliders.Add(c);
    }

    internal void Remove(Collider c) => RemoveAt(_colliders, c, c.WorldIndex, static (x, i) => x.WorldIndex = i);

    internal void Add(Rigidbody b)
    {
        if (b.WorldIndex >= 0) return;
        b.WorldIndex = _bodies.Count;
        _bodies.Add(b);
        // Invalidates the body each collider has cached, including a cached null, so the next
        // AttachedRigidbody call searches the parents again.
        BodyEpoch++;
    }

    internal void Remove(Rigidbody b)
    {
        RemoveAt(_bodies, b, b.WorldIndex, static (x, i) => x.WorldIndex = i);
        BodyEpoch++;
    }

    internal void Add(CharacterJoint j)
    {
        if (j.WorldIndex >= 0) return;
        j.WorldIndex = _joints.Count;
        _joints.Add(j);
    }

    internal void Remove(CharacterJoint j) => RemoveAt(_joints, j, j.WorldIndex, static (x, i) => x.WorldIndex = i);

    /// <summary>
    /// Constant-time removal that does not keep order: the last item fills the gap and has its
    /// index updated. Removing B from A, B, C, D gives A, D, C, with D at index 1. An item whose
    /// index is -1 or does not point back to it is ignored, so repeated removal is harmless.
    /// </summary>
    private static void RemoveAt<T>(List<T> list, T item, int index, Action<T, int> setIndex) where T : class
    {
        if (index < 0 || index >= list.Count || !ReferenceEquals(list[index], item)) return;
        var last = list.Count - 1;
        if (index != last)
        {
            list[index] = list[last];
            setIndex(list[index], index);
        }
        list.RemoveAt(last);
        // Marks the item as unregistered, which Add checks before accepting it again.
        setIndex(item, -1);
    }
}
