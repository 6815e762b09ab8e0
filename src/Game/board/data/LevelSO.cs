using System.Text.Json.Serialization;
using Engine.Assets;
using Engine.Mathematics;

/// <summary>
/// One level. The two obstacle layouts are written in content as rows of one-character keys,
/// top row first, with <see cref="targetKeys"/> naming the kind behind each key; loading turns
/// them into the [column, row] grids the board reads.
/// </summary>
public sealed class LevelSO : DataAsset
{
    public LevelType levelType;

    /// <summary>When false the obstacle board never advances and only the first row enters.</summary>
    public bool isMoveDown = true;

    /// <summary>Name of the object template that carries the level's controller and components.</summary>
    public string levelControllerPrefab = "";

    public BoardSizeSO? boardSizeSO;

    /// <summary>The smallest number of same-coloured connected pieces that matches.</summary>
    public int matchingCount = 50;

    /// <summary>Authoring aid; not read in play.</summary>
    public List<TargetSO> targetSOs = new();

    /// <summary>The dock patterns, used in rotation.</summary>
    public List<PatternData> patternDatas = new();

    /// <summary>
    /// [column, row] rows that enter the obstacle board during play, consumed from the highest
    /// row index down: the last row string of the file enters first. Null cells are empty.
    /// </summary>
    [JsonIgnore]
    public TargetSO?[,]? targetGrid;

    /// <summary>[column, row] obstacles present at the start; row 0 is the row farthest from the player.</summary>
    [JsonIgnore]
    public TargetSO?[,]? initialTargets;

    /// <summary>One factor per obstacle column from left to right; 0 or less means no gate.</summary>
    public List<int> multiplierGates = new();

    /// <summary>The legend of the layout rows.</summary>
    public List<TargetKey> targetKeys = new();

    [JsonInclude, JsonPropertyName("targetGrid"), JsonConverter(typeof(KeyRowsConverter))]
    internal char[,]? _targetGridRows;

    [JsonInclude, JsonPropertyName("initialTargets"), JsonConverter(typeof(KeyRowsConverter))]
    internal char[,]? _initialTargetRows;

    private readonly List<LayoutProblem> _layoutProblems = new();

    /// <summary>Keys of the layout rows that the legend does not resolve; the validator reports them.</summary>
    [JsonIgnore]
    public IReadOnlyList<LayoutProblem> LayoutProblems => _layoutProblems;

    [JsonIgnore]
    public int initialTargetsCount => CountNotNull(initialTargets);

    [JsonIgnore]
    public int targetsCount => CountNotNull(targetGrid);

    [JsonIgnore]
    public int2 targetSize => boardSizeSO!.targetSize;

    [JsonIgnore]
    public int2 boardSize => boardSizeSO!.boardSize;

    protected override void OnAfterLoad()
    {
        _layoutProblems.Clear();
        var legend = LevelLayout.Legend(targetKeys, _layoutProblems);
        targetGrid = LevelLayout.Resolve(_targetGridRows, legend, "targetGrid", _layoutProblems);
        initialTargets = LevelLayout.Resolve(_initialTargetRows, legend, "initialTargets", _layoutProblems);
    }

    protected override void OnBeforeStore()
    {
        _targetGridRows = LevelLayout.ToKeys(targetGrid, targetKeys);
        _initialTargetRows = LevelLayout.ToKeys(initialTargets, targetKeys);
    }

    private static int CountNotNull(TargetSO?[,]? grid)
    {
        if (grid == null) return 0;
        var count = 0;
        foreach (var cell in grid)
        {
            if (cell != null) count++;
        }
        return count;
    }
}
