namespace Engine.Audio;

/// <summary>
/// What the backend is asked to play. <see cref="Volume"/> is final: source volume × one-shot
/// scale × mixer group gain × listener volume × distance gain (0 when muted).
/// </summary>
public readonly record struct AudioVoiceRequest(
    AudioClip Clip,
    float Volume,
    float Pitch,
    bool Loop,
    bool OneShot,
    AudioMixerGroup? Group,
    float StartTime,
    float SpatialBlend,
    float3 Position);
