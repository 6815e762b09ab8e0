/// <summary>
/// Holds the board's next match for a tutorial step: the board hands the first region of match size
/// to the handler instead of shooting it; the release shoots it as after a normal placement.
/// The hold flag is class-wide, so it outlives a level object destroyed meanwhile.
/// </summary>
public sealed class FTUEMatchHold
{
    private readonly Action<Region> _onMatch;
    private readonly Action<Region>? _onMatched;

    public FTUEMatchHold(Action<Region>? onMatched = null)
    {
        _onMatch = OnMatch;
        _onMatched = onMatched;
        IsMatchedPredicate = () => IsMatched;
    }

    public bool IsMatched { get; private set; }

    /// <summary>The region the board handed over, until the next hold.</summary>
    public Region? HeldRegion { get; private set; }

    /// <summary>Made once, so a wait on it allocates nothing.</summary>
    public Func<bool> IsMatchedPredicate { get; }

    public void Hold()
    {
        IsMatched = false;
        HeldRegion = null;
        Board.OnMatchFTUE += _onMatch;
        Board.stopMatchingFTUE = true;
    }

    /// <summary>Clears the hold and matches the board again, shooting the held region.</summary>
    public static void Release(Board? board)
    {
        Board.stopMatchingFTUE = false;
        if (board != null && Engine.Core.SceneObject.Exists(board)) board.MatchBubbles(false);
    }

    /// <summary>Stops listening without releasing, for a step that ends before its match came.</summary>
    public void Unsubscribe() => Board.OnMatchFTUE -= _onMatch;

    private void OnMatch(Region region)
    {
        Board.OnMatchFTUE -= _onMatch;
        IsMatched = true;
        HeldRegion = region;
        _onMatched?.Invoke(region);
    }
}
