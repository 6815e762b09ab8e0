using Engine.Core;
using Engine.Routines;
using Engine.UI;
using QuorvGames;

/// <summary>
/// The desktop's advertisements, on screen above every panel: a rewarded video the player watches
/// (it plays a few real seconds, then grants its reward, then closes) or skips (close only), an
/// interstitial with a Close button, and a banner strip. It never pauses the game itself: the ads
/// manager freezes it between the service's show and close events. Everything here runs on real time.
/// </summary>
public sealed class SimulatedAdPanel : BasePanel, IKestrixAdScreen
{
    public static readonly string Id = "SimulatedAdPanel";

    public const string RewardedText = "Watch a short video to play on";
    public const string PlayingText = "Playing…";
    public const string InterstitialText = "A word from our sponsor";

    /// <summary>Real seconds a watched video plays before its reward.</summary>
    public float adSeconds = 2f;

    public CanvasGroupVisibility visibility = null!;

    public Button watchButton = null!;

    public Button skipButton = null!;

    public Button closeButton = null!;

    public Text? statusText;

    public Text? placementText;

    /// <summary>Holds Watch and Skip with their edges.</summary>
    public SceneObject? rewardedButtons;

    /// <summary>Holds Close with its edge.</summary>
    public SceneObject? interstitialButtons;

    public SceneObject? bannerStrip;

    private Action? _onRewarded;

    private Action? _onClosed;

    public bool IsShowing { get; private set; }

    /// <summary>The placement of the advertisement on screen, empty when none is.</summary>
    public string Placement { get; private set; } = string.Empty;

    protected override void Awake()
    {
        watchButton.OnClick.AddListener(OnClickWatch);
        skipButton.OnClick.AddListener(OnClickSkip);
        closeButton.OnClick.AddListener(OnClickClose);
    }

    protected override void OnDestroy()
    {
        watchButton.OnClick.RemoveListener(OnClickWatch);
        skipButton.OnClick.RemoveListener(OnClickSkip);
        closeButton.OnClick.RemoveListener(OnClickClose);
    }

    public void ShowRewarded(string placement, Action onRewarded, Action onClosed)
    {
        Open(placement, onRewarded, onClosed, RewardedText);
        SetButtons(rewarded: true);
    }

    public void ShowInterstitial(string placement, Action onClosed)
    {
        Open(placement, null, onClosed, InterstitialText);
        SetButtons(rewarded: false);
    }

    public void SetBannerVisible(bool visible) => bannerStrip?.SetActive(visible);

    public override void Show() => visibility.Show();

    public override void Hide() => visibility.Hide();

    public override string GetId() => Id;

    public void OnClickWatch()
    {
        if (!IsShowing || _onRewarded == null) return;
        watchButton.Interactable = false;
        skipButton.Interactable = false;
        SetStatus(PlayingText);
        StartRoutine(CR_PlayVideo());
    }

    public void OnClickSkip()
    {
        if (IsShowing && _onRewarded != null && skipButton.Interactable) Close();
    }

    public void OnClickClose()
    {
        if (IsShowing && _onRewarded == null) Close();
    }

    private IEnumerator<Wait> CR_PlayVideo()
    {
        yield return Wait.ForRealSeconds(adSeconds);
        var reward = _onRewarded;
        _onRewarded = null;
        reward?.Invoke();
        Close();
    }

    private void Open(string placement, Action? onRewarded, Action onClosed, string status)
    {
        IsShowing = true;
        Placement = placement;
        _onRewarded = onRewarded;
        _onClosed = onClosed;
        SetStatus(status);
        if (placementText != null) placementText.Value = placement;
        Show();
    }

    private void Close()
    {
        var closed = _onClosed;
        _onRewarded = null;
        _onClosed = null;
        IsShowing = false;
        Placement = string.Empty;
        Hide();
        closed?.Invoke();
    }

    private void SetButtons(bool rewarded)
    {
        rewardedButtons?.SetActive(rewarded);
        interstitialButtons?.SetActive(!rewarded);
        watchButton.Interactable = true;
        skipButton.Interactable = true;
        closeButton.Interactable = true;
    }

    private void SetStatus(string text)
    {
        if (statusText != null) statusText.Value = text;
    }
}
