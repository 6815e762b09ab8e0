using Engine.Core;
using Zentrel.Events;

/// <summary>Forwards the application's focus, pause and quit moments to the event bus, each with a fresh argument array.</summary>
public sealed class ApplicationLifecycleEventNotifier : Component
{
    protected override void OnApplicationFocus(bool focused) =>
        GameEventHandler.Invoke(ApplicationLifecycleEventCode.OnApplicationFocus, new object[] { focused });

    protected override void OnApplicationPause(bool paused) =>
        GameEventHandler.Invoke(ApplicationLifecycleEventCode.OnApplicationPause, new object[] { paused });

    protected override void OnApplicationQuit() =>
        GameEventHandler.Invoke(ApplicationLifecycleEventCode.OnApplicationQuit, Array.Empty<object>());
}
