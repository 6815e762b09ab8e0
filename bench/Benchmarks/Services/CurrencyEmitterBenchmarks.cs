using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Testing;
using Engine.UI;

namespace Benchmarks.Services;

/// <summary>
/// One frame with 20 currency icons in flight, in each of the emitter's three styles, once the icon
/// pool is warm. The flights are made very long so that every measured frame has all 20 airborne.
/// </summary>
[MemoryDiagnoser]
public class CurrencyEmitterBenchmarks
{
    private const int Icons = 20;
    private const float Forever = 100000f;

    private HeadlessRuntime _headless = null!;

    [Params("Radiate", "Emit", "Burst")]
    public string Style { get; set; } = "Radiate";

    [GlobalSetup]
    public void Setup()
    {
        _headless = new HeadlessRuntime();
        var manager = SceneObject.Instantiate(CurrencyTemplates.Manager).GetComponent<CurrencyManager>()!;
        var screen = RectTransform.Create("Screen");
        screen.SceneObject.AddComponent<Canvas>();
        screen.SceneObject.AddComponent<GraphicRaycaster>();
        var bar = CurrencyTemplates.InstantiateBar(screen, new float2(28, 89), CurrencyType.Standard);
        var emitter = manager.currencyIconsEmitter!;
        var config = emitter.currencyEmitterConfigSO!;
        config.radiateDuration = Forever;
        var to = bar.GetIconPostion(CurrencyType.Standard);

        // Warm the pool and the tween storage with one whole flight first.
        var warm = emitter.CreateEmission(CurrencyType.Standard, new float3(270, 300, 0), to, Icons, 0.1f, 0.1f, 100f, 0f);
        var landed = false;
        warm.OnAllMoveComplete(() => landed = true);
        warm.BurstEmit();
        _headless.StepUntil(() => landed, 120);

        var emission = emitter.CreateEmission(CurrencyType.Standard, new float3(270, 300, 0), to, Icons, 0.05f, Forever, 100f, 20f);
        switch (Style)
        {
            case "Radiate": emission.RadiateEmit(); break;
            case "Emit": emission.Emit(); break;
            case "Burst": emission.BurstEmit(); break;
        }
        _headless.Step(30); // every icon released and flying
    }

    [GlobalCleanup]
    public void Cleanup() => _headless.Dispose();

    [Benchmark]
    public void Frame() => _headless.Runtime.Step(HeadlessRuntime.FrameTime);
}
