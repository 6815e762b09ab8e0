using Engine.Animation;
using Engine.Core;
using Engine.Routines;

/// <summary>Positional shake of a transform along a direction and a curve.</summary>
public sealed class ShakeAnimation : Component, IAnimation
{
    public float Duration = 2f;

    public Transform BaseTransform = null!;

    internal AnimationCurve _shakeCurve = new();

    /// <summary>Amplitude of the shake.</summary>
    public float BounceScale = 0.25f;

    private float3 _basePosition;

    private Routine? _shakeCoroutine;

    /// <summary>Records the rest local position.</summary>
    public void Init() => _basePosition = BaseTransform.LocalPosition;

    public void Shake(float3 shakeDirection)
    {
        Stop();
        _shakeCoroutine = StartRoutine(ShakeAnimationRoutine(shakeDirection));
    }

    public void Stop()
    {
        if (_shakeCoroutine == null) return;
        BaseTransform.LocalPosition = _basePosition;
        _shakeCoroutine.Stop();
        _shakeCoroutine = null;
    }

    /// <summary>True from <see cref="Shake"/> until the next <see cref="Stop"/>, even after the shake has ended.</summary>
    public bool IsPlaying() => _shakeCoroutine != null;

    private IEnumerator<Wait> ShakeAnimationRoutine(float3 direction)
    {
        var t = 0f;
        while (t < Duration)
        {
            var a = _shakeCurve.Evaluate(t / Duration);
            BaseTransform.LocalPosition = _basePosition + a * direction * BounceScale;
            t += Time.DeltaTime;
            yield return Wait.NextFrame;
        }
        BaseTransform.LocalPosition = _basePosition;
    }

    protected override void OnDestroy() => StopAllRoutines();
}
