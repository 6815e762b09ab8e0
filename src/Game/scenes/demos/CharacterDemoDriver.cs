using Engine.Core;
using Engine.Input;
using Engine.Physics;
using QuorvGames;

namespace Game.Scenes.Demos;

/// <summary>Feeds the joystick's deflection to the character (screen up is away from the camera); R lets the ragdoll fly.</summary>
public sealed class CharacterDemoDriver : Component
{
    public VirtualJoyStickSharedData? joystick;

    public ForceBasedCharacterController? controller;

    public DragdollController? ragdoll;

    public bool IsRagdoll { get; private set; }

    protected override void Update()
    {
        if (joystick != null && controller != null && controller.Enabled)
        {
            var drag = joystick.NormalizedDrag;
            controller.SetMoveDirection(new float3(drag.X, 0f, drag.Y));
        }
        if (Pointer.GetKeyDown(Key.R) && !IsRagdoll) GoLimp();
    }

    /// <summary>The steered body stops, the limbs take over and a push from behind and below throws them.</summary>
    public void GoLimp()
    {
        if (controller == null || ragdoll == null) return;
        IsRagdoll = true;
        controller.Enabled = false;
        ragdoll.Enabled = true;
        var centre = ragdoll.RootRb!.Position;
        ragdoll.AddForce(new float3(0f, 4f, 3f), centre + new float3(0f, -0.4f, -0.6f), 2.5f, ForceMode.Impulse);
    }
}
