using Engine.Animation;
using Engine.Core;
using Engine.Routines;

/// <summary>Squash-and-stretch bounce of a transform along a curve.</summary>
public sealed class JellyAnimation : Component, IAnimation
{
    public float Duration = 2f;

    public Transform BaseTransform = null!;

    /// <summary>How much the bounce narrows x.</summary>
    public float ScaleX;

    /// <summary>How much the bounce stretches y.</summary>
    public float ScaleY;

    internal AnimationCurve _jellyBounceCurve = new();

    internal float _scaleBounceValue = 0.25f;

    private float3 _baseScale;

    private Routine? _bounceCoroutine;

    /// <summary>Records the rest scale; call before the first bounce.</summary>
    public void Init() => _baseScale = BaseTransform.LocalScale;

    public void Bounce()
    {
        Stop();
        var routine = StartRoutine(BounceAnimation());
        _bounceCoroutine = routine.IsRunning ? routine : null;
    }

    public void Stop()
    {
        if (_bounceCoroutine == null) return;
        _bounceCoroutine.Stop();
        BaseTransform.LocalScale = _baseScale;
        _bounceCoroutine = null;
    }

    public bool IsPlaying() => _bounceCoroutine != null;

    private IEnumerator<Wait> BounceAnimation()
    {
        var t = 0f;
        BaseTransform.LocalScale = _baseScale;
        while (t < Duration)
        {
            var a = _jellyBounceCurve.Evaluate(t / Duration) * _scaleBounceValue;
            BaseTransform.LocalScale = new float3(_baseScale.X - a * ScaleX, _baseScale.Y + a * ScaleY, _baseScale.Z);
            t += Time.DeltaTime;
            yield return Wait.NextFrame;
        }
        BaseTransform.LocalScale = _baseScale;
        _bounceCoroutine = null;
    }

    protected override void OnDestroy() => StopAllRoutines();
}
