using Engine.Core;
using Engine.UI;
using QuorvGames;

/// <summary>
/// One popup of a tutorial step: its dark layer, its popup animation, the hand at the got-it button
/// and the button. The got-it handler removes itself on the first click, plays the popup backwards,
/// then hides the dark layer, sets the clicked flag and puts the hand away.
/// </summary>
public sealed class FTUEGotIt
{
    private readonly Action _onGotIt;
    private readonly Action _onClosed;
    private readonly Action? _beforeClose;

    public FTUEGotIt(Button? gotItBtn, CanvasGroupVisibility? darkLayer, EZAnimBase? popupAnim, SceneObject? hand, Action? beforeClose = null)
    {
        GotItBtn = gotItBtn;
        DarkLayer = darkLayer;
        PopupAnim = popupAnim;
        Hand = hand;
        _beforeClose = beforeClose;
        _onGotIt = OnGotIt;
        _onClosed = OnClosed;
        IsClickedPredicate = () => IsClicked;
    }

    public Button? GotItBtn { get; }

    public CanvasGroupVisibility? DarkLayer { get; }

    public EZAnimBase? PopupAnim { get; }

    public SceneObject? Hand { get; }

    public bool IsClicked { get; private set; }

    /// <summary>Made once, so a wait on it allocates nothing.</summary>
    public Func<bool> IsClickedPredicate { get; }

    public void ShowDarkLayer() => DarkLayer?.Show();

    public void PlayPopup() => PopupAnim?.Play();

    /// <summary>Shows the hand and listens for the click; the caller then waits on <see cref="IsClickedPredicate"/>.</summary>
    public void ShowHandAndListen()
    {
        Hand?.SetActive(true);
        Listen();
    }

    public void Listen()
    {
        GotItBtn?.OnClick.AddListener(_onGotIt);
        IsClicked = false;
    }

    private void OnGotIt()
    {
        GotItBtn?.OnClick.RemoveListener(_onGotIt);
        _beforeClose?.Invoke();
        if (PopupAnim != null) PopupAnim.InversePlay(_onClosed);
        else OnClosed();
    }

    private void OnClosed()
    {
        DarkLayer?.Hide();
        IsClicked = true;
        Hand?.SetActive(false);
    }
}
