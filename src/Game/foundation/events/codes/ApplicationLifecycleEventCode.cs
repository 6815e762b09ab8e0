/// <summary>
/// Identifies application focus, pause and quit as separate event codes.
/// </summary>
[EventCode]
public enum ApplicationLifecycleEventCode
{
    OnApplicationFocus = 0,
    OnApplicationPause = 1,
    OnApplicationQuit = 2,
}
