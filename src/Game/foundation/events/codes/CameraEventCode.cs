/// <summary>
/// Identifies the start and the completion of a camera change.
/// </summary>
[EventCode]
public enum CameraEventCode
{
    OnCameraChangeStart = 0,
    OnCameraChangeComplete = 1,
}
