/*
 * Turns show and hide requests into animation calls and reports them through four events. The
 * immediate methods snap the animation and raise start and end within the call. Show and Hide
 * raise start at once and hand the end event to the animation as its completion.
 */
using Engine.Core;
using QuorvGames;

/// <summary>
/// Shows and hides through two animations: a show animation and an optional hide animation. Without a
/// hide animation a hide plays the show animation backwards.
/// </summary>
public sealed class EZAnimVisibility : Component, IUIVisibilityController
{
    public readonly SubscriptionEvent onStartShow = new();
    public readonly SubscriptionEvent onEndShow = new();
    public readonly SubscriptionEvent onStartHide = new();
    public readonly SubscriptionEvent onEndHide = new();

    public bool m_ShowByDefault;
    public EZAnimBase? m_ShowAnim;
    public EZAnimBase? m_HideAnim;

    public SubscriptionEvent GetOnStartShowEvent() => onStartShow;

    public SubscriptionEvent GetOnEndShowEvent() => onEndShow;

    public SubscriptionEvent GetOnStartHideEvent() => onStartHide;

    public SubscriptionEvent GetOnEndHideEvent() => onEndHide;

    protected override void Awake()
    {
        // Both branches use the immediate path, so the initial state also raises its start and end
        // events during Awake.
        if (m_ShowByDefault) ShowImmediately();
        else HideImmediately();
    }

    public void ShowImmediately()
    {
        onStartShow.Invoke();
        m_ShowAnim?.SetToEnd();
        onEndShow.Invoke();
    }

    public void HideImmediately()
    {
        onStartHide.Invoke();
        // Hidden is the end of a hide animation but the start of a show animation, hence the
        // opposite snaps.
        if (m_HideAnim != null) m_HideAnim.SetToEnd();
        else m_ShowAnim?.SetToStart();
        onEndHide.Invoke();
    }

    public void Show()
    {
        onStartShow.Invoke();
        m_ShowAnim?.Play(onEndShow.Invoke);
    }

    public void Hide()
    {
        onStartHide.Invoke();
        if (m_HideAnim != null) m_HideAnim.Play(onEndHide.Invoke);
        else m_ShowAnim?.InversePlay(onEndHide.Invoke);
    }
}
