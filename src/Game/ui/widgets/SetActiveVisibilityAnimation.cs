/// <summary>Shows and hides by switching its own object on and off, at once and without events.</summary>
public sealed class SetActiveVisibilityAnimation : AbstractTweeningVisibilityAnimation
{
    public override void Show() => SceneObject.SetActive(true);

    public override void ShowImmediately() => SceneObject.SetActive(true);

    public override void Hide() => SceneObject.SetActive(false);

    public override void HideImmediately() => SceneObject.SetActive(false);
}
