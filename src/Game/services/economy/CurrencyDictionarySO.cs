/// <summary>The currency asset of each currency type.</summary>
public class CurrencyDictionarySO : DictionaryVariable<CurrencyType, CurrencySO>
{
}
