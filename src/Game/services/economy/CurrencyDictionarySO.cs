using Zentrel.SerializedDataStructure;

/// <summary>The currency asset of each currency type.</summary>
public class CurrencyDictionarySO : Variable<SerializedDictionary<CurrencyType, CurrencySO>>
{
    public bool TryGetValue(CurrencyType currencyType, out CurrencySO currency) =>
        value.TryGetValue(currencyType, out currency);
}
