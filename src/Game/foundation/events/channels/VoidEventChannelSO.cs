using Zentrel.Events;

/// <summary>A channel whose listeners take no argument; while loaded, raises of its bus code raise it too.</summary>
public class VoidEventChannelSO : BaseEventChannelSO
{
    public event Action? onEventRaised;

    public void RaiseEvent() => onEventRaised?.Invoke();

    protected override void OnEnable()
    {
        var code = BusCode;
        if (code != null) GameEventHandler.AddActionEvent(code, RaiseEvent);
    }

    protected override void OnDisable()
    {
        var code = BusCode;
        if (code != null) GameEventHandler.RemoveActionEvent(code, RaiseEvent);
    }
}
