/*
 * Builds a runtime, instantiates the sound manager prefab in it and hands tests the manager, its
 * voices, its mixer control and the switch variables. Passing the same folder to two instances,
 * one after the other, imitates a restart of the game.
 */
using Engine.Assets;
using Engine.Audio;
using Engine.Core;
using Engine.Testing;
using QuorvGames;
using QuorvGames.Template;

namespace Game.Tests.Services.Audio;

/// <summary>The shipped sound manager (switches, libraries, mixer control) on a headless runtime, optionally on a data folder.</summary>
internal sealed class ShippedSound : IDisposable
{
    public ShippedSound(string? dataFolder = null, Action? beforeStart = null)
    {
        Rt = new HeadlessRuntime(dataFolder);
        // Runs once the runtime exists but before the manager does, so a switch changed here is
        // what the manager finds at start.
        beforeStart?.Invoke();
        SceneObject.Instantiate(ServiceTemplates.SoundManager);
        Manager = SoundManager.Instance!;
        Rt.Step();
    }

    public HeadlessRuntime Rt { get; }

    public SoundManager Manager { get; }

    public SilentAudioBackend Backend => (SilentAudioBackend)Rt.Runtime.GetSystem<AudioWorld>().Backend;

    public MixerVolumeControl Mixer => Manager.m_MixerVolumeControl!;

    public static PPrefBoolVariable Switch(string path) => Resources.Load<PPrefBoolVariable>(path)!;

    public static PPrefBoolVariable Master => Switch(ServiceTemplates.SoundSwitchPath);

    public static PPrefBoolVariable Effects => Switch(ServiceTemplates.EffectsSwitchPath);

    public static PPrefBoolVariable Music => Switch(ServiceTemplates.MusicSwitchPath);

    public float Decibels(string parameter)
    {
        // The parameter name is the failure message, so a failed lookup says which one was
        // missing.
        Assert.True(Mixer.Mixer!.GetFloat(parameter, out var db), parameter);
        return db;
    }

    public void Dispose() => Rt.Dispose();
}
