using Engine.UI;
using QuorvGames;

/// <summary>
/// The settings panel opened from the in-game panel: retry the level, or resume. Opening it does not
/// pause the level; only its canvas group takes the pointer while it is shown.
/// </summary>
public sealed class SettingPanel : BasePanel
{
    public static readonly string Id = "SettingPanel";

    public CanvasGroupVisibility visibility = null!;

    /// <summary>Scales the panel's box in; the buttons take presses only once it has completed.</summary>
    public EZAnimBase panelScaleAnim = null!;

    public Button retryBtn = null!;

    public Button resumeBtn = null!;

    protected override void Awake()
    {
        retryBtn.OnClick.AddListener(OnRetryBtnClicked);
        resumeBtn.OnClick.AddListener(OnResumeBtnClicked);
    }

    protected override void OnDestroy()
    {
        retryBtn.OnClick.RemoveListener(OnRetryBtnClicked);
        resumeBtn.OnClick.RemoveListener(OnResumeBtnClicked);
    }

    public override void Show()
    {
        visibility.Show();
        panelScaleAnim.Play(SetButtonsInteractable);
    }

    public override void Hide()
    {
        retryBtn.Interactable = false;
        resumeBtn.Interactable = false;
        visibility.Hide();
        panelScaleAnim.InversePlay(null);
    }

    public override string GetId() => Id;

    /// <summary>Reloads the level at the stored index and reports the attempt as abandoned.</summary>
    public void OnRetryBtnClicked()
    {
        Hide();
        LevelManager.Instance!.LoadLevel();
        GA_LevelData.Instance?.HandleOnRestartLevel();
    }

    public void OnResumeBtnClicked() => Hide();

    private void SetButtonsInteractable()
    {
        retryBtn.Interactable = true;
        resumeBtn.Interactable = true;
    }
}
