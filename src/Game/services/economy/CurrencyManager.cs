using Engine.Logging;
using QuorvGames.Template;

/// <summary>
/// The scene's entry point to the currencies: finds a currency's asset, forwards plain spends and
/// credits, and runs the animated credit. The tables live with the icon emitter.
/// </summary>
public class CurrencyManager : Singleton<CurrencyManager>
{
    public CurrencyIconsEmitter? currencyIconsEmitter;

    private readonly List<HiddenCredit> pendingCredits = new();
    private bool listensForCutOff;

    public virtual CurrencySO? this[CurrencyType currencyType] => GetCurrencySO(currencyType);

    /// <summary>The asset of the type, or null when the table has none.</summary>
    public virtual CurrencySO? GetCurrencySO(CurrencyType currencyType)
    {
        var table = GetCurrencyDictionarySO();
        return table != null && table.TryGetValue(currencyType, out var currency) ? currency : null;
    }

    public virtual CurrencyDictionarySO? GetCurrencyDictionarySO() => currencyIconsEmitter?.currencySODictionary;

    public virtual CurrencyEmitterConfigSO? GetEmitterConfigSO() => currencyIconsEmitter?.currencyEmitterConfigSO;

    /// <summary>An emission whose icon count comes from the amount; not started.</summary>
    public virtual CurrencyIconsEmitter.Emission CreateEmission(CurrencyType currencyType, HapticTypes hapticTypes, float amountOfCurrency,
        float3 from, float3 to, float? emitDuration = null, float? moveDuration = null, float? startRadius = null, float? endRadius = null) =>
        CreateEmission(currencyType, hapticTypes, CurrencyIconsEmitter.IconCount(GetEmitterConfigSO()!, currencyType, amountOfCurrency),
            from, to, emitDuration, moveDuration, startRadius, endRadius);

    /// <summary>
    /// An emission of that many icons, the config filling every absent value. Each landing of a coin
    /// or a gem plays its fill-up sound and then the flash haptic; medals and tickets land silently.
    /// </summary>
    public virtual CurrencyIconsEmitter.Emission CreateEmission(CurrencyType currencyType, HapticTypes hapticTypes, int iconAmount,
        float3 from, float3 to, float? emitDuration = null, float? moveDuration = null, float? startRadius = null, float? endRadius = null)
    {
        var emitter = currencyIconsEmitter ?? throw new InvalidOperationException("The currency manager has no icon emitter.");
        var config = emitter.currencyEmitterConfigSO!;
        var emission = emitter.CreateEmission(currencyType, from, to, iconAmount, emitDuration ?? config.emitDuration,
            moveDuration ?? config.moveDuration, startRadius ?? config.startRadius, endRadius ?? config.endRadius);
        var sound = LandingSound(currencyType);
        if (sound is { } key)
            emission.OnEachMoveComplete(() =>
            {
                SoundManager.Instance?.PlaySFX(key, 1f);
                HapticManager.Instance?.PlayFlashHaptic(hapticTypes);
            });
        return emission;
    }

    /// <summary>Flies the amount's icons from <paramref name="from"/> to the current currency bar's icon.</summary>
    public virtual void PlayAcquireAnimation(CurrencyType currencyType, HapticTypes hapticTypes, float amountOfCurrency, float3 from,
        Action? callback, Action<float>? onStartEmission, Action<float>? onEachMoveComplete)
    {
        if (!TryGetBarPosition(currencyType, out var to))
        {
            callback?.Invoke();
            return;
        }
        PlayAcquireAnimation(currencyType, hapticTypes, amountOfCurrency, from, to, callback, onStartEmission, onEachMoveComplete);
    }

    /// <summary>For a caller who has credited the amount already: the bar shows it only as the icons land.</summary>
    public virtual void PlayAcquireAnimation(CurrencyType currencyType, HapticTypes hapticTypes, float amountOfCurrency, float3 from,
        Action? callback)
    {
        var currency = GetCurrencySO(currencyType);
        if (currency == null)
        {
            Log.Error($"No currency asset for {currencyType}; nothing to animate");
            callback?.Invoke();
            return;
        }
        var credit = Track(currency);
        PlayAcquireAnimation(currencyType, hapticTypes, amountOfCurrency, from, Settle(credit, callback),
            credit.Hide, credit.Reveal);
    }

