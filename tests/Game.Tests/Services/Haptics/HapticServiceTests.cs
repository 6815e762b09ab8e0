/*
 * Follows haptic calls from the HapticManager template, or from a bare PackageHapticServiceImpl,
 * down to HapticsPackage and the rumble plugged into it. The package records plays in Recent and
 * commands in Controls, and most checks compare those lists in order. A stored on/off switch, the
 * device's support flag and the engine's initialised state each decide whether a call gets
 * through. HapticsPackage.Current and the switch belong to the running HeadlessRuntime, so a test
 * creates the runtime first.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Testing;

namespace Game.Tests.Services.Haptics;

public class HapticServiceTests
{
    private sealed class RecordingRumble : IHapticRumble
    {
        public readonly List<(float Low, float High, float Seconds)> Calls = new();

        public void Rumble(float lowFrequency, float highFrequency, float seconds) => Calls.Add((lowFrequency, highFrequency, seconds));
    }

    /// <summary>
    /// Creates the manager from its template, which also initialises the package and sends it the
    /// switch's state.
    /// </summary>
    private static HapticManager Shipped() =>
        SceneObject.Instantiate(ServiceTemplates.HapticManager).GetComponent<HapticManager>()!;

    /// <summary>
    /// Loads the variable on each use instead of keeping it, so it comes from the runtime of the
    /// test that is running.
    /// </summary>
    private static PPrefBoolVariable Switch => Resources.Load<PPrefBoolVariable>(ServiceTemplates.HapticsSwitchPath)!;

    [Fact]
    public void With_the_switch_off_a_flash_haptic_still_moves_the_stamp_but_nothing_plays()
    {
        using var rt = new HeadlessRuntime();
        var manager = Shipped();
        var package = HapticsPackage.Current!;
        rt.Step();

        Switch.value = false;
        // This call makes no pulse but still uses up the frame's one flash slot.
        manager.PlayFlashHaptic(HapticTypes.HeavyImpact);
        Switch.value = true;
        // Same frame as the muted call, so it is dropped even though the switch is on again.
        manager.PlayFlashHaptic(HapticTypes.HeavyImpact);
        Assert.Equal(0, package.PlayedCount);

        rt.Step();
        manager.PlayFlashHaptic(HapticTypes.LightImpact);
        Assert.Equal(HapticPreset.LightImpact, Assert.Single(package.Recent).Preset);
        // The first 1 is sent at creation; the 0 and the second 1 come from the two switch writes.
        Assert.Equal(new[] { 1f, 0f, 1f }, package.Controls.Where(c => c.Kind == HapticControlKind.Enabled).Select(c => c.Value));
    }

    [Fact]
    public void A_switch_stored_off_disables_the_package_from_creation_on()
    {
        using var rt = new HeadlessRuntime();
        // The switch is turned off before the manager exists, so the manager has to read the
        // stored state and not wait for a change event.
        Switch.value = false;
        var manager = Shipped();
        rt.Step();

        manager.PlayTransientHaptic(1f, 1f);

        Assert.False(HapticsPackage.Current!.HapticsEnabled);
        Assert.Empty(HapticsPackage.Current.Recent);
        // The record ends at the creation commands, and Recent is empty: the transient call left
        // no trace.
        Assert.Equal(new[] { HapticControlKind.Initialize, HapticControlKind.Enabled },
            HapticsPackage.Current.Controls.Select(c => c.Kind));
    }

    [Fact]
    public void Every_forwarding_operation_reaches_the_package()
    {
        using var rt = new HeadlessRuntime();
        var manager = Shipped();
        var package = HapticsPackage.Current!;

        // No frame has been stepped and two plays follow each other at once, which shows that the
        // first-milliseconds and once-per-frame limits do not apply to these operations.
        manager.PlayTransientHaptic(0.7f, 0.3f);
        manager.PlayContinuousHaptic(0.4f, 0.6f, 2f, HapticTypes.Success);
        manager.UpdateContinuousHaptic(0.5f, 0.2f);
        Assert.True(package.IsPlayingConstant);
        manager.StopContinuousHaptic();
        Assert.False(package.IsPlayingConstant);
        manager.StopAllHaptics();
        manager.SetActiveService(false);

        // The transient is recorded as an emphasis of 0.04 seconds. The continuous play keeps its
        // own numbers, and the Success type passed with it appears as preset None.
        Assert.Equal(new[]
        {
            new HapticPlay(HapticPlayKind.Emphasis, HapticPreset.None, 0.7f, 0.3f, 0.04f, 0),
            new HapticPlay(HapticPlayKind.Constant, HapticPreset.None, 0.4f, 0.6f, 2f, 0),
        }, package.Recent);
        // Skips the Initialize and Enabled commands left by creation; the two stops come from
        // StopContinuousHaptic and StopAllHaptics.
        Assert.Equal(new[]
        {
            (HapticControlKind.ClipLevel, 0.5f), (HapticControlKind.FrequencyShift, 0.2f),
            (HapticControlKind.Stop, 0f), (HapticControlKind.Stop, 0f), (HapticControlKind.Enabled, 0f),
        }, package.Controls.Skip(2).Select(c => (c.Kind, c.Value)));
        // The level and shift outlive the stops: stopping ends the pattern but does not reset
        // them.
        Assert.Equal((0.5f, 0.2f), (package.ClipLevel, package.ClipFrequencyShift));
    }

    [Theory]
    [InlineData(HapticTypes.Selection, HapticPreset.Selection)]
    [InlineData(HapticTypes.SoftImpact, HapticPreset.SoftImpact)]
    [InlineData(HapticTypes.None, HapticPreset.None)]
    [InlineData((HapticTypes)(-3), HapticPreset.None)]
    [InlineData((HapticTypes)12, HapticPreset.None)]
    public void Types_0_to_8_are_the_package_presets_of_the_same_number_and_any_other_plays_nothing(HapticTypes type, HapticPreset preset)
    {
        using var rt = new HeadlessRuntime();
        // No manager is created here, so the test initialises the package itself; a package that
        // is not initialised plays nothing.
        HapticsPackage.Current!.Initialize();

        // Calling the service directly goes round the manager's timing limits, so no frame has to
        // be stepped.
        new HapticManager.PackageHapticServiceImpl().PlayFlashHaptic(type);

        Assert.Equal(preset, HapticManager.PackageHapticServiceImpl.ToPreset(type));
        Assert.Equal(preset == HapticPreset.None ? 0 : 1, HapticsPackage.Current.PlayedCount);
    }

    [Fact]
    public void On_a_device_without_support_every_call_but_initialise_is_a_silent_no_op()
    {
        using var rt = new HeadlessRuntime();
        var package = HapticsPackage.Current!;
        package.IsSupported = false;
        // Any component will do as the optional host argument; its type plays no part in the test.
        var host = new SceneObject("Host").AddComponent<Engine.Audio.AudioListener>();
        HapticManager.HapticServiceImpl service = new HapticManager.PackageHapticServiceImpl();

        service.Initialize();
        service.PlayFlashHaptic(HapticTypes.HeavyImpact);
        service.PlayTransientHaptic(1f, 1f, host);
        service.PlayContinuousHaptic(1f, 1f, 1f, HapticTypes.HeavyImpact, host);
        service.UpdateContinuousHaptic(0.2f, 0.2f);
        service.StopContinuousHaptic();
        service.StopAllHaptics();
        service.SetHapticsActive(false);

        Assert.False(service.IsHapticsSupported());
        Assert.Equal(0, package.PlayedCount);
        Assert.Equal(HapticControlKind.Initialize, Assert.Single(package.Controls).Kind);
        // The request to switch haptics off was dropped like the rest, so the flag keeps its
        // value.
        Assert.True(package.HapticsEnabled);
    }

    [Fact]
    public void A_released_engine_plays_nothing_until_it_is_initialised_again()
    {
        using var rt = new HeadlessRuntime();
        var manager = Shipped();
        var package = HapticsPackage.Current!;
        var rumble = new RecordingRumble();
        package.Rumble = rumble;
        rt.Step();

        // Starts a three-second pattern, so that it is still running when the package is released.
        manager.PlayContinuousHaptic(1f, 0.5f, 3f, HapticTypes.None);
        package.Release();
        rt.Step();
        manager.PlayFlashHaptic(HapticTypes.HeavyImpact);
        package.Initialize();
        // The dropped heavy flash took its frame's slot, so the light one needs a new frame.
        rt.Step();
        manager.PlayFlashHaptic(HapticTypes.LightImpact);

        Assert.Equal(new[] { HapticPlayKind.Constant, HapticPlayKind.Preset }, package.Recent.Select(p => p.Kind));
        Assert.Equal(HapticPreset.LightImpact, package.Recent.Last().Preset);
        Assert.Equal((1f, 1f, 3f), rumble.Calls[0]);
        // Releasing during a running pattern silences the motors with an all-zero call.
        Assert.Equal((0f, 0f, 0f), rumble.Calls[1]);
        // Start, silence and the light impact make three; the flash sent while released never
        // reached the rumble.
        Assert.Equal(3, rumble.Calls.Count);
    }

    [Fact]
    public void The_running_constant_pattern_follows_its_clip_level_and_frequency_shift_on_the_rumble()
    {
        using var rt = new HeadlessRuntime();
        var manager = Shipped();
        var rumble = new RecordingRumble();
        HapticsPackage.Current!.Rumble = rumble;

        manager.PlayContinuousHaptic(0.8f, 0.5f, 1f, HapticTypes.None);
        rt.StepSeconds(0.5f);
        manager.UpdateContinuousHaptic(0.5f, 0.5f);
        // Remembers how many calls there were by the update, both to find its call and to prove
        // later that none followed.
        var updated = rumble.Calls.Count;
        // 0.5 and 0.6 seconds add up to 1.1, past the pattern's length of 1, so the next update
        // finds nothing running and sends no call.
        rt.StepSeconds(0.6f);
        manager.UpdateContinuousHaptic(1f, 0f);

        Assert.Equal((0.8f, 0.8f, 1f), rumble.Calls[0]);
        // Half the amplitude, the frequency shifted from 0.5 to 1: the light motor leads.
        var shaped = rumble.Calls[updated - 1];
        // 0.8 times the level 0.5 gives 0.4 for the high motor; at frequency 1 the low motor gets
        // half of that, 0.2.
        Assert.Equal((0.2f, 0.4f), (MathF.Round(shaped.Low, 4), MathF.Round(shaped.High, 4)));
        // The update passes on the time left, about 1 - 0.5 seconds, and not the full length
        // again.
        Assert.InRange(shaped.Seconds, 0.45f, 0.55f);
        Assert.Equal(updated, rumble.Calls.Count);
    }
}
