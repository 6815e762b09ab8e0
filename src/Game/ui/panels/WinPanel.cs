using Engine.UI;
using QuorvGames;

/// <summary>The panel of a won level: its Next button credits the level's coins and loads the next level.</summary>
public sealed class WinPanel : BasePanel
{
    public static readonly string Id = "WinPanel";

    /// <summary>Coins a won level credits.</summary>
    public const int LevelReward = 5;

    public CanvasGroupVisibility visibility = null!;

    public Button nextButton = null!;

    protected override void Awake() => nextButton.OnClick.AddListener(OnClickNext);

    protected override void OnDestroy() => nextButton.OnClick.RemoveListener(OnClickNext);

    public override void Show() => visibility.Show();

    public override void Hide() => visibility.Hide();

    public override string GetId() => Id;

    /// <summary>Hiding first takes the panel's input away at once, so a second press does nothing.</summary>
    public void OnClickNext()
    {
        Hide();
        CurrencyManager.Instance?.Acquire(CurrencyType.Standard, LevelReward, ResourceLocation.LevelComplete, null);
        LevelManager.Instance!.LoadLevel();
    }
}
