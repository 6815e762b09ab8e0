using BenchmarkDotNet.Attributes;
using Benchmarks.Board;
using Engine.Audio;
using Engine.Core;
using Engine.Testing;
using QuorvGames.Template;

namespace Benchmarks.Services;

/// <summary>
/// One frame in which 50 bullets hit: each asks for its hit sound and a light flash haptic, as the
/// board does, through the shipped sound manager (switches, libraries, mixer) and haptic manager.
/// The throttles let one sound and one pulse through per frame; the rest must cost nothing.
/// </summary>
[MemoryDiagnoser]
public class FeedbackBurstBenchmarks
{
    private const int Hits = 50;

    private HeadlessRuntime _headless = null!;
    private SoundManager _sound = null!;
    private HapticManager _haptics = null!;

    [GlobalSetup]
    public void Setup()
    {
        _headless = new HeadlessRuntime();
        _headless.Runtime.GetSystem<AudioWorld>().Backend = new QuietAudioBackend();
        SceneObject.Instantiate(ServiceTemplates.SoundManager);
        SceneObject.Instantiate(ServiceTemplates.GameSoundLibrary);
        SceneObject.Instantiate(ServiceTemplates.HapticManager);
        _sound = SoundManager.Instance!;
        _haptics = HapticManager.Instance!;
        for (var i = 0; i < 120; i++) FrameOfHits();
    }

    [GlobalCleanup]
    public void Cleanup() => _headless.Dispose();

    [Benchmark]
    public void FrameOfHits()
    {
        for (var i = 0; i < Hits; i++)
        {
            _sound.PlaySFX(i % 2 == 0 ? SFX.BubbleHit : SFX.BubbleHitX2, 1f);
            _haptics.PlayFlashHaptic(HapticTypes.LightImpact);
        }
        _headless.Step();
    }
}
