namespace QuorvGames.StateMachineBehaviour;

/// <summary>Fires when a collider leaves the relay's volume, if <see cref="tagCompare"/> is empty or equals its tag; current state or not.</summary>
public sealed class ExitTrigger : StateEvent
{
    public TriggerEvent? trigger;
    public string tagCompare = string.Empty;

    public void TriggerExited(Engine.Physics.Collider other)
    {
        if (tagCompare.Length == 0 || other.SceneObject.Tag == tagCompare) Trigger();
    }

    protected override void Awake()
    {
        if (trigger != null) trigger.OnTriggerExitedEvent += TriggerExited;
    }

    protected override void OnDestroy()
    {
        if (trigger != null) trigger.OnTriggerExitedEvent -= TriggerExited;
    }
}
