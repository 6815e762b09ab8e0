using Engine.Core;
using QuorvGames;

/// <summary>
/// A visibility controller over a tweened visibility animation, which keeps its own state. Every
/// operation, immediate or not, plays the animation's animated form.
/// </summary>
public sealed class TweeningAnimationVisibility : Component, IUIVisibilityController
{
    private SubscriptionEvent? onStartShow;
    private SubscriptionEvent? onEndShow;
    private SubscriptionEvent? onStartHide;
    private SubscriptionEvent? onEndHide;

    public AbstractTweeningVisibilityAnimation? m_TweeningVisibilityAnimation;

    public void Show() => m_TweeningVisibilityAnimation?.Show();

    public void ShowImmediately() => m_TweeningVisibilityAnimation?.Show();

    public void Hide() => m_TweeningVisibilityAnimation?.Hide();

    public void HideImmediately() => m_TweeningVisibilityAnimation?.Hide();

    // Each event is made on its first request and from then on raised by the animation's matching event.
    public SubscriptionEvent GetOnStartShowEvent()
    {
        if (onStartShow != null) return onStartShow;
        onStartShow = new SubscriptionEvent();
        if (m_TweeningVisibilityAnimation != null) m_TweeningVisibilityAnimation.onStartShowAnimation += onStartShow.Invoke;
        return onStartShow;
    }

    public SubscriptionEvent GetOnEndShowEvent()
    {
        if (onEndShow != null) return onEndShow;
        onEndShow = new SubscriptionEvent();
        if (m_TweeningVisibilityAnimation != null) m_TweeningVisibilityAnimation.onEndShowAnimation += onEndShow.Invoke;
        return onEndShow;
    }

    public SubscriptionEvent GetOnStartHideEvent()
    {
        if (onStartHide != null) return onStartHide;
        onStartHide = new SubscriptionEvent();
        if (m_TweeningVisibilityAnimation != null) m_TweeningVisibilityAnimation.onStartHideAnimation += onStartHide.Invoke;
        return onStartHide;
    }

    public SubscriptionEvent GetOnEndHideEvent()
    {
        if (onEndHide != null) return onEndHide;
        onEndHide = new SubscriptionEvent();
        if (m_TweeningVisibilityAnimation != null) m_TweeningVisibilityAnimation.onEndHideAnimation += onEndHide.Invoke;
        return onEndHide;
    }
}
