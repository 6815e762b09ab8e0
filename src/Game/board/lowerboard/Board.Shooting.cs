/// <summary>
/// Shooting a matched region: the shots are planned at once (health is taken when planned), one
/// volley per obstacle column starts, and the region's cells are emptied.
/// </summary>
public sealed partial class Board
{
    private readonly ShotPlanner _shotPlanner = new();

    private readonly ShotVolleys _volleys = new();

    private readonly List<ShotVolley> _shootingTargetMap = new();

    /// <summary>The volleys still firing.</summary>
    public ShotVolleys Volleys => _volleys;

    /// <summary>Plans the region's shots, starts the volleys and empties its cells; every shape that loses a piece joins <paramref name="matchBubbles"/>.</summary>
    public void ShootBubbles2(Region region, ref HashSet<Bubbles> matchBubbles)
    {
        _shootingTargetMap.Clear();
        _shotPlanner.Plan(region, SlotGrid, ColumnsPerObstacle, _obstacleBoard?.ObstacleGrid, matchBubbles, _volleys, _shootingTargetMap);
        ShootingAnimation(_shootingTargetMap);
        _shootingTargetMap.Clear();
        foreach (var index in region.NearIndices) ClearSlot(index);
    }

    /// <summary>Starts one volley per planned obstacle column, in column order.</summary>
    public void ShootingAnimation(List<ShotVolley> shootingTargetMap)
    {
        foreach (var volley in shootingTargetMap) ShootPieces(volley);
    }

    /// <summary>Starts the volley: its first pair fires now, the others at equal gaps over 0.35 s.</summary>
    public void ShootPieces(ShotVolley shootingPair)
    {
        var time = SceneObject.Runtime.Time;
        _volleys.Start(shootingPair, time.TimeAsDouble, time.FrameCount);
    }
}
