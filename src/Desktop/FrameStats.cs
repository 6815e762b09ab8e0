using System.Diagnostics;

namespace Desktop;

/// <summary>Frame times and managed allocation of a --frames run, printed as one line at the end.</summary>
public sealed class FrameStats
{
    private const int WarmupFrames = 30;
    private readonly List<double> _frameMs;
    private long _allocatedAtWarm = -1;
    private int _framesAtWarm;
    private long _allocatedAtEnd;
    private long _lastTicks = Stopwatch.GetTimestamp();

    public FrameStats(int expectedFrames) => _frameMs = new List<double>(Math.Max(16, expectedFrames));

    public int Frames { get; private set; }

    public double FirstFrameMs { get; set; } = -1;

    /// <summary>Process start to the end of the first frame that drew a running level; -1 when none did.</summary>
    public double LevelFrameMs { get; set; } = -1;

    /// <summary>Mesh draw calls of the last frame.</summary>
    public int MeshDrawCalls { get; set; }

    public void EndFrame()
    {
        var now = Stopwatch.GetTimestamp();
        _frameMs.Add((now - _lastTicks) * 1000.0 / Stopwatch.Frequency);
        _lastTicks = now;
        Frames++;
        // Read at every frame's end, so work after the last frame (quit, screenshot) is not charged to frames.
        _allocatedAtEnd = GC.GetAllocatedBytesForCurrentThread();
        if (Frames == WarmupFrames)
        {
            _allocatedAtWarm = _allocatedAtEnd;
            _framesAtWarm = Frames;
        }
    }

    /// <summary>Restarts the clock after work that is not a frame (start-up, a screenshot).</summary>
    public void Restart() => _lastTicks = Stopwatch.GetTimestamp();

    public string Summary()
    {
        var sorted = _frameMs.Skip(Math.Min(WarmupFrames, _frameMs.Count / 2)).OrderBy(x => x).ToArray();
        double P(double q) => sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(q * sorted.Length) - 1)];
        var perFrame = _allocatedAtWarm < 0 || Frames <= _framesAtWarm
            ? 0
            : (_allocatedAtEnd - _allocatedAtWarm) / (double)(Frames - _framesAtWarm);
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        // Demo scenes never start a level: say so rather than print a negative time.
        var level = LevelFrameMs < 0 ? "no level shown" : string.Create(inv, $"level frame after {LevelFrameMs:F0} ms");
        return string.Create(inv,
            $"frames {Frames}, p50 {P(0.5):F2} ms, p99 {P(0.99):F2} ms, first frame after {FirstFrameMs:F0} ms, {level}, {MeshDrawCalls} mesh draws, {perFrame:F0} managed bytes allocated per frame");
    }
}
