using Engine.Core;
using QuorvGames;

/// <summary>The frost overlay shown while the freeze booster acts.</summary>
public sealed class ScreenFXController : Component
{
    public SceneObject? frostFX;
    public CanvasGroupVisibility? canvasGroupVisibility;

    protected override void Awake()
    {
        frostFX?.SetActive(false);
        canvasGroupVisibility?.GetOnEndHideEvent().Subscribe(OnEndHide);
    }

    protected override void OnDestroy() => canvasGroupVisibility?.GetOnEndHideEvent().Unsubscribe(OnEndHide);

    public void Show()
    {
        frostFX?.SetActive(true);
        canvasGroupVisibility?.Show();
    }

    public void Hide() => canvasGroupVisibility?.Hide();

    /// <summary>An overlay faded out takes no drawing time.</summary>
    public void OnEndHide() => frostFX?.SetActive(false);
}
