namespace Engine.Audio;

/// <summary>One sound a source is making: the model's clock for it and what the backend last heard.</summary>
internal struct AudioVoice
{
    public int Id; // 0 while it waits for the listener to unpause
    public AudioClip Clip;
    public float Time;
    public float Scale;
    public bool Loop;
    public bool OneShot;
    public float SentVolume;
    public float SentPitch;
}
