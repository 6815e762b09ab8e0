using System.Text.Json.Serialization;
using Engine.Rendering;
using Zentrel.Events;

/// <summary>
/// One currency: its amount lives in the stored settings under the asset's key. A hidden part of the
/// amount, held in memory only, is what the displays must not show yet (coins still in flight).
/// </summary>
public class CurrencySO : PPrefFloatVariable
{
    /// <summary>Raised after every write of <see cref="HiddenValue"/>.</summary>
    public event Action? OnHiddenValueChange;

    /// <summary>The image displays show beside the amount.</summary>
    [JsonInclude, JsonConverter(typeof(TintedSpriteConverter))]
    public Sprite? icon;

    /// <summary>The image each flying icon shows.</summary>
    [JsonInclude, JsonConverter(typeof(TintedSpriteConverter))]
    public Sprite? emittedIcon;

    [JsonInclude]
    protected internal CurrencyType currencyType;

    /// <summary>The name of this currency's image in the text renderer's sprite sheet.</summary>
    [JsonInclude]
    public string spriteAssetID = string.Empty;

    [JsonIgnore]
    protected float hiddenValue;

    [JsonIgnore]
    public float HiddenValue
    {
        get => hiddenValue;
        set
        {
            hiddenValue = value;
            OnHiddenValueChange?.Invoke();
        }
    }

    /// <summary>The stored amount without its hidden part: what displays show.</summary>
    [JsonIgnore]
    public float ShowingValue => value - hiddenValue;

    [JsonIgnore]
    public CurrencyType CurrencyType => currencyType;

    /// <summary>A tag the text renderer replaces with the currency's image.</summary>
    [JsonIgnore]
    public string SpriteTag => "<sprite name=" + spriteAssetID + ">";

    public virtual bool IsAffordable(float amount) => amount <= value;

    public virtual bool SpendWithoutLogEvent(float amount) => Spend(amount, ResourceLocation.None, string.Empty, false);

    /// <summary>
    /// Takes the amount when the balance covers it; a failed spend changes and raises nothing. The
    /// economy event follows the store, so its listeners read the new amount. The sign is not checked.
    /// </summary>
    public virtual bool Spend(float amount, ResourceLocation location, string? itemId, bool logEvent)
    {
        var held = value;
        if (!(held < amount))
        {
            value = held - amount;
            if (logEvent) Raise(EconomyEventCode.ConsumeResource, amount, location, itemId);
        }
        return amount <= held;
    }

    public virtual void AcquireWithoutLogEvent(float amount) => Acquire(amount, ResourceLocation.None, string.Empty, false);

    /// <summary>
    /// Credits the amount; value listeners hear only a real change. The economy event follows the store,
    /// so its listeners read the new amount. The sign is not checked.
    /// </summary>
    public virtual void Acquire(float amount, ResourceLocation location, string? itemId, bool logEvent)
    {
        value += amount;
        if (logEvent) Raise(EconomyEventCode.AcquireResource, amount, location, itemId);
    }

    private void Raise(EconomyEventCode code, float amount, ResourceLocation location, string? itemId) =>
        GameEventHandler.Invoke(code, new object[] { currencyType, amount, location, itemId! });
}
