/// <summary>
/// Selects a currency's asset, icon-count curve, bar icon and landing sound.
/// </summary>
public enum CurrencyType
{
    Standard = 0,
    Premium = 1,
    Medal = 2,
    RVTicket = 3,
}
