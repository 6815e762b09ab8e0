/// <summary>
/// The play-on that revives a lost level: it clears the two largest piece regions of a crowded board,
/// lifts obstacles that came close, and lets play continue.
/// </summary>
public sealed partial class LevelController
{
    /// <summary>A board less empty than this (in percent) has its two largest piece regions cleared.</summary>
    public const float PlayOnEmptyPercent = 50f;

    /// <summary>Obstacles whose lowest row is at least this index move up by <see cref="PlayOnMoveUpRows"/>.</summary>
    public const int PlayOnMoveUpFromLine = 2;

    public const int PlayOnMoveUpRows = 2;

    private readonly List<Region> _regionsToClear = new(2);

    public void PlayOn()
    {
        SetEndLevel(false);
        var lastLine = ObstacleBoard.GetLastLineIndex();
        ResetObstacleHealth();
        if (ShouldClearRegions())
        {
            ClearRegions();
            Board.BuildRegions();
            Board.CheckMovableBubble();
        }
        if (lastLine >= PlayOnMoveUpFromLine) ObstacleBoard.MoveObstaclesUp(false, PlayOnMoveUpRows);
        GA_LevelData.Instance?.HandleOnPlayOn();
        BoosterPanel.Show();
        // The play-on must leave a move; a dock that still fits nowhere ends the level again.
        if (!Board.HasMove()) OnLoseLevel();
    }

    /// <summary>
    /// A crowded board is cleared, and so is any board on which no dock shape fits: the lose panel
    /// promises that clear, and without it the player would be stuck.
    /// </summary>
    public bool ShouldClearRegions() => Board.GetEmptyPercent() < PlayOnEmptyPercent || !Board.HasMove();

    /// <summary>The piece regions a play-on clears: the two largest, the board's order breaking ties.</summary>
    public IReadOnlyList<Region> RegionsToClear()
    {
        _regionsToClear.Clear();
        Region? first = null, second = null;
        foreach (var region in Board.regionLs)
        {
            if (region.Item == null) continue;
            if (first == null || region.Size > first.Size)
            {
                second = first;
                first = region;
            }
            else if (second == null || region.Size > second.Size)
            {
                second = region;
            }
        }
        if (first != null) _regionsToClear.Add(first);
        if (second != null) _regionsToClear.Add(second);
        return _regionsToClear;
    }

    /// <summary>The lose panel's preview: the regions shrink and the obstacles slide up, nothing changes.</summary>
    public void PreviewPlayOn()
    {
        if (ShouldClearRegions())
            foreach (var region in RegionsToClear())
                foreach (var index in region.NearIndices)
                    if (Board.SlotGrid.Get(index.x, index.y).Item is Piece piece) piece.DisappearAnim(true);
        if (ObstacleBoard.GetLastLineIndex() >= PlayOnMoveUpFromLine) ObstacleBoard.MoveObstaclesUp(true, PlayOnMoveUpRows);
    }

    private void ClearRegions()
    {
        foreach (var region in RegionsToClear())
            foreach (var index in region.NearIndices)
            {
                if (Board.SlotGrid.Get(index.x, index.y).Item is Piece piece) piece.DisappearAnim(false);
                Board.ClearSlot(index);
            }
    }

    /// <summary>Bullets cut off by the ending took health that never arrived; the label's count is the truth.</summary>
    private void ResetObstacleHealth()
    {
        foreach (var obstacle in ObstacleSpawner.GetComponentsInChildren<Obstacle>())
            if (!obstacle.IsBroken) obstacle.ResetHealthToLabel();
    }
}
