namespace Engine.Core;

/// <summary>The platform the game runs on; the desktop builds are never a phone.</summary>
public enum RuntimePlatform
{
    WindowsPlayer,
    OSXPlayer,
    LinuxPlayer,
    Android,
    IPhonePlayer,
}
