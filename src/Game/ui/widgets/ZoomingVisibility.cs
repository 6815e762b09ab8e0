using Engine.Core;
using Engine.Tweens;
using Engine.UI;
using QuorvGames;

/// <summary>
/// Shows by zooming its own transform up from nothing and hides by zooming it away; the canvas group's
/// alpha is switched, not faded. Runs on scaled time.
/// </summary>
public sealed class ZoomingVisibility : Component, IUIVisibilityController
{
    public readonly SubscriptionEvent onStartShow = new();
    public readonly SubscriptionEvent onEndShow = new();
    public readonly SubscriptionEvent onStartHide = new();
    public readonly SubscriptionEvent onEndHide = new();

    public CanvasGroup? _CanvasGroup;
    public float _AnimationTime = 0.25f;
    public bool _ShowByDefault;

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

    public void Show() => Zoom(true, _AnimationTime, killGroupTweens: false);

    /// <summary>
    /// Kills the canvas group's tweens rather than the transform's, so a zoom already running still
    /// plays out over this one.
    /// </summary>
    public void ShowImmediately() => Zoom(true, 0f, killGroupTweens: true);

    public void Hide() => Zoom(false, _AnimationTime, killGroupTweens: false);

    public void HideImmediately() => Zoom(false, 0f, killGroupTweens: false);

    private void Zoom(bool show, float duration, bool killGroupTweens)
    {
        var group = _CanvasGroup;
        if (group == null) return;
        if (show) group.Alpha = 1f;
        SetInput(group, show);
        if (killGroupTweens) Tween.Kill(group);
        else Transform.KillTweens();
        Transform.LocalScale = new float3(show ? 0f : 1f);
        var zoom = Transform.TweenScale(show ? 1f : 0f, duration).OnStart(show ? onStartShow.Invoke : onStartHide.Invoke);
        // Alpha drops only once the piece has shrunk to nothing.
        if (show) zoom.OnComplete(onEndShow.Invoke);
        else zoom.OnComplete(EndHide);
    }

    private void EndHide()
    {
        if (_CanvasGroup != null) _CanvasGroup.Alpha = 0f;
        onEndHide.Invoke();
    }

    private static void SetInput(CanvasGroup group, bool on)
    {
        group.BlocksRaycasts = on;
        group.Interactable = on;
    }
}
