using Engine.Constraints;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;

namespace QuorvGames;

/// <summary>
/// A character whose physics body is pushed towards a target horizontal velocity and turned towards its
/// direction of travel. When created the body leaves the character's hierarchy and the character follows
/// it through a parent constraint, so the visible character is wherever the simulation puts the body.
/// </summary>
public sealed partial class ForceBasedCharacterController : Component
{
    public Rigidbody? rb;

    public float speed = 10f;

    public float adaptiveForceMultiplierMax = 5f;

    public float adaptiveForceIncreaseSpeed = 2f;

    /// <summary>Degrees per second.</summary>
    public float rotationSpeed = 360f;

    public float currentAdaptiveForceMultiplier = 1f;

    public float3 targetXZVelocity;

    public ParentConstraint? constraint;

    /// <summary>The move direction without its vertical part; its length is kept, so half a deflection walks at half speed.</summary>
    public void SetMoveDirection(float3 moveVector) => targetXZVelocity = CharacterSteering.Horizontal(moveVector);

    /// <summary>Faces the body along the rotation's forward axis, keeping the yaw alone.</summary>
    public void SetRotation(quaternion rotation)
    {
        if (rb == null) return;
        rb.Transform.Rotation = CharacterSteering.YawLook(float3.Transform(float3.UnitZ, rotation));
    }

    public bool OnGround()
    {
        var up = Transform.Up;
        var ray = new Ray(Transform.Position + up * 0.3f, -up);
        return Physics.SphereCast(ray, 0.2f, out _, 0.2f, Physics.DefaultRaycastLayers);
    }

    protected override void Awake()
    {
        if (rb == null) return;
        var body = rb.SceneObject;
        body.Transform.SetParent(Transform.Parent, true);
        body.AddComponent(new Link { Controller = this });
        body.Name = SceneObject.Name + "_" + body.Name;
        constraint = SceneObject.AddComponent<ParentConstraint>();
        constraint.SetSource(rb.Transform, 1f);
    }

    protected override void OnEnable()
    {
        if (constraint == null) return;
        constraint.Activate();
        SetSimulated(true);
    }

    protected override void OnDisable()
    {
        if (constraint == null) return;
        constraint.Deactivate();
        SetSimulated(false);
    }

    protected override void OnDestroy()
    {
        if (SceneObject.Exists(rb)) Destroy(rb!.SceneObject);
    }

    private void SetSimulated(bool simulated)
    {
        if (!SceneObject.Exists(rb)) return;
        if (rb!.GetComponent<Collider>() is { } collider) collider.Enabled = simulated;
        rb.IsKinematic = !simulated;
    }

    protected override void FixedUpdate()
    {
        if (!SceneObject.Exists(rb)) return;
        var h = Time.FixedDeltaTime;
        var horizontal = CharacterSteering.Horizontal(rb!.Velocity);
        var target = targetXZVelocity * speed;
        if (OnGround()) rb.AddForce(currentAdaptiveForceMultiplier * (target - horizontal) / h);
        currentAdaptiveForceMultiplier = CharacterSteering.NextMultiplier(horizontal, target, h, adaptiveForceIncreaseSpeed, adaptiveForceMultiplierMax);
        if (targetXZVelocity.Length() > 0.01f)
            rb.Transform.Rotation = CharacterSteering.RotateTowards(rb.Transform.Rotation, CharacterSteering.YawLook(targetXZVelocity), h * rotationSpeed);
        rb.AngularVelocity = float3.Zero;
    }
}
