using Engine.Core;
using Engine.Events;
using Engine.Routines;

namespace Zentrel.Events;

/// <summary>
/// Keeps its object hidden until its event code is raised, then shows it (at once or after a scaled
/// wait) and raises <see cref="onActiveEvent"/>. The object must start active so the first frame runs.
/// </summary>
public partial class ActivateOnlyRaiseEvent : Component
{
    public const string CoroutineRunnerName = "CoroutineRunnerTemp";

    public SerializableEvent onActiveEvent = new();
    public ActivateBehaviour activateBehaviour;

    [DrawIf("DrawDelayTime")]
    public float delayTime = 1f;

    public EventCode eventCode = new();
    public CoroutineRunnerTemporary? coroutineRunner;

    /// <summary>The editor shows <see cref="delayTime"/> only while this holds.</summary>
    public bool DrawDelayTime() => activateBehaviour == ActivateBehaviour.Delay;

    protected override void Start()
    {
        // An unset or unknown code raises to the engine, which logs it; the object then stays shown.
        GameEventHandler.AddActionEvent(eventCode.eventCode!, HandleOnEventRaised);
        if (activateBehaviour == ActivateBehaviour.Delay)
        {
            // The wait must run on an active object while this one is hidden.
            var runnerObject = new SceneObject(CoroutineRunnerName);
            runnerObject.Transform.SetParent(Transform.Parent, false);
            coroutineRunner = runnerObject.AddComponent<CoroutineRunnerTemporary>();
        }
        SceneObject.SetActive(false);
    }

    // Never unsubscribes: once this component is gone the bus skips the listener.
    protected override void OnDestroy()
    {
        if (SceneObject.Exists(coroutineRunner)) Destroy(coroutineRunner);
    }

    private void HandleOnEventRaised()
    {
        if (activateBehaviour == ActivateBehaviour.Immediately) Activate();
        else coroutineRunner?.StartRoutine(CR_ActivateAfterDelay());
    }

    private IEnumerator<Wait> CR_ActivateAfterDelay()
    {
        yield return Wait.ForSeconds(delayTime);
        Activate();
    }

    private void Activate()
    {
        SceneObject.SetActive(true);
        onActiveEvent.Invoke();
    }
}
