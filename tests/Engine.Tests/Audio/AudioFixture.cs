/*
 * Sets up one headless runtime with the audio objects that tests share, and hands them out as
 * properties. The mixer's BGM and FX groups each have an exposed volume parameter, and the source
 * plays into FX. Disposing the fixture disposes the runtime.
 */
using Engine.Assets;
using Engine.Audio;
using Engine.Core;
using Engine.Testing;

namespace Engine.Tests.Audio;

/// <summary>A runtime with a Master/BGM/FX mixer, one source and the silent backend to inspect.</summary>
internal sealed class AudioFixture : IDisposable
{
    public AudioFixture()
    {
        Host = new HeadlessRuntime();
        World = Host.Runtime.GetSystem<AudioWorld>();
        // The cast doubles as a check: construction throws if the runtime uses any other audio
        // backend.
        Backend = (SilentAudioBackend)World.Backend;
        Mixer = DataAsset.Create<AudioMixer>("GameMixer");
        Mixer.AddGroup("BGM");
        Mixer.AddGroup("FX");
        Mixer.ExposeParameter("BGM_Volume", "BGM");
        Mixer.ExposeParameter("FX_Volume", "FX");
        Source = new SceneObject("Sound").AddComponent<AudioSource>();
        // The group must have been added to the mixer before this lookup.
        Source.OutputAudioMixerGroup = Mixer.FindGroup("FX");
    }

    public HeadlessRuntime Host { get; }

    public AudioWorld World { get; }

    public SilentAudioBackend Backend { get; }

    public AudioMixer Mixer { get; }

    public AudioSource Source { get; }

    /// <summary>A generated mono clip of <paramref name="seconds"/> at 1 kHz.</summary>
    public static AudioClip Clip(string name, float seconds) => AudioClip.Create(name, new float[(int)(seconds * 1000)], 1, 1000);

    public void Dispose() => Host.Dispose();
}
