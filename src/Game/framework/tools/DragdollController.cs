using Engine.Animation;
using Engine.Core;
using Engine.Physics;

namespace QuorvGames;

/// <summary>
/// Eleven humanoid bodies switched between animated (component disabled: kinematic, colliders off) and
/// simulated (enabled), and pushed by a force that falls off with distance.
/// </summary>
public sealed class DragdollController : Component
{
    public Rigidbody? pelvis;
    public Rigidbody? lHip;
    public Rigidbody? lKnee;
    public Rigidbody? rHip;
    public Rigidbody? rKnee;
    public Rigidbody? lArm;
    public Rigidbody? lElbow;
    public Rigidbody? rArm;
    public Rigidbody? rElbow;
    public Rigidbody? mSpine;
    public Rigidbody? head;

    private readonly Rigidbody?[] _bodies = new Rigidbody?[11];

    public Rigidbody? RootRb => pelvis;

    /// <summary>The eleven bodies in their fixed order.</summary>
    public IReadOnlyList<Rigidbody?> Bodies
    {
        get
        {
            _bodies[0] = pelvis; _bodies[1] = lHip; _bodies[2] = lKnee; _bodies[3] = rHip; _bodies[4] = rKnee;
            _bodies[5] = lArm; _bodies[6] = lElbow; _bodies[7] = rArm; _bodies[8] = rElbow; _bodies[9] = mSpine;
            _bodies[10] = head;
            return _bodies;
        }
    }

    /// <summary>
    /// Each body gets <paramref name="force"/> × (1 − distance / falloff) clamped to 0 … 1, at <paramref name="position"/>.
    /// A falloff of 0 or less reaches nobody.
    /// </summary>
    public void AddForce(float3 force, float3 position, float falloff, ForceMode mode = ForceMode.Force)
    {
        foreach (var body in Bodies)
        {
            if (!SceneObject.Exists(body)) continue;
            var weight = FalloffWeight(float3.Distance(body!.Position, position), falloff);
            body.AddForceAtPosition(force * weight, position, mode);
        }
    }

    public static float FalloffWeight(float distance, float falloff) =>
        falloff > 0f ? Math.Clamp(1f - distance / falloff, 0f, 1f) : 0f;

    /// <summary>Fills the eleven fields from the humanoid bone map of the first animator here or below.</summary>
    public void AutoDetect()
    {
        var animator = GetComponentInChildren<Animator>(true);
        if (animator == null) return;
        Rigidbody? On(HumanBodyBones bone) => animator.GetBoneTransform(bone)?.GetComponent<Rigidbody>();
        pelvis = On(HumanBodyBones.Hips);
        lHip = On(HumanBodyBones.LeftUpperLeg);
        lKnee = On(HumanBodyBones.LeftLowerLeg);
        rHip = On(HumanBodyBones.RightUpperLeg);
        rKnee = On(HumanBodyBones.RightLowerLeg);
        lArm = On(HumanBodyBones.LeftUpperArm);
        lElbow = On(HumanBodyBones.LeftLowerArm);
        rArm = On(HumanBodyBones.RightUpperArm);
        rElbow = On(HumanBodyBones.RightLowerArm);
        mSpine = On(HumanBodyBones.Chest);
        head = On(HumanBodyBones.Head);
    }

    /// <summary>Removes at once every body's collider, joint and body.</summary>
    public void ClearRagdoll()
    {
        foreach (var body in Bodies)
        {
            if (!SceneObject.Exists(body)) continue;
            SceneObject.DestroyNow(body!.GetComponent<Collider>());
            SceneObject.DestroyNow(body.GetComponent<CharacterJoint>());
            SceneObject.DestroyNow(body);
        }
    }

    /// <summary>Removes at once every body's joint and body, keeping the colliders.</summary>
    public void DestroyAllRigidbody()
    {
        foreach (var body in Bodies)
        {
            if (!SceneObject.Exists(body)) continue;
            SceneObject.DestroyNow(body!.GetComponent<CharacterJoint>());
            SceneObject.DestroyNow(body);
        }
    }

    protected override void OnEnable() => SetSimulated(true);

    protected override void OnDisable() => SetSimulated(false);

    private void SetSimulated(bool simulated)
    {
        foreach (var body in Bodies)
        {
            if (!SceneObject.Exists(body)) continue;
            body!.IsKinematic = !simulated;
            if (body.GetComponent<Collider>() is { } collider) collider.Enabled = simulated;
        }
    }
}
