/*
 * Drives enumerator-based routines from one list kept in start order. Start runs a body at once up
 * to its first unmet wait; later each resume stage asks Ready whether a routine's stored wait is
 * over and lets Advance step it to the next one. Finished routines keep their slot until Compact
 * runs at the end of a stage, so indices hold while routines start or stop others.
 */
using Engine.Core;
using Engine.Logging;

namespace Engine.Routines;

/// <summary>Runs routines in the order they were started; the frame loop resumes them.</summary>
public sealed class RoutineScheduler
{
    private readonly Runtime _runtime;
    private readonly List<Routine> _routines = new();

    internal RoutineScheduler(Runtime runtime) => _runtime = runtime;

    public int Count => _routines.Count;

    /// <summary>
    /// The body's first steps run before this returns, so the routine handed back may already be
    /// finished. It is listed first, so a routine its body starts comes after it.
    /// </summary>
    public Routine Start(Component owner, IEnumerator<Wait> body)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (!owner.SceneObject.ActiveInHierarchy)
            throw new InvalidOperationException($"Routine cannot start on inactive object '{owner.SceneObject.Name}'.");
        var routine = new Routine(owner, body);
        _routines.Add(routine);
        Advance(routine);
        return routine;
    }

    public void StopAllOf(Component owner)
    {
        foreach (var r in _routines)
            if (ReferenceEquals(r.Owner, owner)) r.Finish();
    }

    /// <summary>Resumes routines that existed when this stage began, in start order.</summary>
    internal void ResumeFrame() => Resume(WaitStage.Frame);

    internal void ResumeEndOfFrame() => Resume(WaitStage.EndOfFrame);

    internal void ResumeFixedStep() => Resume(WaitStage.FixedStep);

    private enum WaitStage { Frame, EndOfFrame, FixedStep }

    private void Resume(WaitStage stage)
    {
        // Fixed before the loop: a routine started during this pass has already run to its first
        // wait and is not tested again until a later stage.
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (r.Finished) continue;
            if (Ready(r, stage)) Advance(r);
        }
        Compact();
    }

    private bool Ready(Routine r, WaitStage stage)
    {
        var w = r.Current;
        var time = _runtime.Time;
        switch (w.Kind)
        {
            case WaitKind.EndOfFrame:
                return stage == WaitStage.EndOfFrame && time.FrameCount >= r.WaitFrame;
            case WaitKind.FixedStep:
                return stage == WaitStage.FixedStep;
        }
        // A wait set in frame 10 is first tested in frame 11, whereas an end-of-frame wait above
        // can end in frame 10 itself.
        if (stage != WaitStage.Frame || time.FrameCount <= r.WaitFrame) return false;
        return w.Kind switch
        {
            WaitKind.NextFrame => true,
            WaitKind.ScaledSeconds or WaitKind.RealSeconds => TimedWait.IsDue(time, r.WaitFrame, r.WaitStart, w.Seconds, w.Kind == WaitKind.RealSeconds),
            WaitKind.Until => w.Predicate!(),
            WaitKind.While => !w.Predicate!(),
            WaitKind.Routine => !w.Routine!.IsRunning,
            _ => true,
        };
    }

    private void Advance(Routine r)
    {
        var time = _runtime.Time;
        // Loops until a wait really suspends: nested bodies start, and their parents continue,
        // within the same call.
        while (true)
        {
            if (r.Finished) return;
            var top = r.Top;
            if (top == null) { r.Finish(); return; }
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Exception(e);
                r.Finish();
                return;
            }
            if (!moved)
            {
                // Its last step may have stopped it (a restart from its own completion): nothing left to pop.
                if (r.Finished) return;
                if (!r.Pop()) { r.Finish(); return; }
                continue;
            }
            var w = top.Current;
            switch (w.Kind)
            {
                case WaitKind.Nested:
                    if (w.Nested != null) r.Push(w.Nested);
                    continue;
                // If a predicate throws, the error value picks the branch that continues, and the
                // finished check at the loop's top then ends the call.
                case WaitKind.Until when w.Predicate == null || SafeTest(w.Predicate, r, true):
                    continue;
                case WaitKind.While when w.Predicate == null || !SafeTest(w.Predicate, r, false):
                    continue;
                case WaitKind.Routine when w.Routine == null || !w.Routine.IsRunning:
                    continue;
            }
            // The step or its predicate may have stopped the routine or deactivated its host.
            if (r.Finished) return;
            r.Current = w;
            // The parts of a timed wait, kept apart: the wait itself already holds the seconds.
            r.WaitFrame = time.FrameCount;
            r.WaitStart = TimedWait.Now(time, w.Kind == WaitKind.RealSeconds);
            return;
        }
    }

    private static bool SafeTest(Func<bool> predicate, Routine r, bool valueOnError)
    {
        try
        {
            return predicate();
        }
        catch (Exception e)
        {
            Log.Exception(e);
            r.Finish();
            return valueOnError;
        }
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < _routines.Count; read++)
        {
            var r = _routines[read];
            // A routine whose host died counts as finished with its enumerators still undisposed;
            // Finish releases them and does nothing if already run.
            if (r.Finished) { r.Finish(); continue; }
            _routines[write++] = r;
        }
        if (write < _routines.Count) _routines.RemoveRange(write, _routines.Count - write);
    }
}
