namespace QuorvGames;

/// <summary>
/// Shows and hides one piece of interface, animated or at once, and tells listeners when a show or
/// hide starts and ends. Callers hold this and never animate the piece themselves.
/// </summary>
public interface IUIVisibilityController
{
    void Show();

    void Hide();

    void ShowImmediately();

    void HideImmediately();

    SubscriptionEvent GetOnStartShowEvent();

    SubscriptionEvent GetOnEndShowEvent();

    SubscriptionEvent GetOnStartHideEvent();

    SubscriptionEvent GetOnEndHideEvent();
}
