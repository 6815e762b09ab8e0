namespace Engine.Core;

/// <summary>
/// Work the engine finishes over later frames: progress from 0 to 1, a done flag and a completion event
/// whose handlers run once, in the order they were added. A handler added once it is done runs at once.
/// A handler that throws is logged and the handlers after it do not run.
/// </summary>
public abstract class AsyncOperation
{
    private Action<AsyncOperation>? _completed;

    public float Progress { get; internal set; }

    public bool IsDone { get; private set; }

    /// <summary>Kept for callers that order their own work by it; the engine runs operations in request order.</summary>
    public int Priority { get; set; }

    public event Action<AsyncOperation>? Completed
    {
        add
        {
            if (IsDone) value?.Invoke(this);
            else _completed += value;
        }
        remove => _completed -= value;
    }

    internal void Finish()
    {
        Progress = 1f;
        IsDone = true;
        var handlers = _completed;
        _completed = null;
        try
        {
            handlers?.Invoke(this);
        }
        catch (Exception e)
        {
            // A failing handler ends this completion where it stands; the frame goes on.
            Logging.Log.Exception(e);
        }
    }
}
