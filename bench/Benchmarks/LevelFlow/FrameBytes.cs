using Engine.Core;

namespace Benchmarks.LevelFlow;

/// <summary>Records the bytes the main thread allocated over each frame, in a buffer made once, and whether the level had ended by then.</summary>
public sealed class FrameBytes : Component
{
    private readonly long[] _bytes = new long[20_000];
    private readonly bool[] _ended = new bool[20_000];
    private long _last;

    public int Count { get; private set; }

    public bool IsRecording { get; private set; }

    public void Begin()
    {
        Count = 0;
        _last = GC.GetAllocatedBytesForCurrentThread();
        IsRecording = true;
    }

    public void End() => IsRecording = false;

    /// <summary>Bytes of the frames before the level's end, frames among them that allocated, and bytes of the frames from its end on.</summary>
    public (long play, int allocatingFrames, long ending) Totals()
    {
        long play = 0, ending = 0;
        var allocating = 0;
        for (var i = 0; i < Count; i++)
        {
            if (_ended[i]) ending += _bytes[i];
            else
            {
                play += _bytes[i];
                if (_bytes[i] > 0) allocating++;
            }
        }
        return (play, allocating, ending);
    }

    protected override void Update()
    {
        if (!IsRecording) return;
        var now = GC.GetAllocatedBytesForCurrentThread();
        if (Count < _bytes.Length)
        {
            _bytes[Count] = now - _last;
            _ended[Count] = LevelController.Instance is { IsEndLevel: true };
            Count++;
        }
        _last = GC.GetAllocatedBytesForCurrentThread();
    }
}
