using Engine.Routines;

/// <summary>Scaled-time waits cached by their length, and the shared end-of-frame and physics-step waits.</summary>
public static class Yielders
{
    private static readonly Dictionary<float, Wait> _timeInterval = new(100, new FloatComparer());
    private static readonly Wait _endOfFrame = Wait.EndOfFrame;
    private static readonly Wait _nextPhysicsStep = Wait.FixedStep;

    public static Wait EndOfFrame => _endOfFrame;

    public static Wait NextPhysicsStep => _nextPhysicsStep;

    public static Wait Get(float seconds)
    {
        if (!_timeInterval.TryGetValue(seconds, out var wait))
        {
            wait = Wait.ForSeconds(seconds);
            _timeInterval.Add(seconds, wait);
        }
        return wait;
    }

    /// <summary>Equal when the floats are equal as numbers; avoids boxing in the cache.</summary>
    public sealed class FloatComparer : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => x == y;

        public int GetHashCode(float obj) => obj.GetHashCode();
    }
}
