using Engine.Mathematics;

/// <summary>A damped spring offset: plucked against a movement, it swings back and settles.</summary>
public struct SimpleSpring
{
    private float3 _position;

    private float3 _v;

    /// <summary>The offset.</summary>
    public readonly float3 Position => _position;

    public readonly float3 Velocity => _v;

    /// <summary>Moves the offset 0.3 of the way toward offset + <paramref name="direction"/>.</summary>
    public void Pinch(float3 direction) => _position += direction * 0.3f;

    public float3 Simulate(float time, float stiffness, float loss)
    {
        _v = _v * (1f - loss) - _position * (time * stiffness);
        _position += _v;
        return _position;
    }

    public void Reset()
    {
        _position = float3.Zero;
        _v = float3.Zero;
    }
}
