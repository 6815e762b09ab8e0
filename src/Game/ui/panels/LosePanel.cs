using Engine.Logging;
using Engine.UI;
using QuorvGames;
using QuorvGames.Monetization;

/// <summary>
/// The panel of a lost level: it explains and previews the play-on, which a rewarded video pays for,
/// through the ads manager, and offers a retry of the level.
/// </summary>
public sealed class LosePanel : BasePanel
{
    public static readonly string Id = "LosePanel";

    public const string NoSpaceText = "No space left!\nPlay on to clear the two largest groups";
    public const string ObstaclesText = "The blocks broke through!\nPlay on to push them back";

    public CanvasGroupVisibility visibility = null!;

    public Button playOnButton = null!;

    public Button retryButton = null!;

    public Text? reasonText;

    protected override void Awake()
    {
        playOnButton.OnClick.AddListener(OnClickPlayOn);
        retryButton.OnClick.AddListener(OnClickRetry);
    }

    protected override void OnDestroy()
    {
        playOnButton.OnClick.RemoveListener(OnClickPlayOn);
        retryButton.OnClick.RemoveListener(OnClickRetry);
    }

    public override void Show()
    {
        var level = LevelController.Instance;
        if (level != null)
        {
            SetReason(level.ShouldClearRegions() ? NoSpaceText : ObstaclesText);
            level.PreviewPlayOn();
        }
        visibility.Show();
    }

    public override void Hide() => visibility.Hide();

    public override string GetId() => Id;

    /// <summary>
    /// Asks for the play-on video; the reward plays on. A skipped or refused video leaves the panel up.
    /// A scene without advertisements grants the play-on at once.
    /// </summary>
    public void OnClickPlayOn()
    {
        var ads = AdsManager.Instance;
        if (ads == null)
        {
            OnRewardGranted();
            return;
        }
        ads.ShowRewardedAd(AdsLocation.RV_PlayOn, OnRewardGranted, null, null, Array.Empty<string>());
    }

    /// <summary>Reloads the same level and reports the loss the player gave up on.</summary>
    public void OnClickRetry()
    {
        Hide();
        LevelManager.Instance!.LoadLevel();
        GA_LevelData.Instance?.HandleOnLoseLevel(GA_LevelData.FailReason);
    }

    /// <summary>The play-on after a granted reward; whatever it throws, the panel goes.</summary>
    public void OnRewardGranted()
    {
        try
        {
            var level = LevelController.Instance!;
            level.ObstacleBoard.ReturnObstacleToOriginalPos();
            level.PlayOn();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
        Hide();
    }

    private void SetReason(string text)
    {
        if (reasonText != null) reasonText.Value = text;
    }
}
