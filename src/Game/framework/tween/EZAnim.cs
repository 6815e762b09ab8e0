using Engine.Animation;
using Engine.Core;
using Engine.Routines;

namespace QuorvGames;

/// <summary>
/// Drives one value from <see cref="from"/> to <see cref="to"/> over <see cref="duration"/>, shaped by
/// <see cref="animationCurve"/>. Each play is a routine of this component; the progress goes to
/// <see cref="AnimationCallBack"/>, which the concrete class turns into its value.
/// </summary>
public class EZAnim<T> : EZAnimBase
{
    public Action<float>? AnimationCallBack;
    public float duration;
    public AnimationCurve animationCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public bool defaultIsStart = true;
    public T from = default!;
    public T to = default!;
    public bool hasFirstRun;

    /// <summary>The last play's routine; kept after it ends, since stopping an ended routine is harmless.</summary>
    public Routine? routine;

    public T From
    {
        get => from;
        set => from = value;
    }

    public T To
    {
        get => to;
        set => to = value;
    }

    protected override void Awake()
    {
        // A snap or play made before the object woke (it stayed inactive) already set the value.
        if (hasFirstRun) return;
        if (defaultIsStart) SetToStart();
        else SetToEnd();
    }

    /// <summary>Snaps to progress 0 without evaluating the curve; a running play goes on.</summary>
    public override void SetToStart() => Snap(0f);

    /// <summary>Snaps to progress 1 without evaluating the curve; a running play goes on.</summary>
    public override void SetToEnd() => Snap(1f);

    /// <summary>Restarts from the beginning; the interrupted play's completion never runs.</summary>
    public override void Play(Action? onComplete)
    {
        StopRoutine(routine);
        StartLerp(false, onComplete);
    }

    /// <summary>Runs time forwards and mirrors the value: 1 − curve(x), not the curve played backwards.</summary>
    public override void InversePlay(Action? onComplete)
    {
        StopRoutine(routine);
        StartLerp(true, onComplete);
    }

    /// <summary>Does nothing on an inactive object: no value is reported and the completion never runs.</summary>
    public virtual void StartLerp(bool isInverse, Action? onComplete)
    {
        if (!SceneObject.ActiveInHierarchy) return;
        SetAnimationCallBack();
        routine = StartRoutine(Lerp(isInverse, onComplete));
    }

    /// <summary>
    /// One play. The frame that reaches the duration reports twice: the progress at elapsed / duration
    /// (a time of 1 or more), then at exactly 1.
    /// </summary>
    public virtual IEnumerator<Wait> Lerp(bool isInverse, Action? onComplete)
    {
        hasFirstRun = true;
        var elapsed = 0f;
        if (duration > 0f)
        {
            Report(isInverse, elapsed / duration);
            yield return Wait.NextFrame;
            while (true)
            {
                elapsed += isIgnoreTimeScale ? Time.UnscaledDeltaTime : Time.DeltaTime;
                Report(isInverse, elapsed / duration);
                if (elapsed >= duration) break;
                yield return Wait.NextFrame;
            }
        }
        Report(isInverse, 1f);
        onComplete?.Invoke();
    }

    /// <summary>Installs the class's progress callback; the concrete classes bind theirs, then call this.</summary>
    public virtual void SetAnimationCallBack() { }

    private void Snap(float progress)
    {
        hasFirstRun = true;
        SetAnimationCallBack();
        AnimationCallBack?.Invoke(progress);
    }

    private void Report(bool isInverse, float time)
    {
        var progress = animationCurve.Evaluate(time);
        AnimationCallBack?.Invoke(isInverse ? 1f - progress : progress);
    }
}
