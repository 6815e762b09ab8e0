namespace QuorvGames;

/// <summary>One multicast callback without arguments that visibility controllers raise around a show or hide.</summary>
public sealed class SubscriptionEvent
{
    public Action? sEvent;

    public void Subscribe(Action listener) => sEvent += listener;

    /// <summary>
    /// Removes the last registration of an equal listener (same target and method); an absent one is
    /// ignored. Delegate removal already takes the last match, so a listener added twice stays once.
    /// </summary>
    public void Unsubscribe(Action listener) => sEvent -= listener;

    public void Invoke() => sEvent?.Invoke();
}
