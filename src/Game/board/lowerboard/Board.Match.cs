/// <summary>
/// The turn's matching: every region of one colour that reached the level's match size is shot at
/// the obstacles, then the board checks the dock's moves and waits for the shots to land.
/// </summary>
public sealed partial class Board
{
    /// <summary>Raised for each region matched by a turn's first match.</summary>
    public static event Action? OnStartMatch;

    /// <summary>Raised after each matched region has been shot.</summary>
    public static event Action? OnMatch;

    /// <summary>Raised when a turn's shots have all landed and dragging is unlocked again.</summary>
    public static event Action? OnEndMatch;

    /// <summary>Raised with the held region instead of shooting it while <see cref="stopMatchingFTUE"/> is set.</summary>
    public static event Action<Region>? OnMatchFTUE;

    /// <summary>Set by a tutorial step to hold the next match; it clears it and calls <see cref="MatchBubbles"/> itself.</summary>
    public static bool stopMatchingFTUE;

    /// <summary>Chained matches in the current turn.</summary>
    public int comboCount;

    // Two sets: the running wait keeps one while the next match fills the other.
    private readonly HashSet<Bubbles> _matchSetA = new();

    private readonly HashSet<Bubbles> _matchSetB = new();

    partial void OnMatchAfterDrop() => MatchBubbles(false);

    /// <summary>
    /// Matches, in list order, every region that qualifies, shoots it and restarts the end-of-match
    /// wait. <paramref name="isContinuous"/> is false after a drop and true for the chained match
    /// after two-layer shapes return.
    /// </summary>
    public void MatchBubbles(bool isContinuous)
    {
        var matchBubbles = NextMatchSet();
        // By index: the list is the one built before the call and is not rebuilt while it is shot.
        for (var i = 0; i < _regionLs.Count; i++)
        {
            var region = _regionLs[i];
            if (region.Item == null || region.Size < MatchingCount) continue;
            CountCombo(isContinuous);
            if (stopMatchingFTUE)
            {
                OnMatchFTUE?.Invoke(region);
                return;
            }
            ClearTexts(region);
            ShootBubbles2(region, ref matchBubbles);
            OnMatch?.Invoke();
        }
        BuildRegions();
        CheckHasEmptySpace();
        CheckMovableBubble();
        WaitForAnimation(matchBubbles);
    }

    private void CountCombo(bool isContinuous)
    {
        if (isContinuous)
        {
            comboCount++;
            ShowCombo(comboCount);
            return;
        }
        OnStartMatch?.Invoke();
        comboCount = 0;
    }

    /// <summary>Hides the count label of every piece of the region.</summary>
    private void ClearTexts(Region region)
    {
        foreach (var index in region.NearIndices)
            if (SlotGrid.Get(index.x, index.y).Item is Piece piece) piece.SetTextActive(false);
    }

    private HashSet<Bubbles> NextMatchSet()
    {
        var set = ReferenceEquals(_waitBubbles, _matchSetA) ? _matchSetB : _matchSetA;
        set.Clear();
        return set;
    }
}
