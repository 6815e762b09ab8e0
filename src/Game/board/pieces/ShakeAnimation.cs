using Engine.Animation;

/// <summary>Positional shake of a transform along a direction and a curve.</summary>
public sealed class ShakeAnimation : SteppedAnimation
{
    /// <summary>Until a template gives one, a flat curve shared by every instance: nothing changes a curve in place.</summary>
    private static readonly AnimationCurve Flat = new();

    internal AnimationCurve _shakeCurve = Flat;

    /// <summary>Amplitude of the shake.</summary>
    public float BounceScale = 0.25f;

    private float3 _basePosition;

    private float3 _direction;

    /// <summary>Records the rest local position.</summary>
    public void Init() => _basePosition = BaseTransform.LocalPosition;

    /// <summary>Shakes along <paramref name="shakeDirection"/>; playing stays true after the shake ends, until the next stop.</summary>
    public void Shake(float3 shakeDirection)
    {
        Stop();
        _direction = shakeDirection;
        Begin();
    }

    protected override bool EndsPlayingWhenDone => false;

    protected override void Apply(float progress) =>
        BaseTransform.LocalPosition = _basePosition + _shakeCurve.Evaluate(progress) * _direction * BounceScale;

    protected override void Rest() => BaseTransform.LocalPosition = _basePosition;
}
