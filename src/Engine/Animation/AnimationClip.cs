namespace Engine.Animation;

/// <summary>
/// A timeline of <see cref="Length"/> seconds carrying string markers. The clip only says when; what a
/// marker does is decided by the receiver bound in code on the animator that plays it.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationEvent> _events = new();

    public AnimationClip(string name, float length, bool isLooping = false)
    {
        Name = name;
        Length = MathF.Max(0f, length);
        IsLooping = isLooping;
    }

    public string Name { get; }

    public float Length { get; }

    public bool IsLooping { get; }

    /// <summary>Markers sorted by time; markers of equal time keep the order they were added in.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>Adds a marker; its time is clamped into the clip.</summary>
    public AnimationClip AddEvent(float time, string stringParameter)
    {
        var marker = new AnimationEvent(Math.Clamp(time, 0f, Length), stringParameter);
        var i = _events.Count;
        while (i > 0 && _events[i - 1].Time > marker.Time) i--;
        _events.Insert(i, marker);
        return this;
    }
}
