using Engine.Core;
using Engine.Tweens;
using Engine.UI;

namespace QuorvGames;

/// <summary>Shows and hides a piece of interface by fading its canvas group.</summary>
public sealed class CanvasGroupVisibility : Component, IUIVisibilityController
{
    public readonly SubscriptionEvent onStartShow = new();
    public readonly SubscriptionEvent onEndShow = new();
    public readonly SubscriptionEvent onStartHide = new();
    public readonly SubscriptionEvent onEndHide = new();

    public CanvasGroup? _CanvasGroup;
    public float _AnimationTime = 0.5f;
    public bool _ShowByDefault;
    public bool _IsIndependentUpdate;

    public SubscriptionEvent GetOnStartShowEvent() => onStartShow;

    public SubscriptionEvent GetOnEndShowEvent() => onEndShow;

    public SubscriptionEvent GetOnStartHideEvent() => onStartHide;

    public SubscriptionEvent GetOnEndHideEvent() => onEndHide;

    protected override void Awake()
    {
        if (_CanvasGroup == null) return;
        _CanvasGroup.Alpha = _ShowByDefault ? 1f : 0f;
        SetInput(_CanvasGroup, _ShowByDefault);
    }

    public void Show() => Fade(true, _AnimationTime);

    /// <summary>A fade of zero length: both events still fire, inside the call.</summary>
    public void ShowImmediately() => Fade(true, 0f);

    public void Hide() => Fade(false, _AnimationTime);

    public void HideImmediately() => Fade(false, 0f);

    private void Fade(bool show, float duration)
    {
        var group = _CanvasGroup;
        if (group == null) return;
        Tween.Kill(group);
        // Input follows the request at once, so a hiding group never takes a tap mid-fade.
        SetInput(group, show);
        group.TweenAlpha(show ? 1f : 0f, duration)
            .SetUnscaledTime(_IsIndependentUpdate)
            .OnStart(show ? onStartShow.Invoke : onStartHide.Invoke)
            .OnComplete(show ? onEndShow.Invoke : onEndHide.Invoke);
    }

    private static void SetInput(CanvasGroup group, bool on)
    {
        group.BlocksRaycasts = on;
        group.Interactable = on;
    }
}
