using Engine.UI;
using QuorvGames;

/// <summary>The settings panel opened from the in-level display: retry the level, or close.</summary>
public sealed class SettingPanel : BasePanel
{
    public static readonly string Id = "SettingPanel";

    public CanvasGroupVisibility visibility = null!;

    public Button retryButton = null!;

    public Button closeButton = null!;

    protected override void Awake()
    {
        retryButton.OnClick.AddListener(OnClickRetry);
        closeButton.OnClick.AddListener(Hide);
    }

    protected override void OnDestroy()
    {
        retryButton.OnClick.RemoveListener(OnClickRetry);
        closeButton.OnClick.RemoveListener(Hide);
    }

    public override void Show() => visibility.Show();

    public override void Hide() => visibility.Hide();

    public override string GetId() => Id;

    /// <summary>Reloads the level and reports the attempt as abandoned.</summary>
    public void OnClickRetry()
    {
        Hide();
        LevelManager.Instance!.LoadLevel();
        GA_LevelData.Instance?.HandleOnRestartLevel();
    }
}
