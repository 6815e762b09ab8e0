using Engine.Animation;

/// <summary>Squash-and-stretch bounce of a transform along a curve.</summary>
public sealed class JellyAnimation : SteppedAnimation
{
    /// <summary>How much the bounce narrows x.</summary>
    public float ScaleX;

    /// <summary>How much the bounce stretches y.</summary>
    public float ScaleY;

    /// <summary>Until a template gives one, a flat curve shared by every instance: nothing changes a curve in place.</summary>
    private static readonly AnimationCurve Flat = new();

    internal AnimationCurve _jellyBounceCurve = Flat;

    internal float _scaleBounceValue = 0.25f;

    private float3 _baseScale;

    /// <summary>Records the rest scale; call before the first bounce.</summary>
    public void Init() => _baseScale = BaseTransform.LocalScale;

    public void Bounce()
    {
        Stop();
        Begin();
    }

    protected override void Apply(float progress)
    {
        var a = _jellyBounceCurve.Evaluate(progress) * _scaleBounceValue;
        BaseTransform.LocalScale = new float3(_baseScale.X - a * ScaleX, _baseScale.Y + a * ScaleY, _baseScale.Z);
    }

    protected override void Rest() => BaseTransform.LocalScale = _baseScale;
}
