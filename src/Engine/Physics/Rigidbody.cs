using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// Moves its object in the physics step. Kinematic bodies move only where <see cref="MovePosition"/> (or game
/// code) puts them; dynamic bodies integrate gravity, forces, drag and velocity, and are pushed out of solid colliders.
/// </summary>
public sealed class Rigidbody : Component
{
    private float _mass = 1f;
    private float3 _acceleration;
    private float3 _angularAcceleration;
    private float3 _moveTarget;
    private bool _hasMoveTarget;

    internal int WorldIndex = -1;
    internal PhysicsWorld? World;

    public bool IsKinematic { get; set; }

    /// <summary>Kilograms; kept above zero.</summary>
    public float Mass
    {
        get => _mass;
        set => _mass = value > 1e-7f ? value : 1e-7f;
    }

    public float3 Velocity { get; set; }

    /// <summary>Radians per second around a world axis.</summary>
    public float3 AngularVelocity { get; set; }

    public bool UseGravity { get; set; } = true;

    /// <summary>Linear damping per second.</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;

    public float3 Position => Transform.Position;

    /// <summary>Moment of inertia about any axis through the body's position; a solid ball of radius 0.5 by default.</summary>
    public float Inertia
    {
        get => _inertia ?? 0.1f * _mass;
        set => _inertia = value > 1e-7f ? value : 1e-7f;
    }

    private float? _inertia;

    internal bool IsRegistered => WorldIndex >= 0;

    internal bool IsDynamic => !IsKinematic && IsRegistered;

    public void AddForce(float3 force, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic) return;
        switch (mode)
        {
            case ForceMode.Force: _acceleration += force / _mass; break;
            case ForceMode.Acceleration: _acceleration += force; break;
            case ForceMode.Impulse: Velocity += force / _mass; break;
            case ForceMode.VelocityChange: Velocity += force; break;
        }
    }

    /// <summary>The force at a world point: the linear push of <see cref="AddForce"/> plus the turn of its lever arm.</summary>
    public void AddForceAtPosition(float3 force, float3 position, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic) return;
        AddForce(force, mode);
        AddTorque(float3.Cross(position - Position, force), mode);
    }

    /// <summary>A turning force about a world axis (newton metres for <see cref="ForceMode.Force"/>).</summary>
    public void AddTorque(float3 torque, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic) return;
        switch (mode)
        {
            case ForceMode.Force: _angularAcceleration += torque / Inertia; break;
            case ForceMode.Acceleration: _angularAcceleration += torque; break;
            case ForceMode.Impulse: AngularVelocity += torque / Inertia; break;
            case ForceMode.VelocityChange: AngularVelocity += torque; break;
        }
    }

    /// <summary>
    /// Pushes away from <paramref name="explosionPosition"/>, linearly weaker with the distance of the body's
    /// position and nothing beyond <paramref name="explosionRadius"/> (a radius of zero or less reaches everywhere
    /// at full force). <paramref name="upwardsModifier"/> lowers the centre the direction is taken from, so bodies
    /// are also thrown up.
    /// </summary>
    public void AddExplosionForce(float explosionForce, float3 explosionPosition, float explosionRadius,
        float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        var position = Position;
        var distance = float3.Distance(position, explosionPosition);
        var falloff = 1f;
        if (explosionRadius > 0f)
        {
            if (distance > explosionRadius) return;
            falloff = 1f - distance / explosionRadius;
        }
        var away = position - (explosionPosition - float3.UnitY * upwardsModifier);
        var direction = away.LengthSquared() > 1e-12f ? float3.Normalize(away) : float3.UnitY;
        AddForce(direction * (explosionForce * falloff), mode);
    }

    /// <summary>Moves the body to <paramref name="position"/> in the next physics step.</summary>
    public void MovePosition(float3 position)
    {
        _moveTarget = position;
        _hasMoveTarget = true;
    }

    internal void Integrate(float dt, float3 gravity)
    {
        if (_hasMoveTarget)
        {
            _hasMoveTarget = false;
            Transform.Position = _moveTarget;
        }
        if (IsKinematic)
        {
            _acceleration = float3.Zero;
            _angularAcceleration = float3.Zero;
            return;
        }
        var velocity = Velocity + ((UseGravity ? gravity : float3.Zero) + _acceleration) * dt;
        _acceleration = float3.Zero;
        velocity /= 1f + MathF.Max(0f, Drag) * dt;
        Velocity = velocity;
        if (velocity != float3.Zero) Transform.Position += velocity * dt;
        IntegrateRotation(dt);
    }

    private void IntegrateRotation(float dt)
    {
        var w = (AngularVelocity + _angularAcceleration * dt) / (1f + MathF.Max(0f, AngularDrag) * dt);
        _angularAcceleration = float3.Zero;
        AngularVelocity = w;
        var speed = w.Length();
        if (speed < 1e-9f) return;
        var turn = quaternion.CreateFromAxisAngle(w / speed, speed * dt);
        Transform.Rotation = quaternion.Normalize(turn * Transform.Rotation);
    }

    protected override void OnEnable()
    {
        World = SceneObject.Runtime.GetSystem<PhysicsWorld>();
        World.Add(this);
    }

    protected override void OnDisable() => World?.Remove(this);
}
