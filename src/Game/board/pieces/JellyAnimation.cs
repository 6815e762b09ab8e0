using Engine.Animation;
using Engine.Core;

/// <summary>Squash-and-stretch bounce of a transform along a curve.</summary>
public sealed class JellyAnimation : Component, IAnimation
{
    public float Duration = 2f;

    public Transform BaseTransform = null!;

    /// <summary>How much the bounce narrows x.</summary>
    public float ScaleX;

    /// <summary>How much the bounce stretches y.</summary>
    public float ScaleY;

    /// <summary>Until a template gives one, a flat curve shared by every instance: nothing changes a curve in place.</summary>
    private static readonly AnimationCurve Flat = new();

    internal AnimationCurve _jellyBounceCurve = Flat;

    internal float _scaleBounceValue = 0.25f;

    private float3 _baseScale;

    /// <summary>From <see cref="Bounce"/> until the bounce ends or <see cref="Stop"/>.</summary>
    private bool _isPlaying;

    /// <summary>Stepped once a frame in Update; false early when the host is deactivated, as a routine would end.</summary>
    private bool _isStepping;

    private float _t;

    private int _stepFrame;

    /// <summary>Records the rest scale; call before the first bounce.</summary>
    public void Init() => _baseScale = BaseTransform.LocalScale;

    public void Bounce()
    {
        Stop();
        if (!SceneObject.ActiveInHierarchy) return;
        _t = 0f;
        BaseTransform.LocalScale = _baseScale;
        _isPlaying = _isStepping = true;
        Step();
    }

    public void Stop()
    {
        if (!_isPlaying) return;
        _isStepping = false;
        BaseTransform.LocalScale = _baseScale;
        _isPlaying = false;
    }

    public bool IsPlaying() => _isPlaying;

    protected override void Update()
    {
        if (_isStepping && Time.FrameCount > _stepFrame) Step();
    }

    protected override void OnDisable()
    {
        if (!SceneObject.ActiveInHierarchy) _isStepping = false;
    }

    protected override void OnDestroy() => _isStepping = false;

    /// <summary>One frame of the bounce: the scale at the current time, or the rest scale once the bounce is over.</summary>
    private void Step()
    {
        if (_t < Duration)
        {
            var a = _jellyBounceCurve.Evaluate(_t / Duration) * _scaleBounceValue;
            BaseTransform.LocalScale = new float3(_baseScale.X - a * ScaleX, _baseScale.Y + a * ScaleY, _baseScale.Z);
            _t += Time.DeltaTime;
            _stepFrame = Time.FrameCount;
            return;
        }
        BaseTransform.LocalScale = _baseScale;
        _isPlaying = _isStepping = false;
    }
}
