using Engine.Routines;
using EngineLog = Engine.Logging.Log;

namespace QuorvGames;

/// <summary>
/// Plays other animations in timed groups: a group's members start together and its pause follows it
/// (precedes it when played inversely). Members are only started, never awaited.
/// </summary>
public partial class EZAnimSequence : EZAnimBase
{
    public float delay;
    public List<EZAnimInfo> animInfos = new();

    /// <summary>The last play's routine; kept after it ends.</summary>
    public Routine? routine;

    public List<EZAnimInfo> AnimInfos
    {
        get => animInfos;
        set => animInfos = value;
    }

    /// <summary>Stops and snaps every member; the schedule itself goes on, so later groups still start.</summary>
    public override void SetToStart()
    {
        foreach (var info in animInfos)
            foreach (var anim in info.anims)
            {
                anim.StopAllRoutines();
                anim.SetToStart();
            }
    }

    public override void SetToEnd()
    {
        foreach (var info in animInfos)
            foreach (var anim in info.anims)
            {
                anim.StopAllRoutines();
                anim.SetToEnd();
            }
    }

    /// <summary>Members an interrupted play already started keep playing; its completion never runs.</summary>
    public override void Play(Action? onComplete)
    {
        StopRoutine(routine);
        routine = TryStart(CR_Play(onComplete));
    }

    public override void InversePlay(Action? onComplete)
    {
        StopRoutine(routine);
        routine = TryStart(CR_InversePlay(onComplete));
    }

    public virtual IEnumerator<Wait> CR_Play(Action? onComplete)
    {
        if (delay > 0f) yield return Pause(delay);
        foreach (var info in animInfos)
        {
            foreach (var anim in info.anims) anim.Play();
            if (info.waitForSeconds > 0f) yield return Pause(info.waitForSeconds);
        }
        onComplete?.Invoke();
    }

    /// <summary>The forward schedule mirrored in time: each group's pause comes before it.</summary>
    public virtual IEnumerator<Wait> CR_InversePlay(Action? onComplete)
    {
        if (delay > 0f) yield return Pause(delay);
        for (var i = animInfos.Count - 1; i >= 0; i--)
        {
            var info = animInfos[i];
            if (info.waitForSeconds > 0f) yield return Pause(info.waitForSeconds);
            foreach (var anim in info.anims) anim.InversePlay();
        }
        onComplete?.Invoke();
    }

    private Wait Pause(float seconds) => isIgnoreTimeScale ? Wait.ForRealSeconds(seconds) : Wait.ForSeconds(seconds);

    // The engine refuses routines on inactive objects; the refusal is reported, not thrown at the caller.
    private Routine? TryStart(IEnumerator<Wait> schedule)
    {
        if (!SceneObject.ActiveInHierarchy)
        {
            EngineLog.Error($"Routine couldn't be started because the object '{Name}' is inactive.");
            return null;
        }
        return StartRoutine(schedule);
    }
}
