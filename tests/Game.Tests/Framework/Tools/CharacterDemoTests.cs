/*
 * Plays the character demo end to end in a headless runtime: boot, drag the joystick, then throw
 * the ragdoll with a key. The steering check has to finish before the key is pressed, because the
 * ragdoll takes the body over from then on.
 */
using Engine.Core;
using Engine.Input;
using Engine.Testing;
using Game.Scenes;
using Game.Scenes.Demos;
using QuorvGames;

namespace Game.Tests.Framework.Tools;

public sealed class CharacterDemoTests : IDisposable
{
    private readonly HeadlessRuntime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void The_joystick_steers_the_character_the_key_throws_the_ragdoll_and_the_clip_blinks_the_lamp()
    {
        GameBoot.Start(_runtime.Runtime, CharacterDemo.Name);
        _runtime.Step(30);
        var character = SceneObject.Find("Character")!.Transform;
        var start = character.Position;
        var lamp = SceneObject.Find("Lamp")!.GetComponent<CharacterDemoLamp>()!;

        _runtime.PointerDown(270, 300);
        // The press gets a frame of its own, so the move that follows counts as a drag from (270,
        // 300).
        _runtime.Step();
        _runtime.PointerMove(270, 500); // screen up: away from the camera
        var lit = false;
        var dimmed = false;
        for (var i = 0; i < 90; i++)
        {
            _runtime.Step();
            lit |= lamp.IsLit;
            // Dark counts as dimmed once the lamp has been lit, so a lamp that merely starts dark
            // does not pass.
            dimmed |= lit && !lamp.IsLit;
        }
        Assert.True(SceneObject.Find("Joystick Knob")!.GetComponent<Engine.UI.Image>()!.Enabled);
        _runtime.PointerUp();
        _runtime.Step();

        Assert.True(character.Position.Z > start.Z + 1.5f, $"moved from {start} to {character.Position}");
        Assert.True(lit && dimmed);

        var driver = SceneObject.Find("Demo Driver")!.GetComponent<CharacterDemoDriver>()!;
        _runtime.PressKey(Key.R);
        Assert.True(driver.IsRagdoll);
        var head = SceneObject.Find("Head")!.GetComponent<Engine.Physics.Rigidbody>()!;
        Assert.False(head.IsKinematic);
        // Read after the switch to ragdoll, so a difference comes from the simulated frames.
        var before = head.Position;
        _runtime.Step(20);
        Assert.NotEqual(before, head.Position);
    }
}
