namespace Engine.Mathematics;

/// <summary>
/// Colour over a position 0..1, from colour keys and separate alpha keys, each kept in time order.
/// Before the first key the first value holds, after the last the last. A new gradient is opaque white.
/// </summary>
public sealed class Gradient
{
    private GradientColorKey[] _colorKeys = [new(Color.white, 0f), new(Color.white, 1f)];
    private GradientAlphaKey[] _alphaKeys = [new(1f, 0f), new(1f, 1f)];

    public GradientMode mode { get; set; } = GradientMode.Blend;

    public GradientColorKey[] colorKeys
    {
        get => (GradientColorKey[])_colorKeys.Clone();
        set => _colorKeys = Sorted(value, static k => k.time);
    }

    public GradientAlphaKey[] alphaKeys
    {
        get => (GradientAlphaKey[])_alphaKeys.Clone();
        set => _alphaKeys = Sorted(value, static k => k.time);
    }

    public void SetKeys(GradientColorKey[] colors, GradientAlphaKey[] alphas)
    {
        colorKeys = colors;
        alphaKeys = alphas;
    }

    public Color Evaluate(float time)
    {
        time = Math.Clamp(time, 0f, 1f);
        var c = EvaluateColor(time);
        return new Color(c.r, c.g, c.b, EvaluateAlpha(time));
    }

    private Color EvaluateColor(float time)
    {
        var keys = _colorKeys;
        if (time <= keys[0].time) return keys[0].color;
        for (var i = 1; i < keys.Length; i++)
        {
            if (time > keys[i].time) continue;
            if (mode == GradientMode.Fixed) return keys[i].color;
            var span = keys[i].time - keys[i - 1].time;
            return span <= 0f ? keys[i].color : Color.LerpUnclamped(keys[i - 1].color, keys[i].color, (time - keys[i - 1].time) / span);
        }
        return keys[^1].color;
    }

    private float EvaluateAlpha(float time)
    {
        var keys = _alphaKeys;
        if (time <= keys[0].time) return keys[0].alpha;
        for (var i = 1; i < keys.Length; i++)
        {
            if (time > keys[i].time) continue;
            if (mode == GradientMode.Fixed) return keys[i].alpha;
            var span = keys[i].time - keys[i - 1].time;
            return span <= 0f ? keys[i].alpha : keys[i - 1].alpha + (keys[i].alpha - keys[i - 1].alpha) * (time - keys[i - 1].time) / span;
        }
        return keys[^1].alpha;
    }

    private static T[] Sorted<T>(T[] keys, Func<T, float> time)
    {
        ArgumentNullException.ThrowIfNull(keys);
        if (keys.Length == 0) throw new ArgumentException("A gradient needs at least one key.", nameof(keys));
        var copy = (T[])keys.Clone();
        // A stable sort, so keys at the same time keep the order they were given in.
        return copy.Select((k, i) => (k, i)).OrderBy(p => time(p.k)).ThenBy(p => p.i).Select(p => p.k).ToArray();
    }
}
