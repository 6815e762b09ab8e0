using Engine.Logging;

/// <summary>The scene's entry point to the currencies; the table lives with the icon emitter.</summary>
public class CurrencyManager : Singleton<CurrencyManager>
{
    public CurrencyIconsEmitter? currencyIconsEmitter;

    public CurrencySO? this[CurrencyType currencyType] => GetCurrencySO(currencyType);

    public virtual CurrencyDictionarySO? GetCurrencyDictionarySO() => currencyIconsEmitter?.currencySODictionary;

    /// <summary>The asset of the type, or null when the table has none.</summary>
    public virtual CurrencySO? GetCurrencySO(CurrencyType currencyType)
    {
        var table = GetCurrencyDictionarySO();
        return table != null && table.TryGetValue(currencyType, out var currency) ? currency : null;
    }

    /// <summary>Credits the stored balance and reports the gain as an economy event.</summary>
    public virtual void Acquire(CurrencyType currencyType, float amount, ResourceLocation location, string? itemId)
    {
        var currency = GetCurrencySO(currencyType);
        // A credit with nowhere to go would vanish silently; say so.
        if (currency == null) Log.Error($"No currency asset for {currencyType}; {amount} not credited");
        else currency.Acquire(amount, location, itemId, true);
    }
}
