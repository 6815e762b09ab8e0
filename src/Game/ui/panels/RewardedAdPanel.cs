using Engine.Audio;
using Engine.Routines;
using Engine.UI;
using QuorvGames;
using Time = Engine.Core.Time;

/// <summary>
/// The desktop stand-in for a rewarded video: an on-screen ad the player watches or skips. While it is
/// open the game is paused as a real ad pauses it (time scale 0, audio paused); closing restores both.
/// A watched ad grants the reward after it has played.
/// </summary>
public sealed class RewardedAdPanel : BasePanel
{
    public static readonly string Id = "RewardedAdPanel";

    /// <summary>Real seconds a watched ad plays before its reward is granted.</summary>
    public float adSeconds = 2f;

    public CanvasGroupVisibility visibility = null!;

    public Button watchButton = null!;

    public Button skipButton = null!;

    public Text? statusText;

    private Action? _onReward;

    private float _timeScaleBefore = 1f;

    private bool _isOpen;

    public bool IsOpen => _isOpen;

    protected override void Awake()
    {
        watchButton.OnClick.AddListener(OnClickWatch);
        skipButton.OnClick.AddListener(OnClickSkip);
    }

    protected override void OnDestroy()
    {
        watchButton.OnClick.RemoveListener(OnClickWatch);
        skipButton.OnClick.RemoveListener(OnClickSkip);
        if (_isOpen) Resume();
    }

    /// <summary>Opens the ad; <paramref name="onReward"/> runs once if the player watches it to the end.</summary>
    public void ShowAd(Action onReward)
    {
        if (_isOpen) return;
        _onReward = onReward;
        _isOpen = true;
        _timeScaleBefore = Time.TimeScale;
        Time.TimeScale = 0f;
        AudioListener.Pause = true;
        SetStatus("Watch a short video to play on");
        SetButtons(true);
        Show();
    }

    public override void Show() => visibility.Show();

    public override void Hide() => visibility.Hide();

    public override string GetId() => Id;

    public void OnClickWatch()
    {
        if (!_isOpen) return;
        SetButtons(false);
        SetStatus("Playing…");
        StartRoutine(CR_PlayAd());
    }

    public void OnClickSkip()
    {
        if (!_isOpen) return;
        Close(granted: false);
    }

    private IEnumerator<Wait> CR_PlayAd()
    {
        yield return Wait.ForRealSeconds(adSeconds);
        Close(granted: true);
    }

    private void Close(bool granted)
    {
        var reward = _onReward;
        _onReward = null;
        Resume();
        Hide();
        if (granted) reward?.Invoke();
    }

    private void Resume()
    {
        _isOpen = false;
        Time.TimeScale = _timeScaleBefore;
        AudioListener.Pause = false;
    }

    private void SetButtons(bool on)
    {
        watchButton.Interactable = on;
        skipButton.Interactable = on;
    }

    private void SetStatus(string text)
    {
        if (statusText != null) statusText.Value = text;
    }
}
