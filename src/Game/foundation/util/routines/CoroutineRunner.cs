using Engine.Core;
using Engine.Routines;

namespace QuorvGames;

/// <summary>Runs at most one managed routine; a new request replaces the running one or is ignored.</summary>
public class CoroutineRunner : Component
{
    public enum InteruptBehaviour
    {
        Replace = 0,
        Ignore = 1,
    }

    private Routine? currentCoroutine;
    private bool isRunning;
    private bool starting;

    /// <summary>Also false once the routine died with its object (deactivated or destroyed).</summary>
    public bool IsRunning
    {
        get
        {
            if (isRunning && !starting && currentCoroutine is { IsRunning: false }) isRunning = false;
            return isRunning;
        }
    }

    public static CoroutineRunner CreateCoroutineRunner(bool dontDestroyOnLoad)
    {
        var obj = new SceneObject("Coroutine-Runner");
        if (dontDestroyOnLoad) SceneObject.DontDestroyOnLoad(obj);
        return obj.AddComponent<CoroutineRunner>();
    }

    public void StartManagedCoroutine(IEnumerator<Wait> iEnumerator, InteruptBehaviour interuptBehaviour)
    {
        if (currentCoroutine != null && IsRunning)
        {
            if (interuptBehaviour == InteruptBehaviour.Ignore) return;
            currentCoroutine.Stop();
            isRunning = false;
        }
        // While the new routine runs its first steps, currentCoroutine still names the old one.
        starting = true;
        try
        {
            currentCoroutine = StartRoutine(Managed(iEnumerator));
        }
        finally
        {
            starting = false;
        }
    }

    public void StopManagedCoroutine()
    {
        currentCoroutine?.Stop();
        isRunning = false;
    }

    private IEnumerator<Wait> Managed(IEnumerator<Wait> body)
    {
        isRunning = true;
        yield return Wait.For(body);
        isRunning = false;
    }
}
