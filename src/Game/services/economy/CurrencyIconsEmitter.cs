using Engine.Core;

/// <summary>Flies currency icons to the currency display; holds the currency table the manager reads.</summary>
public class CurrencyIconsEmitter : Component
{
    public CurrencyDictionarySO? currencySODictionary;
}
