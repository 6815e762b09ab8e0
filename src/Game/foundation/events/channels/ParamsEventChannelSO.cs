using Zentrel.Events;

/// <summary>A channel of argument arrays; while loaded, it passes on the very array raised on its bus code.</summary>
public class ParamsEventChannelSO : GenericEventChannelSO<object[]>
{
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
