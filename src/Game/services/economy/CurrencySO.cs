using System.Text.Json.Serialization;
using Zentrel.Events;

/// <summary>One currency: its amount lives in the stored settings under the asset's key.</summary>
public class CurrencySO : PPrefFloatVariable
{
    [JsonInclude]
    protected internal CurrencyType currencyType;

    [JsonIgnore]
    public CurrencyType CurrencyType => currencyType;

    /// <summary>
    /// Credits the amount; value listeners hear only a real change. The economy event follows the store,
    /// so its listeners read the new amount. The sign is not checked.
    /// </summary>
    public virtual void Acquire(float amount, ResourceLocation location, string? itemId, bool logEvent)
    {
        value += amount;
        if (logEvent)
            GameEventHandler.Invoke(EconomyEventCode.AcquireResource, new object[] { currencyType, amount, location, itemId! });
    }
}
