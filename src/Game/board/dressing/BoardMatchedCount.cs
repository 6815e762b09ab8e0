using Engine.Core;
using Engine.Mathematics;

/// <summary>
/// A row of boxes, one per obstacle column, showing how many hits the regions now large enough to
/// match would deliver there: refreshed with the regions, so a drag preview shows a drop's effect.
/// </summary>
public sealed class BoardMatchedCount : Component
{
    /// <summary>Spacing of the boxes, in canvas units, where obstacles are three slots wide.</summary>
    public const float DefaultCellWidth = 305f;

    /// <summary>The box placed in the scene: parent, base position and rotation of every box.</summary>
    public BoardMatchedCountBox countNumberBoxPrefab = null!;

    /// <summary>Makes each box; copies are laid out from <see cref="countNumberBoxPrefab"/>.</summary>
    public Prefab boxTemplate = null!;

    public float cellWidth = DefaultCellWidth;

    public readonly List<BoardMatchedCountBox> boxLs = new();

    public LevelSO levelSO = null!;

    private int[] _counts = [];

    private Action<List<Region>>? _onSetText;

    private Action? _onMatch;

    public int oneTargetSizeX => levelSO.boardSizeSO!.oneTargetSize.x;

    public float _cellWidth => cellWidth * oneTargetSizeX / 3f;

    public float3 _boxScale => float3.One * (oneTargetSizeX / 3f);

    protected override void Awake()
    {
        _onSetText = OnSetBubbleAmountText;
        _onMatch = OnMatch;
        Board.OnSetBubbleAmountText += _onSetText;
        Board.OnEndMatch += _onMatch;
    }

    protected override void OnDestroy()
    {
        Board.OnSetBubbleAmountText -= _onSetText;
        Board.OnEndMatch -= _onMatch;
    }

    /// <summary>Makes one box per obstacle column of a board <paramref name="width"/> slots wide, centred on the template.</summary>
    public void Setup(int width)
    {
        var columns = width / oneTargetSizeX;
        var template = countNumberBoxPrefab.Transform;
        // Laid out in the template's own frame: its parent's scale and place carry the row onto the board.
        var b = template.LocalPosition;
        var step = _cellWidth;
        for (var i = 0; i < columns; i++)
        {
            var copy = SceneObject.Instantiate(boxTemplate, template.Parent);
            copy.SetActive(true);
            copy.Transform.LocalScale = _boxScale;
            copy.Transform.LocalPosition = b + new float3(-1f, 0f, 0f) * ((columns - 1) * 0.5f * step) + new float3(1f, 0f, 0f) * (i * step);
            copy.Transform.LocalRotation = template.LocalRotation;
            boxLs.Add(copy.GetComponent<BoardMatchedCountBox>()
                ?? throw new InvalidOperationException($"Box template '{boxTemplate.Name}' has no count box."));
        }
        _counts = new int[boxLs.Count];
    }

    public void OnSetBubbleAmountText(List<Region> regions)
    {
        MatchedCounts.Count(regions, levelSO.matchingCount, oneTargetSizeX, _counts);
        for (var i = 0; i < boxLs.Count; i++) boxLs[i].count = _counts[i];
    }

    public void OnMatch()
    {
        foreach (var box in boxLs) box.count = 0;
    }
}
