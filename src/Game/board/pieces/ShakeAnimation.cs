using Engine.Animation;
using Engine.Core;

/// <summary>Positional shake of a transform along a direction and a curve.</summary>
public sealed class ShakeAnimation : Component, IAnimation
{
    public float Duration = 2f;

    public Transform BaseTransform = null!;

    /// <summary>Until a template gives one, a flat curve shared by every instance: nothing changes a curve in place.</summary>
    private static readonly AnimationCurve Flat = new();

    internal AnimationCurve _shakeCurve = Flat;

    /// <summary>Amplitude of the shake.</summary>
    public float BounceScale = 0.25f;

    private float3 _basePosition;

    /// <summary>From <see cref="Shake"/> until the next <see cref="Stop"/>.</summary>
    private bool _isPlaying;

    /// <summary>Stepped once a frame in Update; false once the shake is over or the host was deactivated.</summary>
    private bool _isStepping;

    private float3 _direction;

    private float _t;

    private int _stepFrame;

    /// <summary>Records the rest local position.</summary>
    public void Init() => _basePosition = BaseTransform.LocalPosition;

    public void Shake(float3 shakeDirection)
    {
        Stop();
        if (!SceneObject.ActiveInHierarchy) return;
        _direction = shakeDirection;
        _t = 0f;
        _isPlaying = _isStepping = true;
        Step();
    }

    public void Stop()
    {
        if (!_isPlaying) return;
        BaseTransform.LocalPosition = _basePosition;
        _isStepping = false;
        _isPlaying = false;
    }

    /// <summary>True from <see cref="Shake"/> until the next <see cref="Stop"/>, even after the shake has ended.</summary>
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

    /// <summary>One frame of the shake: the offset at the current time, or the rest position once the shake is over.</summary>
    private void Step()
    {
        if (_t < Duration)
        {
            var a = _shakeCurve.Evaluate(_t / Duration);
            BaseTransform.LocalPosition = _basePosition + a * _direction * BounceScale;
            _t += Time.DeltaTime;
            _stepFrame = Time.FrameCount;
            return;
        }
        BaseTransform.LocalPosition = _basePosition;
        _isStepping = false;
    }
}
