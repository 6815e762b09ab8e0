/*
 * Samples a value over time from keyframes. The constructor and AddKey keep Keys in ascending
 * time, which Evaluate needs to find the segment; assigning or editing Keys directly skips that
 * ordering. An empty curve gives 0.
 */
namespace Engine.Animation;

/// <summary>
/// A curve of keyframes evaluated with cubic Hermite segments; outside its keys it clamps to the
/// first and last value.
/// </summary>
public sealed class AnimationCurve
{
    public AnimationCurve() { }

    public AnimationCurve(params Keyframe[] keys) => Keys = keys.OrderBy(k => k.time).ToList();

    public List<Keyframe> Keys { get; set; } = new();

    public int Length => Keys.Count;

    public static AnimationCurve Linear(float t0, float v0, float t1, float v1)
    {
        // Equal times would divide by zero, so the slope falls back to 0.
        var slope = t1 == t0 ? 0f : (v1 - v0) / (t1 - t0);
        return new AnimationCurve(new Keyframe(t0, v0, slope, slope), new Keyframe(t1, v1, slope, slope));
    }

    public static AnimationCurve EaseInOut(float t0, float v0, float t1, float v1) =>
        new(new Keyframe(t0, v0), new Keyframe(t1, v1));

    public static AnimationCurve Constant(float t0, float t1, float value) =>
        new(new Keyframe(t0, value), new Keyframe(t1, value));

    public void AddKey(Keyframe key)
    {
        // Looking for a strictly later key places the new one after those of equal time.
        var i = Keys.FindIndex(k => k.time > key.time);
        if (i < 0) Keys.Add(key);
        else Keys.Insert(i, key);
    }

    public float Evaluate(float time)
    {
        var keys = Keys;
        if (keys.Count == 0) return 0f;
        if (time <= keys[0].time) return keys[0].value;
        var last = keys[^1];
        if (time >= last.time) return last.value;
        // Time now lies between the end keys, so the scan stops by the last index.
        var i = 1;
        while (keys[i].time < time) i++;
        var a = keys[i - 1];
        var b = keys[i];
        var dt = b.time - a.time;
        if (dt <= 0f) return b.value;
        if (float.IsInfinity(a.outTangent) || float.IsInfinity(b.inTangent)) return a.value; // stepped
        var t = (time - a.time) / dt;
        var t2 = t * t;
        var t3 = t2 * t;
        var h00 = 2 * t3 - 3 * t2 + 1;
        var h10 = t3 - 2 * t2 + t;
        var h01 = -2 * t3 + 3 * t2;
        var h11 = t3 - t2;
        // Tangents are slopes per unit of time, so dt scales them to t's range. Flat keys (0, 0)
        // and (2, 10) at time 0.5 give t = 0.25, h01 = 0.15625, result 1.5625.
        return h00 * a.value + h10 * dt * a.outTangent + h01 * b.value + h11 * dt * b.inTangent;
    }
}
