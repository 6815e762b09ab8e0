/// <summary>
/// The part of one animated credit that displays must not show yet. It is hidden when the icons set
/// off, revealed a share per landing, and whatever is left is revealed when the flight ends, however
/// it ends, so displays never stay behind the stored amount.
/// </summary>
internal sealed class HiddenCredit
{
    private readonly CurrencySO currency;
    private float held;

    public HiddenCredit(CurrencySO currency) => this.currency = currency;

    public bool IsSettled { get; private set; }

    public void Hide(float amount)
    {
        held += amount;
        currency.HiddenValue += amount;
    }

    public void Reveal(float amount)
    {
        if (IsSettled) return;
        held -= amount;
        currency.HiddenValue -= amount;
    }

    /// <summary>Reveals what is still held; later calls do nothing.</summary>
    public void RevealRest()
    {
        if (IsSettled) return;
        IsSettled = true;
        if (held == 0f) return;
        var rest = held;
        held = 0f;
        currency.HiddenValue -= rest;
    }
}
