using Raylib_cs;

namespace Desktop.Audio;

/// <summary>One playing voice on the device: an alias of a clip's sound, or a music stream for file loops.</summary>
internal struct DeviceVoice
{
    public int Id;
    public ClipSounds? Clip;
    public Sound Sound;
    public int Slot;
    public Music Music;
    public bool IsMusic;
    public bool Loop;
    public bool Paused;
    public bool Live;
}
