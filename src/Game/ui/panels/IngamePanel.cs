using Engine.UI;

/// <summary>The heads-up panel shown during play: the level label and the win-progress bar.</summary>
public sealed class IngamePanel : BasePanel
{
    public static readonly string Id = "IngamePanel";

    public LevelUI? LevelUI;
    public ProgressBarUI? ProgressBarUI;
    public Canvas? _canvas;

    public override void Init()
    {
        _canvas = GetComponent<Canvas>();
        LevelUI = GetComponentInChildren<LevelUI>();
        ProgressBarUI = GetComponentInChildren<ProgressBarUI>();
    }

    public override void Show() => SceneObject.SetActive(true);

    public override void Hide() => SceneObject.SetActive(false);

    public override string GetId() => Id;
}
