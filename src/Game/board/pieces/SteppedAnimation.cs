using Engine.Core;

/// <summary>
/// A piece animation stepped once a frame in Update over <see cref="Duration"/> seconds, so playing one
/// starts no routine and allocates nothing. Stepping ends early when the host is deactivated, as a
/// routine would.
/// </summary>
public abstract class SteppedAnimation : Component, IAnimation
{
    public float Duration = 2f;

    public Transform BaseTransform = null!;

    private bool _isPlaying;
    private bool _isStepping;
    private float _t;
    private int _stepFrame;

    public bool IsPlaying() => _isPlaying;

    public void Stop()
    {
        if (!_isPlaying) return;
        _isStepping = false;
        Rest();
        _isPlaying = false;
    }

    /// <summary>Starts from time 0 and applies the first step at once; nothing starts on an inactive object.</summary>
    protected bool Begin()
    {
        if (!SceneObject.ActiveInHierarchy) return false;
        _t = 0f;
        _isPlaying = _isStepping = true;
        Step();
        return true;
    }

    /// <summary>The pose at <paramref name="progress"/> (0 at the start, below 1).</summary>
    protected abstract void Apply(float progress);

    /// <summary>The rest pose.</summary>
    protected abstract void Rest();

    /// <summary>Whether <see cref="IsPlaying"/> turns false when the animation runs out, or only on <see cref="Stop"/>.</summary>
    protected virtual bool EndsPlayingWhenDone => true;

    protected override void Update()
    {
        if (_isStepping && Time.FrameCount > _stepFrame) Step();
    }

    protected override void OnDisable()
    {
        if (!SceneObject.ActiveInHierarchy) _isStepping = false;
    }

    protected override void OnDestroy() => _isStepping = false;

    private void Step()
    {
        if (_t < Duration)
        {
            Apply(_t / Duration);
            _t += Time.DeltaTime;
            _stepFrame = Time.FrameCount;
            return;
        }
        Rest();
        _isStepping = false;
        if (EndsPlayingWhenDone) _isPlaying = false;
    }
}
