/*
 * Checks how sound trouble is contained, both at quit and during play. The quit tests drive
 * QuitSequence.Run with callbacks that record or block. The play tests drive a DeviceWatch through
 * a FakeDevice and a simulated clock, which Run moves on frame by frame, so ten seconds of play
 * take no real waiting.
 */
using System.Diagnostics;
using Desktop.Audio;
using Engine.Logging;

namespace Desktop.Tests;

/// <summary>A sound device that goes away: one warning, silence, and a quit that never hangs on it.</summary>
public class SoundDeviceLossTests
{
    [Fact]
    public void A_device_close_that_never_returns_is_left_after_the_limit_and_the_window_still_closes()
    {
        // Stays unset until the end of the test, so the audio close blocks for as long as the quit
        // runs.
        using var never = new ManualResetEventSlim();
        var windowClosed = false;
        using var log = new CaptureSink();
        var clock = Stopwatch.StartNew();

        QuitSequence.Run(audioOpen: true, audioLost: false, closeAudio: () => never.Wait(), closeWindow: () => windowClosed = true,
            limit: TimeSpan.FromMilliseconds(200));

        Assert.True(windowClosed);
        // The lower bound sits a little under the 200 ms limit to allow for timer error, and shows
        // that the close was given its time.
        Assert.InRange(clock.Elapsed.TotalSeconds, 0.15, 5);
        Assert.Single(log.Messages(LogType.Warning), m => m.Contains("did not close"));
        // Lets the abandoned close callback finish before the event it waits on is disposed.
        never.Set();
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void The_device_is_closed_only_when_it_was_opened_and_still_works(bool open, bool lost, bool closes)
    {
        // Both callbacks add to one list, so the check covers which ones ran and that audio goes
        // before the window.
        var order = new List<string>();
        QuitSequence.Run(open, lost, () => order.Add("audio"), () => order.Add("window"), QuitSequence.AudioCloseLimit);
        Assert.Equal(closes ? new[] { "audio", "window" } : new[] { "window" }, order);
    }

    /// <summary>A scripted device: the probe ends after <see cref="PlayFrames"/> updates, or never once it stalled.</summary>
    private sealed class FakeDevice
    {
        public int PlayFrames = 2;
        public bool Stalled;
        public bool Ready = true;
        public int Probes;
        private int _left;

        /// <summary>
        /// The callbacks start a probe, tell whether it still plays and tell whether the device is
        /// ready. With PlayFrames at 2 the second answers true twice, then false; a stall keeps it
        /// true.
        /// </summary>
        public DeviceWatch Watch() => new(() => { Probes++; _left = PlayFrames; }, () => Stalled || _left-- > 0, () => Ready);
    }

    /// <summary>
    /// The clock is passed by reference so that successive calls continue one timeline.
    /// </summary>
    private static void Run(DeviceWatch watch, ref double now, int frames, double frameSeconds = 1 / 60.0)
    {
        for (var i = 0; i < frames; i++)
        {
            watch.Update(now);
            now += frameSeconds;
        }
    }

    [Theory]
    [InlineData("stalls")]
    [InlineData("not ready")]
    public void A_device_that_stops_is_reported_once_and_stays_lost(string how)
    {
        var device = new FakeDevice();
        var watch = device.Watch();
        using var log = new CaptureSink();
        var now = 0.0;
        // 600 frames of 1/60 s are ten seconds, in which a healthy device must have been probed at
        // least five times.
        Run(watch, ref now, 600);
        Assert.False(watch.Lost);
        Assert.True(device.Probes >= 5);
        Assert.Empty(log.Messages(LogType.Warning));

        if (how == "stalls") device.Stalled = true;
        else device.Ready = false;
        Run(watch, ref now, 600);
        Assert.True(watch.Lost);
        // The device works again from here, yet the watch must stay lost and must not warn a
        // second time.
        device.Stalled = false;
        device.Ready = true;
        Run(watch, ref now, 600);

        Assert.True(watch.Lost);
        Assert.Single(log.Messages(LogType.Warning), m => m.Contains("runs silent"));
    }

    [Fact]
    public void A_long_pause_of_the_process_is_not_taken_for_a_lost_device()
    {
        var device = new FakeDevice { PlayFrames = 3 };
        var watch = device.Watch();
        var now = 0.0;
        Run(watch, ref now, 65); // the second probe has just started
        // One update at about 1.08 s, then the clock jumps ten seconds, so the next update finds
        // the probe still playing after a long gap.
        Run(watch, ref now, 1, frameSeconds: 10); // suspended with that probe under way
        Run(watch, ref now, 600);
        Assert.False(watch.Lost);
    }
}
