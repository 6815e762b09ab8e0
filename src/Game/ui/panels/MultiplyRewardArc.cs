using Engine.Animation;
using Engine.Core;
using Engine.Mathematics;
using Engine.Routines;
using Engine.UI;

/// <summary>
/// A pointer that swings along an arch over weighted multiplier segments and reports the multiplier
/// under it whenever that changes. The arch is a quadratic curve through the bottom corners of
/// <see cref="arcBound"/> with its control point at the top, over the arc's own position.
/// </summary>
public partial class MultiplyRewardArc : Component
{
    public event Action<float> OnChangeValue = static _ => { };

    public RectTransform arcBound = null!;

    public List<SegmentInfo> segments = new();

    public RectTransform arrowImg = null!;

    public float runSpeed = 1f;

    public AnimationCurve runCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    private Routine? _runRoutine;

    public bool isRunning;

    private float multiplierResult = 1f;

    private readonly float3[] _corners = new float3[4];

    public float MultiplierResult
    {
        get => multiplierResult;
        private set
        {
            if (value == multiplierResult) return;
            multiplierResult = value;
            OnChangeValue(value);
        }
    }

    public virtual void StartRun()
    {
        StopRoutine(_runRoutine);
        _runRoutine = StartRoutine(CR_StartRun());
    }

    /// <summary>The swing ends at its next step; the pointer and the multiplier stay as they are.</summary>
    public virtual void StopRun() => isRunning = false;

    public virtual IEnumerator<Wait> CR_StartRun()
    {
        isRunning = true;
        arcBound.GetWorldCorners(_corners);
        var o = Transform.Position;
        var start = new float3(_corners[0].X, _corners[0].Y, o.Z);
        var end = new float3(_corners[3].X, _corners[0].Y, o.Z);
        var mid = new float3(o.X, _corners[1].Y, o.Z);
        var t = 0f;
        while (isRunning)
        {
            t += Time.DeltaTime * runSpeed;
            var v = runCurve.Evaluate(PingPong(t));
            arrowImg.Position = GetBezierPos(start, mid, end, v);
            arrowImg.Rotation = Mathf.LookRotation(new float3(0f, 0f, 1f), GetNormalAtBezierPoint(start, mid, end, v));
            if (SegmentAt(segments, v) is { } multiplier) MultiplierResult = multiplier;
            yield return Wait.NextFrame;
        }
    }

    /// <summary>Rises from 0 to 1 while t goes from 0 to 1, falls back to 0 by 2, and repeats.</summary>
    public static float PingPong(float t)
    {
        var r = t % 2f;
        if (r < 0f) r += 2f;
        return r <= 1f ? r : 2f - r;
    }

    /// <summary>The multiplier of the first segment whose running share of the weights reaches v; none without weight.</summary>
    public static float? SegmentAt(IReadOnlyList<SegmentInfo> segments, float v)
    {
        var sum = 0f;
        foreach (var s in segments) sum += s.weight;
        if (sum <= 0f) return null;
        var running = 0f;
        foreach (var s in segments)
        {
            running += s.weight / sum;
            if (running >= v) return s.multiplier;
        }
        return null;
    }

    public float3 GetBezierPos(float3 start, float3 mid, float3 end, float value)
    {
        value = Math.Clamp(value, 0f, 1f);
        var a = start + (mid - start) * value;
        var b = mid + (end - mid) * value;
        return a + (b - a) * value;
    }

    /// <summary>Points away from the arch's inside for an arch drawn left to right.</summary>
    public float3 GetNormalAtBezierPoint(float3 start, float3 mid, float3 end, float value)
    {
        var p1 = GetBezierPos(start, mid, end, value);
        float3 d;
        if (value > 0.5f) d = GetBezierPos(start, mid, end, value - 0.01f) - p1;
        else d = p1 - GetBezierPos(start, mid, end, value + 0.01f);
        return float3.Cross(d, new float3(0f, 0f, 1f));
    }
}
