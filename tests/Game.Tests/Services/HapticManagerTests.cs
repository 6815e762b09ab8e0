/*
 * Checks how HapticManager lets flash haptics through to the HapticsPackage system of a headless
 * runtime. Calls go in through PlayFlashHaptic, and the results are read back from the package's
 * Recent list and PlayedCount, or from a recording rumble plugged into it. Frames matter
 * throughout: a test steps the runtime before a call that should play, because the manager drops
 * calls made too early or too often. The last test covers the rule that a single manager lives at
 * a time.
 */
using Engine.Core;
using Engine.Testing;

namespace Game.Tests.Services;

public class HapticManagerTests
{
    private sealed class RecordingRumble : IHapticRumble
    {
        public readonly List<(float Low, float High, float Seconds)> Calls = new();

        public void Rumble(float lowFrequency, float highFrequency, float seconds) => Calls.Add((lowFrequency, highFrequency, seconds));
    }

    // Each step is "frames to step, then calls": L = LightImpact, H = HeavyImpact, N = None.
    [Theory]
    [InlineData(new[] { "1:LH" }, "L")]
    [InlineData(new[] { "1:HL", "1:L" }, "HL")]
    [InlineData(new[] { "0:L", "1:H" }, "H")]
    [InlineData(new[] { "1:L", "1:", "1:LL" }, "LL")]
    [InlineData(new[] { "1:NL", "1:" }, "")]
    public void One_flash_haptic_passes_per_frame_and_none_in_the_first_five_milliseconds(string[] steps, string expected)
    {
        using var rt = new HeadlessRuntime();
        var manager = new SceneObject("Haptics").AddComponent<HapticManager>();

        foreach (var step in steps)
        {
            var parts = step.Split(':');
            // A count of 0 makes the call at time zero, inside the first five milliseconds, so in
            // "0:L", "1:H" the L is lost and H plays.
            rt.Step(int.Parse(parts[0]));
            // None takes the frame's one slot as well: in "1:NL" the L that follows it is dropped
            // and nothing plays.
            foreach (var call in parts[1]) manager.PlayFlashHaptic(call switch { 'L' => HapticTypes.LightImpact, 'H' => HapticTypes.HeavyImpact, _ => HapticTypes.None });
        }

        var package = rt.Runtime.GetSystem<HapticsPackage>();
        Assert.Equal(expected, string.Concat(package.Recent.Select(p => p.Preset == HapticPreset.LightImpact ? 'L' : 'H')));
        Assert.Equal(expected.Length, package.PlayedCount);
    }

    [Fact]
    public void The_manager_initialises_the_package_once_and_a_plugged_rumble_feels_each_pulse()
    {
        using var rt = new HeadlessRuntime();
        var rumble = new RecordingRumble();
        var package = rt.Runtime.GetSystem<HapticsPackage>();
        package.Rumble = rumble;
        // Moves time past the opening five milliseconds, so that the heavy pulse below is not
        // dropped.
        rt.Step();

        var manager = new SceneObject("Haptics").AddComponent<HapticManager>();
        manager.PlayFlashHaptic(HapticTypes.HeavyImpact);
        rt.Step();
        manager.PlayFlashHaptic(HapticTypes.LightImpact);

        Assert.True(package.Initialized);
        Assert.True(manager.IsHapticsSupported());
        Assert.IsType<HapticManager.PackageHapticServiceImpl>(manager.Service);
        Assert.Equal(2, rumble.Calls.Count);
        // The heavy impact drives the low-frequency motor harder than the light one does.
        Assert.True(rumble.Calls[0].Low > rumble.Calls[1].Low);
        Assert.Equal(new[] { 1, 2 }, package.Recent.Select(p => p.Frame));
    }

    [Fact]
    public void The_record_keeps_only_the_latest_plays()
    {
        using var rt = new HeadlessRuntime();
        var manager = new SceneObject("Haptics").AddComponent<HapticManager>();
        // One play per frame is as fast as the manager allows, so each play needs its own step.
        for (var i = 0; i < HapticsPackage.RecentCapacity + 10; i++)
        {
            rt.Step();
            manager.PlayFlashHaptic(HapticTypes.LightImpact);
        }

        var package = rt.Runtime.GetSystem<HapticsPackage>();
        Assert.Equal(HapticsPackage.RecentCapacity + 10, package.PlayedCount);
        Assert.Equal(HapticsPackage.RecentCapacity, package.Recent.Count);
        // Plays land on frames 1 to capacity + 10; the ten oldest fall out, which leaves frame 11
        // as the first.
        Assert.Equal(11, package.Recent.First().Frame);
    }

    [Fact]
    public void A_duplicate_manager_is_destroyed_before_it_sets_anything_up()
    {
        using var rt = new HeadlessRuntime();
        var first = new SceneObject("Haptics").AddComponent<HapticManager>();
        var second = new SceneObject("Haptics 2").AddComponent<HapticManager>();

        // No frame is stepped between creation and this check, so the duplicate has to be gone by
        // the time AddComponent returns.
        Assert.False(SceneObject.Exists(second));
        Assert.Null(second.Service);
        Assert.Same(first, HapticManager.Instance);
    }
}
