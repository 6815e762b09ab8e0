using Engine.Logging;

namespace Desktop;

/// <summary>
/// The last steps of a run that touch native devices. Closing the sound device waits for its
/// thread, which hangs for good when the sound server vanished; a player closing the window must
/// never be left with a process to kill, so that close gets a bounded wait on a worker.
/// </summary>
public static class QuitSequence
{
    public static readonly TimeSpan AudioCloseLimit = TimeSpan.FromSeconds(2);

    /// <summary>Closes the sound device unless it is known to be lost, waiting at most <paramref name="limit"/>; then the window.</summary>
    public static void Run(bool audioOpen, bool audioLost, Action closeAudio, Action closeWindow, TimeSpan limit)
    {
        if (audioOpen && !audioLost) CloseWithin(closeAudio, limit);
        closeWindow();
    }

    /// <summary>True when <paramref name="close"/> returned in time; otherwise it is left running on its worker.</summary>
    public static bool CloseWithin(Action close, TimeSpan limit)
    {
        var worker = new Thread(() =>
        {
            try { close(); }
            catch (Exception e) { Log.Exception(e); }
        })
        {
            IsBackground = true, // a close that never returns must not keep the process alive
            Name = "Sound device close",
        };
        worker.Start();
        if (worker.Join(limit)) return true;
        Log.Warning($"The sound device did not close within {limit.TotalSeconds:0} s; quitting without it.");
        return false;
    }
}
