/*
 * Builds a sound manager with an effects source inside a headless runtime and exposes the
 * backend's record of played voices, which tests compare with the sounds they asked for. Disposing
 * the fixture closes the runtime.
 */
using Engine.Assets;
using Engine.Audio;
using Engine.Core;
using Engine.Testing;
using QuorvGames.Template;

namespace Game.Tests.Services;

/// <summary>A runtime with a sound manager whose effects source plays into the silent backend.</summary>
internal sealed class SoundFixture : IDisposable
{
    public SoundFixture()
    {
        Rt = new HeadlessRuntime();
        Rt.Step();
        var root = new SceneObject("SoundManager");
        Manager = root.AddComponent<SoundManager>();
        Manager.m_SFXAudioSource = root.AddComponent<AudioSource>();
        Backend = (SilentAudioBackend)Rt.Runtime.GetSystem<AudioWorld>().Backend;
    }

    public HeadlessRuntime Rt { get; }

    public SoundManager Manager { get; }

    public SilentAudioBackend Backend { get; }

    public IEnumerable<string> PlayedClips => Backend.Played.Select(v => v.Clip.Name);

    public static SoundLibrarySO Library(params string[] keys)
    {
        var library = DataAsset.Create<SoundLibrarySO>();
        // The clip carries the key as its name, so PlayedClips can be compared with keys directly.
        // It holds 220 silent samples, about 10 ms at 22050 Hz.
        foreach (var key in keys) library.Library[key] = AudioClip.Create(key, new float[220], 1, 22050);
        return library;
    }

    public void Dispose() => Rt.Dispose();
}
