using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// A ball socket between the body on this object and <see cref="ConnectedBody"/> (or a fixed point in
/// the world without one). Each physics step, after the bodies move, the two anchor points are pulled
/// back together, split by inverse mass, and the velocity that pulls them apart is removed. No angle
/// limits, no twist: a simple articulation, not a solver.
/// </summary>
public sealed class CharacterJoint : Component
{
    internal int WorldIndex = -1;
    private PhysicsWorld? _world;
    private Rigidbody? _body;

    public Rigidbody? ConnectedBody { get; set; }

    /// <summary>The socket in this object's local space.</summary>
    public float3 Anchor { get; set; }

    /// <summary>The socket in the connected body's local space (world space without a body).</summary>
    public float3 ConnectedAnchor { get; set; }

    /// <summary>When set, enabling the joint takes <see cref="ConnectedAnchor"/> from where the anchor is now.</summary>
    public bool AutoConfigureConnectedAnchor { get; set; } = true;

    public Rigidbody? Body => _body;

    protected override void OnEnable()
    {
        _body = GetComponent<Rigidbody>();
        if (AutoConfigureConnectedAnchor)
        {
            var world = Transform.TransformPoint(Anchor);
            ConnectedAnchor = SceneObject.Exists(ConnectedBody) ? ConnectedBody!.Transform.InverseTransformPoint(world) : world;
        }
        _world = SceneObject.Runtime.GetSystem<PhysicsWorld>();
        _world.Add(this);
    }

    protected override void OnDisable() => _world?.Remove(this);

    /// <summary>
    /// One position-based correction: the gap is closed by moving and turning both bodies in proportion to how
    /// easily each gives at its socket (mass and lever arm), and the same change is added to their velocities,
    /// so the bodies swing about the socket instead of sliding apart.
    /// </summary>
    internal void Solve(float dt)
    {
        if (!SceneObject.Exists(_body)) return;
        var connected = SceneObject.Exists(ConnectedBody) ? ConnectedBody : null;
        var a = Transform.TransformPoint(Anchor);
        var b = connected != null ? connected.Transform.TransformPoint(ConnectedAnchor) : ConnectedAnchor;
        var error = b - a;
        var length = error.Length();
        if (length < 1e-6f) return;
        var normal = error / length;
        var armA = a - _body!.Position;
        var giveA = Give(_body, armA, normal);
        var armB = connected != null ? b - connected.Position : float3.Zero;
        var giveB = connected != null ? Give(connected, armB, normal) : 0f;
        var total = giveA + giveB;
        if (total <= 0f) return;
        var impulse = error / total;
        Shift(_body, armA, impulse, dt);
        if (connected != null) Shift(connected, armB, -impulse, dt);
    }

    private static float Give(Rigidbody body, float3 arm, float3 normal)
    {
        if (!body.IsDynamic) return 0f;
        var turn = float3.Cross(arm, normal);
        return 1f / body.Mass + turn.LengthSquared() / body.Inertia;
    }

    private static void Shift(Rigidbody body, float3 arm, float3 impulse, float dt)
    {
        if (!body.IsDynamic) return;
        var move = impulse / body.Mass;
        var turn = float3.Cross(arm, impulse) / body.Inertia;
        body.Transform.Position += move;
        body.Velocity += move / dt;
        var angle = turn.Length();
        if (angle < 1e-9f) return;
        body.Transform.Rotation = quaternion.Normalize(quaternion.CreateFromAxisAngle(turn / angle, angle) * body.Transform.Rotation);
        body.AngularVelocity += turn / dt;
    }
}
