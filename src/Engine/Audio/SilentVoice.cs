namespace Engine.Audio;

/// <summary>A voice as the silent backend remembers it: what was asked and what it is now.</summary>
public sealed class SilentVoice
{
    internal SilentVoice(int id, AudioVoiceRequest request)
    {
        Id = id;
        Request = request;
        Volume = request.Volume;
        Pitch = request.Pitch;
    }

    public int Id { get; }

    public AudioVoiceRequest Request { get; }

    public AudioClip Clip => Request.Clip;

    public AudioMixerGroup? Group => Request.Group;

    public bool Loop => Request.Loop;

    public bool OneShot => Request.OneShot;

    /// <summary>The latest volume the model set.</summary>
    public float Volume { get; internal set; }

    public float Pitch { get; internal set; }

    public bool Paused { get; internal set; }

    public bool Stopped { get; internal set; }

    public override string ToString() => $"{Clip.Name} #{Id} vol {Volume:0.###}{(Loop ? " loop" : "")}{(Stopped ? " stopped" : "")}";
}
