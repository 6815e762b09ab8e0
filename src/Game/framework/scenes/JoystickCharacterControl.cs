/*
 * Feeds the joystick's drag to the character and its animator on each fixed step. Awake first
 * enables the force-based controller and the animator and disables the dragdoll controller.
 */
using Engine.Animation;
using Engine.Core;

namespace QuorvGames.Template;

/// <summary>Steers a force-driven character with the virtual joystick: screen up is forward; the drag length drives the blend.</summary>
public sealed class JoystickCharacterControl : Component
{
    public VirtualJoyStickSharedData? input;

    public ForceBasedCharacterController? characterController;

    public DragdollController? dragdollController;

    public Animator? animator;

    public string movingBlendKey = "MovingBlendKey";

    protected override void Awake()
    {
        if (characterController != null) characterController.Enabled = true;
        if (dragdollController != null) dragdollController.Enabled = false;
        if (animator != null) animator.Enabled = true;
    }

    protected override void FixedUpdate()
    {
        if (input == null) return;
        var drag = input.NormalizedDrag;
        // Drag Y becomes Z and the vertical part stays zero: a drag of (0, 1) gives the direction
        // (0, 0, 1) and a blend of 1.
        characterController?.SetMoveDirection(new float3(drag.X, 0f, drag.Y));
        animator?.SetFloat(movingBlendKey, drag.Length());
    }
}
