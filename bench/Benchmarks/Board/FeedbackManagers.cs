using Engine.Assets;
using Engine.Audio;
using Engine.Core;
using QuorvGames.Template;

namespace Benchmarks.Board;

/// <summary>
/// The sound and haptics managers every game scene holds, so that board feedback costs what it
/// costs in play (a board without them looks them up, and misses, on every hit).
/// </summary>
internal static class FeedbackManagers
{
    private static readonly SFX[] BoardSounds = [SFX.BubbleHit, SFX.BubbleHitX2, SFX.DropBubble, SFX.Tap, SFX.BombBlast, SFX.Firework, SFX.CoinFlip];

    public static void Add(Runtime runtime)
    {
        runtime.GetSystem<AudioWorld>().Backend = new QuietAudioBackend();
        var sound = new SceneObject("SoundManager");
        var manager = sound.AddComponent<SoundManager>();
        manager.m_SFXAudioSource = sound.AddComponent<AudioSource>();
        var library = DataAsset.Create<SoundLibrarySO>();
        foreach (var sfx in BoardSounds) library.Library["SFX." + sfx] = AudioClip.Create(sfx.ToString(), new float[220], 1, 22050);
        manager.m_GeneralSFXLibrarySO = library;
        new SceneObject("HapticManager").AddComponent<HapticManager>();
    }
}
