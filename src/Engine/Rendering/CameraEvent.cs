namespace Engine.Rendering;

/// <summary>A point in a camera's frame at which attached command buffers run.</summary>
public enum CameraEvent
{
    /// <summary>After the camera cleared its picture, before its opaque objects are drawn.</summary>
    BeforeForwardOpaque = 0,
}
