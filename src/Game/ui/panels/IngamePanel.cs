using Engine.Rendering;
using Engine.UI;

/// <summary>The heads-up panel shown during play: the level label, the win-progress bar and the settings button.</summary>
public sealed class IngamePanel : BasePanel
{
    public static readonly string Id = "IngamePanel";

    /// <summary>How far in front of the world camera the panel stands.</summary>
    public const float PlaneDistance = 5f;

    public SpawnInUI? SpawnInUI;
    public LevelUI? LevelUI;
    public ProgressBarUI? ProgressBarUI;
    public Button? settingBtn;
    public Canvas? _canvas;

    /// <summary>
    /// Caches its parts among its active children and puts its canvas in front of the main camera.
    /// The level's camera comes after the registry, so until one exists the canvas draws as an overlay.
    /// </summary>
    public override void Init()
    {
        _canvas = GetComponent<Canvas>();
        SpawnInUI = GetComponentInChildren<SpawnInUI>();
        LevelUI = GetComponentInChildren<LevelUI>();
        ProgressBarUI = GetComponentInChildren<ProgressBarUI>();
        if (_canvas != null)
        {
            _canvas.WorldCamera = Camera.Main;
            _canvas.PlaneDistance = PlaneDistance;
        }
        settingBtn?.OnClick.AddListener(OnSettingBtnClick);
    }

    public override void Show() => SceneObject.SetActive(true);

    public override void Hide() => SceneObject.SetActive(false);

    public override string GetId() => Id;

    public void OnSettingBtnClick() => UIManager.Instance.GetPanel(SettingPanel.Id).Show();
}
