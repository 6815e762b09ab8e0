/// <summary>An animation that shows and hides its own object and remembers which of the two it is in.</summary>
public interface IVisibilityAnimation
{
    event Action? onStartShowAnimation;

    event Action? onStartHideAnimation;

    event Action? onEndShowAnimation;

    event Action? onEndHideAnimation;

    AnimationConfigSO? showAnimationConfigSO { get; }

    AnimationConfigSO? hideAnimationConfigSO { get; }

    void Show();

    void ShowImmediately();

    void Hide();

    void HideImmediately();
}