    /// <summary>
    /// Radiates the amount's icons from <paramref name="from"/> to <paramref name="to"/>; each landing is
    /// worth amount / icons. A currency without an icon curve is logged and nothing flies.
    /// </summary>
    public virtual void PlayAcquireAnimation(CurrencyType currencyType, HapticTypes hapticTypes, float amountOfCurrency, float3 from,
        float3 to, Action? callback, Action<float>? onStartEmission, Action<float>? onEachMoveComplete)
    {
        var config = GetEmitterConfigSO();
        if (config == null || !config.currencyIconAmountCurve.ContainsKey(currencyType))
        {
            Log.Error($"No icon curve for {currencyType}; credited without animation");
            callback?.Invoke();
            return;
        }
        var iconCount = CurrencyIconsEmitter.IconCount(config, currencyType, amountOfCurrency);
        var perIcon = amountOfCurrency / iconCount;
        onStartEmission?.Invoke(amountOfCurrency);
        var emission = CreateEmission(currencyType, hapticTypes, iconCount, from, to);
        if (onEachMoveComplete != null) emission.OnEachMoveComplete(() => onEachMoveComplete(perIcon));
        if (callback != null) emission.OnAllMoveComplete(callback);
        emission.RadiateEmit();
    }

    /// <summary>
    /// Credits the amount at once (the economy event reports it), then lets the bar count up as the
    /// icons land: the amount stays hidden from displays until then.
    /// </summary>
    public virtual void AcquireWithAnimation(CurrencyType currencyType, HapticTypes hapticTypes, float amount, ResourceLocation location,
        string? itemId, float3 from, Action? callback, Action<float>? onStartEmission, Action<float>? onEachMoveComplete)
    {
        Acquire(currencyType, amount, location, itemId);
        var currency = GetCurrencySO(currencyType);
        if (currency == null)
        {
            callback?.Invoke();
            return;
        }
        var credit = Track(currency);
        PlayAcquireAnimation(currencyType, hapticTypes, amount, from, Settle(credit, callback),
            started =>
            {
                credit.Hide(started);
                onStartEmission?.Invoke(started);
            },
            perIcon =>
            {
                credit.Reveal(perIcon);
                onEachMoveComplete?.Invoke(perIcon);
            });
    }

    public virtual bool IsAffordable(CurrencyType currencyType, float amount) => GetCurrencySO(currencyType)?.IsAffordable(amount) ?? false;

    /// <summary>Credits the stored balance and reports the gain as an economy event.</summary>
    public virtual void Acquire(CurrencyType currencyType, float amount, ResourceLocation location, string? itemId)
    {
        var currency = GetCurrencySO(currencyType);
        // A credit with nowhere to go would vanish silently; say so.
        if (currency == null) Log.Error($"No currency asset for {currencyType}; {amount} not credited");
        else currency.Acquire(amount, location, itemId, true);
    }

    public virtual void AcquireWithoutLogEvent(CurrencyType currencyType, float amount)
    {
        var currency = GetCurrencySO(currencyType);
        if (currency == null) Log.Error($"No currency asset for {currencyType}; {amount} not credited");
        else currency.AcquireWithoutLogEvent(amount);
    }

    /// <summary>Takes the amount and reports the spend; false, and nothing spent, when it is not covered.</summary>
    public virtual bool Spend(CurrencyType currencyType, float amount, ResourceLocation location, string? itemId) =>
        GetCurrencySO(currencyType)?.Spend(amount, location, itemId, true) ?? false;

    public virtual bool SpendWithoutLogEvent(CurrencyType currencyType, float amount) =>
        GetCurrencySO(currencyType)?.SpendWithoutLogEvent(amount) ?? false;

    protected override void OnDestroy() => SettleAll();

    private static GeneralSFX? LandingSound(CurrencyType currencyType) => currencyType switch
    {
        CurrencyType.Standard => GeneralSFX.UIFillUpStandardCurrency,
        CurrencyType.Premium => GeneralSFX.UIFillUpPremiumCurrency,
        _ => null,
    };

    private bool TryGetBarPosition(CurrencyType currencyType, out float3 position)
    {
        position = default;
        var bar = MainCurrencyUI.Instance;
        if (bar == null || !bar.currencyIcons.ContainsKey(currencyType))
        {
            Log.Error($"No currency bar shows {currencyType}; credited without animation");
            return false;
        }
        position = bar.GetIconPostion(currencyType);
        return true;
    }

    private HiddenCredit Track(CurrencySO currency)
    {
        if (!listensForCutOff && currencyIconsEmitter != null)
        {
            currencyIconsEmitter.EmissionsCutOff += SettleAll;
            listensForCutOff = true;
        }
        var credit = new HiddenCredit(currency);
        pendingCredits.Add(credit);
        return credit;
    }

    private Action Settle(HiddenCredit credit, Action? callback) => () =>
    {
        credit.RevealRest();
        pendingCredits.Remove(credit);
        callback?.Invoke();
    };

    // Icons that will never land (their emitter or this manager went away) must not keep their amount hidden.
    private void SettleAll()
    {
        foreach (var credit in pendingCredits) credit.RevealRest();
        pendingCredits.Clear();
    }
}
