using Engine.Logging;

namespace Desktop.Audio;

/// <summary>
/// Notices a sound device that stopped playing (its server went away, or it crashed): now and then
/// a short silent probe is played, and a probe that is still "playing" long after it should have
/// ended means nothing consumes audio any more. One warning, then the backend runs silent.
/// </summary>
public sealed class DeviceWatch
{
    /// <summary>Seconds between the end of one probe and the start of the next.</summary>
    public const double ProbeInterval = 1.0;

    /// <summary>
    /// A probe (a few hundredths of a second long) still playing after this long means the device
    /// stalled. A live device ends it within tens of milliseconds once warm.
    /// </summary>
    public const double StallSeconds = 3.0;

    /// <summary>No probe before this: a device that just opened may take a second to play its first sound.</summary>
    public const double WarmUpSeconds = 2.0;

    /// <summary>Frames that must pass too, so a process that was suspended or a long frame is not taken for a stall.</summary>
    public const int StallFrames = 30;

    private readonly Action _startProbe;
    private readonly Func<bool> _probePlaying;
    private readonly Func<bool> _deviceReady;
    private double? _probeStart;
    private int _probeFrames;
    private double _nextProbe = WarmUpSeconds;

    public DeviceWatch(Action startProbe, Func<bool> probePlaying, Func<bool> deviceReady)
    {
        _startProbe = startProbe;
        _probePlaying = probePlaying;
        _deviceReady = deviceReady;
    }

    public bool Lost { get; private set; }

    /// <summary>Once a frame, with the wall-clock time in seconds.</summary>
    public void Update(double now)
    {
        if (Lost) return;
        if (!_deviceReady())
        {
            Lose("the device reports it is no longer ready");
            return;
        }
        if (_probeStart is not { } started)
        {
            if (now < _nextProbe) return;
            _startProbe();
            _probeStart = now;
            _probeFrames = 0;
            return;
        }
        if (!_probePlaying())
        {
            _probeStart = null;
            _nextProbe = now + ProbeInterval;
            return;
        }
        if (++_probeFrames >= StallFrames && now - started >= StallSeconds)
            Lose($"nothing was played for {now - started:0.0} s");
    }

    private void Lose(string why)
    {
        Lost = true;
        Log.Warning($"The sound device stopped working ({why}); the game runs silent from now on.");
    }
}
