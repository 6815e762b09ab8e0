using Engine.Assets;
using Engine.Core;
using Engine.UI;
using QuorvGames.Utils;

/// <summary>
/// Flies currency icons from a point on the screen to a currency display. Icons are children of the
/// emitter, reused through a pool; each flight is an <see cref="Emission"/> made here.
/// </summary>
public partial class CurrencyIconsEmitter : Component
{
    /// <summary>Far off screen: where a freshly built icon waits until it is first used.</summary>
    public static readonly float3 ParkingPosition = new(0f, 100000f, 0f);

    /// <summary>One flying icon: a rectangle with an image.</summary>
    public Prefab? currencyIconTemplate;

    /// <summary>The invisible marker rectangle placed at the source and at the destination.</summary>
    public Prefab? baseSrcDes;

    public CurrencyDictionarySO? currencySODictionary;

    /// <summary>How many icons the pool builds whenever it runs empty.</summary>
    public int poolPrewarmAmount = 10;

    public CurrencyEmitterConfigSO? currencyEmitterConfigSO;

    public ObjectPooling<RectTransform> imagePooling = null!;

    private readonly List<Emission> running = new();

    public CurrencyDictionarySO? CurrencySODictionary => currencySODictionary;

    /// <summary>Raised when the emitter goes away while icons are still in flight.</summary>
    internal event Action? EmissionsCutOff;

    /// <summary>Emissions started and not finished yet.</summary>
    internal int RunningCount => running.Count;

    protected override void Awake()
    {
        // Without an authored config the tuning defaults apply.
        currencyEmitterConfigSO ??= DataAsset.Create<CurrencyEmitterConfigSO>("CurrencyEmitterConfigDefaults");
        imagePooling = new ObjectPooling<RectTransform>(BuildIcon, DestroyIcon, null, HideIcon, null)
        {
            PregenerateOffset = poolPrewarmAmount,
        };
    }

    protected override void OnDestroy()
    {
        if (running.Count == 0) return;
        for (var i = running.Count - 1; i >= 0; i--) running[i].CutOff();
        running.Clear();
        EmissionsCutOff?.Invoke();
    }

    public Emission CreateEmission(CurrencyType currencyType, float3 from, float3 to, int iconAmount, float emitDuration,
        float moveDuration, float startRadius, float endRadius) =>
        new(this, currencyType, from, to, iconAmount, emitDuration, moveDuration, startRadius, endRadius);

    /// <summary>The same with the config's durations and radii.</summary>
    public Emission CreateEmission(CurrencyType currencyType, float3 from, float3 to, int iconAmount)
    {
        var config = currencyEmitterConfigSO!;
        return CreateEmission(currencyType, from, to, iconAmount, config.emitDuration, config.moveDuration, config.startRadius,
            config.endRadius);
    }

    /// <summary>The icon count comes from the config curve of the type, rounded half to even.</summary>
    public Emission CreateEmission(CurrencyType currencyType, float3 from, float3 to, float currencyAmount) =>
        CreateEmission(currencyType, from, to, IconCount(currencyEmitterConfigSO!, currencyType, currencyAmount));

    /// <summary>The curve's value at the amount, rounded to the nearest integer with halves to even.</summary>
    public static int IconCount(CurrencyEmitterConfigSO config, CurrencyType currencyType, float amount) =>
        (int)Math.Round(config.currencyIconAmountCurve[currencyType].Evaluate(amount), MidpointRounding.ToEven);

    internal void Started(Emission emission) => running.Add(emission);

    internal void Finished(Emission emission) => running.Remove(emission);

    private RectTransform BuildIcon()
    {
        var template = currencyIconTemplate ?? throw new InvalidOperationException("The currency emitter has no icon template.");
        var icon = SceneObject.Instantiate(template, Transform, false).GetComponent<RectTransform>()
            ?? throw new InvalidOperationException("A currency icon template must be a rectangle.");
        icon.Position = ParkingPosition;
        return icon;
    }

    private static void DestroyIcon(RectTransform icon) => SceneObject.Destroy(icon.SceneObject);

    private static void HideIcon(RectTransform icon) => icon.SceneObject.SetActive(false);
}
