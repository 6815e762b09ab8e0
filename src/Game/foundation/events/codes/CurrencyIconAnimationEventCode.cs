/// <summary>
/// Holds a single collect code, distinct from other enums' zero values.
/// </summary>
[EventCode]
public enum CurrencyIconAnimationEventCode
{
    OnCollect = 0,
}
