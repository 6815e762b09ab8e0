using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Testing;
using Engine.UI;

namespace Game.Tests.Services.Economy;

/// <summary>
/// A headless scene with the sound and haptics managers, the currency manager with its emitter, and a
/// currency bar holding all four currencies on an overlay canvas.
/// </summary>
internal sealed class CurrencyFixture : IDisposable
{
    public static readonly float3 Source = new(270, 300, 0);

    public CurrencyFixture()
    {
        Rt = new HeadlessRuntime();
        SceneObject.Instantiate(ServiceTemplates.SoundManager);
        SceneObject.Instantiate(ServiceTemplates.HapticManager);
        Manager = SceneObject.Instantiate(CurrencyTemplates.Manager).GetComponent<CurrencyManager>()!;
        Emitter = Manager.currencyIconsEmitter!;
        var screen = RectTransform.Create("Screen");
        screen.SceneObject.AddComponent<Canvas>();
        screen.SceneObject.AddComponent<GraphicRaycaster>();
        Bar = CurrencyTemplates.InstantiateBar(screen, new float2(28, 89),
            CurrencyType.Standard, CurrencyType.Premium, CurrencyType.Medal, CurrencyType.RVTicket);
        Rt.Step();
    }

    public HeadlessRuntime Rt { get; }

    public CurrencyManager Manager { get; }

    public CurrencyIconsEmitter Emitter { get; }

    public CurrencyEmitterConfigSO Config => Emitter.currencyEmitterConfigSO!;

    public MainCurrencyUI Bar { get; }

    public CurrencySO Currency(CurrencyType type) => Manager[type]!;

    public CurrencyUI Display(CurrencyType type) =>
        Bar.GetComponentsInChildren<CurrencyUI>().Single(d => d.currencyManagerSO!.CurrencyType == type);

    public string Shown(CurrencyType type) => Display(type).currencyText!.Value;

    public int SoundsPlayed => ((SilentAudioBackend)Rt.Runtime.GetSystem<AudioWorld>().Backend).Played.Count(v => v.OneShot);

    public int HapticsPlayed => Rt.Runtime.GetSystem<HapticsPackage>().PlayedCount;

    /// <summary>Every amount flies this many icons.</summary>
    public void FlatCurve(CurrencyType type, float icons) => Config.currencyIconAmountCurve[type] = AnimationCurve.Constant(0f, 1000f, icons);

    /// <summary>Icons of the emitter that are out of the pool (active).</summary>
    public IEnumerable<RectTransform> IconsInFlight =>
        Emitter.GetComponentsInChildren<Engine.UI.Image>().Select(i => (RectTransform)i.Transform);

    /// <summary>The emitter's children other than icons: the source and destination markers.</summary>
    public IEnumerable<Transform> Markers =>
        Enumerable.Range(0, Emitter.Transform.ChildCount).Select(Emitter.Transform.GetChild)
            .Where(t => SceneObject.Exists(t) && t.SceneObject.GetComponent<Engine.UI.Image>() == null);

    public void Dispose() => Rt.Dispose();
}
