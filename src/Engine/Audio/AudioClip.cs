using System.Text.Json.Serialization;

namespace Engine.Audio;

/// <summary>
/// A sound. A clip from content keeps its path (the host decodes the file) and reads length,
/// channels and frequency from a WAV header; for other formats the host reports them with
/// <see cref="SetFormat"/> once decoded (until then the length is 0). A generated clip holds its
/// interleaved samples. Written in data assets as its content path.
/// </summary>
[JsonConverter(typeof(AudioClipJsonConverter))]
public sealed class AudioClip
{
    private AudioClip(string name, string? path, float[]? samples, int channels, int frequency, int frames)
    {
        Name = name;
        Path = path;
        Samples = samples;
        SetFormat(frames, channels, frequency);
    }

    public string Name { get; }

    /// <summary>Path under content/ including the extension; null for a generated clip.</summary>
    public string? Path { get; }

    /// <summary>Interleaved samples in -1..1 of a generated clip; null for a file clip.</summary>
    public float[]? Samples { get; }

    public int Channels { get; private set; }

    public int Frequency { get; private set; }

    /// <summary>Samples per channel.</summary>
    public int SampleFrames { get; private set; }

    /// <summary>Seconds at pitch 1.</summary>
    public float Length => Frequency > 0 ? SampleFrames / (float)Frequency : 0f;

    /// <summary>A clip from samples made in code; <paramref name="samples"/> is interleaved by channel.</summary>
    public static AudioClip Create(string name, float[] samples, int channels, int frequency)
    {
        if (channels < 1) throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip needs at least one channel.");
        if (frequency < 1) throw new ArgumentOutOfRangeException(nameof(frequency), frequency, "The frequency must be positive.");
        return new AudioClip(name, null, samples, channels, frequency, samples.Length / channels);
    }

    /// <summary>The clip at a content path, shared per path within the current runtime.</summary>
    public static AudioClip Load(string contentPath)
    {
        var runtime = Core.Runtime.Current;
        return runtime != null ? runtime.GetSystem<AudioWorld>().LoadClip(contentPath) : FromContent(contentPath, Assets.AssetDatabase.DefaultContentRoot);
    }

    /// <summary>Reads what the header of the file under <paramref name="contentRoot"/> tells; a missing file gives an empty clip and a warning.</summary>
    public static AudioClip FromContent(string contentPath, string contentRoot)
    {
        var relative = contentPath.Replace('\\', '/').TrimStart('/');
        var file = WaveHeader.Resolve(contentRoot, ref relative);
        var name = System.IO.Path.GetFileNameWithoutExtension(relative);
        if (file == null)
        {
            Logging.Log.Warning($"Audio clip '{contentPath}' not found under {contentRoot}");
            return new AudioClip(name, relative, null, 1, 44100, 0);
        }
        if (WaveHeader.TryRead(file, out var channels, out var frequency, out var frames))
            return new AudioClip(name, relative, null, channels, frequency, frames);
        return new AudioClip(name, relative, null, 1, 44100, 0);
    }

    /// <summary>Set by the host after decoding a file the engine could not read the header of.</summary>
    public void SetFormat(int sampleFrames, int channels, int frequency)
    {
        SampleFrames = Math.Max(0, sampleFrames);
        Channels = Math.Max(1, channels);
        Frequency = Math.Max(1, frequency);
    }

    public override string ToString() => Name;
}
