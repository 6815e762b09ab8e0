/*
 * Drives a container's scale and a canvas group's alpha together, and reports each phase through
 * four events. Show and Hide stop the previous pair of tweens, put both values at their starting
 * ends and start a new pair; the immediate versions set the end state and raise start and end
 * events within one call. Either reference may be null, and its part is then skipped.
 */
using Engine.Core;
using Engine.Tweens;
using Engine.UI;
using QuorvGames;

/// <summary>
/// Shows by growing a container from nothing while its canvas group fades in, and hides the other way
/// round, deactivating the container at the end. Runs on unscaled time, so it plays while the game is
/// paused.
/// </summary>
public sealed class ScaleUpVisibility : Component, IUIVisibilityController
{
    public readonly SubscriptionEvent onStartShow = new();
    public readonly SubscriptionEvent onEndShow = new();
    public readonly SubscriptionEvent onStartHide = new();
    public readonly SubscriptionEvent onEndHide = new();

    public RectTransform? _Container;
    public CanvasGroup? _CanvasGroup;
    /// <summary>
    /// Shared by the fade and the scale in both directions, so the two run for the same time.
    /// </summary>
    public float _AnimationTime = 0.5f;
    public Ease easeIn = Ease.OutQuint;
    public Ease easeOut = Ease.OutQuint;
    public bool _ShowByDefault;

    private TweenHandle _fade;
    private TweenHandle _scale;

    public RectTransform? container => _Container;

    public CanvasGroup? canvasGroup => _CanvasGroup;

    public SubscriptionEvent GetOnStartShowEvent() => onStartShow;

    public SubscriptionEvent GetOnEndShowEvent() => onEndShow;

    public SubscriptionEvent GetOnStartHideEvent() => onStartHide;

    public SubscriptionEvent GetOnEndHideEvent() => onEndHide;

    protected override void Awake()
    {
        // Both paths raise their start and end events here, so a listener that subscribes after
        // Awake misses this first pair.
        if (_ShowByDefault) ShowImmediately();
        else HideImmediately();
    }

    public void ShowImmediately()
    {
        onStartShow.Invoke();
        SetInput(true);
        if (_CanvasGroup != null) _CanvasGroup.Alpha = 1f;
        _Container?.SceneObject.SetActive(true);
        onEndShow.Invoke();
    }

    public void HideImmediately()
    {
        onStartHide.Invoke();
        SetInput(false);
        if (_CanvasGroup != null) _CanvasGroup.Alpha = 0f;
        _Container?.SceneObject.SetActive(false);
        onEndHide.Invoke();
    }

    public void Show()
    {
        // Raised before the container is activated, so after a hide its listeners still find it
        // inactive.
        onStartShow.Invoke();
        _Container?.SceneObject.SetActive(true);
        StopTweens();
        if (_CanvasGroup != null)
        {
            _CanvasGroup.Alpha = 0f;
            // Input returns only once the piece is fully opaque.
            _fade = _CanvasGroup.TweenAlpha(1f, _AnimationTime).SetEase(easeIn).SetUnscaledTime().OnComplete(() => SetInput(true));
        }
        if (_Container != null)
        {
            _Container.LocalScale = float3.Zero;
            // The end event hangs on the scale tween, while input hangs on the fade.
            _scale = _Container.TweenScale(1f, _AnimationTime).SetEase(easeIn).SetUnscaledTime().OnComplete(onEndShow.Invoke);
        }
    }

    public void Hide()
    {
        onStartHide.Invoke();
        // Input goes off before the fade begins, so a piece that is disappearing takes no clicks.
        SetInput(false);
        StopTweens();
        if (_CanvasGroup != null)
        {
            // Hiding starts from full opacity: called at alpha 0.4 during a show, it jumps to 1
            // and then fades to 0.
            _CanvasGroup.Alpha = 1f;
            _fade = _CanvasGroup.TweenAlpha(0f, _AnimationTime).SetEase(easeIn).SetUnscaledTime();
        }
        if (_Container != null)
        {
            _Container.LocalScale = new float3(1f);
            _scale = _Container.TweenScale(0f, _AnimationTime).SetEase(easeOut).SetUnscaledTime().OnComplete(EndHide);
        }
    }

    private void EndHide()
    {
        // Deactivated first, so onEndHide listeners already see the container inactive.
        _Container?.SceneObject.SetActive(false);
        onEndHide.Invoke();
    }

    /// <summary>Stops only this controller's own tweens, so other animations on the same objects go on.</summary>
    private void StopTweens()
    {
        _fade.Kill();
        _scale.Kill();
    }

    private void SetInput(bool on)
    {
        if (_CanvasGroup == null) return;
        _CanvasGroup.BlocksRaycasts = on;
        _CanvasGroup.Interactable = on;
    }
}
