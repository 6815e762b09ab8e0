using Engine.Core;
using Engine.Input;
using Engine.Routines;
using QuorvGames.Utils;

/// <summary>
/// The dock: a row of holders filled all at once from the level's dock patterns in rotation,
/// refilled when the last shape of the turn has been dropped.
/// </summary>
public sealed class BubblesSpawner : Component
{
    /// <summary>The number of shapes on the dock may have changed.</summary>
    public static event Action? OnUpdateBubblesCount
    {
        add => s_onUpdateBubblesCount.Add(value);
        remove => s_onUpdateBubblesCount.Remove(value);
    }

    private static readonly ScopedEvent<Action> s_onUpdateBubblesCount = new();

    /// <summary>A shape left the dock for the board.</summary>
    public static event Action? OnRemoveBubble
    {
        add => s_onRemoveBubble.Add(value);
        remove => s_onRemoveBubble.Remove(value);
    }

    private static readonly ScopedEvent<Action> s_onRemoveBubble = new();

    internal Prefab _bubblesPrefab = null!;

    internal Prefab _multiColorPrefab = null!;

    internal float _spacing = 5.5f;

    private Transform[] _bubblesHolders = [];

    public readonly List<Bubbles> BubblesLs = new();

    public int BubblesCount = 3;

    public int currentPatternIndex;

    /// <summary>The pending notice after a refill; a timer polled each frame, so a refill starts no routine.</summary>
    private WaitTimer _updateCountTimer;

    private const float UpdateCountDelay = 0.5f;

    /// <summary>The level's shapes and their pieces, given by the level's builder; without it shapes are made and destroyed.</summary>
    public ShapePool? shapePool;

    /// <summary>The current pattern's entries in dock order; reused by every refill.</summary>
    private readonly List<BubbleData> _entries = new();

    /// <summary>The running level, given by the level controller.</summary>
    public LevelSO levelSO { get; set; } = null!;

    /// <summary>The board the dock's shapes are dropped on; given by the level's builder.</summary>
    public Board? board;

    /// <summary>Set by the level's builder: where placed shapes live while their pieces are on the board.</summary>
    public Transform? placedShapesParent;

    public IReadOnlyList<Transform> BubblesHolders => _bubblesHolders;

    public void Init() => SpawnHolders();

    /// <summary>Makes one holder per dock place, centred on world x 0 whatever the dock's own x.</summary>
    public void SpawnHolders()
    {
        _bubblesHolders = new Transform[BubblesCount];
        var dock = Transform.Position;
        for (var i = 0; i < BubblesCount; i++)
        {
            var holder = new SceneObject($"Holder {i}").Transform;
            holder.Position = new float3(_spacing * i - _spacing, dock.Y, dock.Z);
            holder.SetParent(Transform, true);
            _bubblesHolders[i] = holder;
        }
    }

    /// <summary>Fills every dock place from the current pattern and advances the pattern.</summary>
    public void SpawnNewTurn()
    {
        var entries = _entries;
        entries.Clear();
        entries.AddRange(levelSO.patternDatas[currentPatternIndex].bubbleDatas);
        Utils.Shuffle(entries);
        for (var i = 0; i < BubblesCount && i < entries.Count; i++)
        {
            var bubbles = SpawnFromEntry(entries[i]);
            if (bubbles != null) PutOnDock(bubbles, i);
        }
        currentPatternIndex = (currentPatternIndex + 1) % levelSO.patternDatas.Count;
        _updateCountTimer.Start(UpdateCountDelay);
    }

    /// <summary>
    /// Fills the pools before play: pieces for a full board of <paramref name="boardCells"/> cells and a
    /// full dock of the level's largest shape, and a full dock of each of the level's shapes.
    /// </summary>
    public void WarmPools(int boardCells)
    {
        if (shapePool == null) return;
        var largest = 0;
        foreach (var pattern in levelSO.patternDatas)
            foreach (var entry in pattern.bubbleDatas)
                if (entry.shapeSO != null) largest = Math.Max(largest, entry.shapeSO.PieceCount);
        shapePool.Pieces.Warm(boardCells + BubblesCount * largest);
        shapePool.Warm(levelSO, BubblesCount);
        // Placed shapes gather there while their pieces stay on the board: room for a board of one-piece shapes.
        placedShapesParent?.ReserveChildren(placedShapesParent.ChildCount + boardCells);
    }

    private Bubbles? SpawnFromEntry(BubbleData entry)
    {
        var shapeSO = entry.shapeSO;
        switch (shapeSO?.colorOfShape)
        {
            case 2:
                var multi = SpawnMultiColorBubbles(shapeSO!);
                multi.SetColors(entry.colorSOs);
                return multi;
            case 1:
                var bubbles = SpawnBubbles(shapeSO!);
                var second = shapeSO!.layerAmount >= 2 ? entry.colorSOs[1] : null;
                bubbles.SetColor(entry.colorSOs[0], second);
                return bubbles;
            default:
                return null;
        }
    }

    private void PutOnDock(Bubbles bubbles, int place)
    {
        bubbles.Transform.SetParent(_bubblesHolders[place], true);
        bubbles.Transform.LocalPosition = float3.Zero;
        bubbles.StartPosition = bubbles.Transform.Position;
        bubbles.EntranceAnim();
        BubblesLs.Add(bubbles);
    }

    public Bubbles SpawnBubbles(ShapeSO shapeSO) => Spawn<Bubbles>(_bubblesPrefab, shapeSO);

    public MultiColorBubbles SpawnMultiColorBubbles(ShapeSO shapeSO) => Spawn<MultiColorBubbles>(_multiColorPrefab, shapeSO);

    private T Spawn<T>(Prefab prefab, ShapeSO shapeSO) where T : Bubbles
    {
        if (shapePool != null) return shapePool.Take<T>(shapeSO);
        var bubbles = SceneObject.Instantiate(prefab).GetComponent<T>()
            ?? throw new InvalidOperationException($"The shape template '{prefab.Name}' has no {typeof(T).Name}.");
        bubbles.Init();
        bubbles.SetShapeSO(shapeSO);
        bubbles.LoadBubblesData();
        return bubbles;
    }

    /// <summary>A shape was committed to the board: it leaves the dock, and an empty dock refills at once.</summary>
    public void OnPlace(Bubbles bubbles)
    {
        BubblesLs.Remove(bubbles);
        bubbles.OnPlace();
        bubbles.Transform.SetParent(placedShapesParent, true);
        s_onUpdateBubblesCount.Handlers?.Invoke();
        s_onRemoveBubble.Handlers?.Invoke();
        if (BubblesLs.Count == 0) SpawnNewTurn();
    }

    public void ResetPlacement(Bubbles? bubbles) => bubbles?.ResetShape();

    /// <summary>Replaces the dock's shapes with the next pattern's.</summary>
    public void RespawnBubbles()
    {
        foreach (var bubbles in BubblesLs) bubbles.Retire();
        BubblesLs.Clear();
        SpawnNewTurn();
        CheckMovableBubbles();
    }

    /// <summary>Darkens the shapes that fit nowhere on the board: the board's move check over the new shapes.</summary>
    private void CheckMovableBubbles() => board?.CheckMovableBubble();

    protected override void Update()
    {
        if (_updateCountTimer.Elapsed()) RaiseUpdateBubblesCount();
        // The debugging refill key works only in the game data's developer mode.
        if (Pointer.GetKeyDown(Key.T) && !Pointer.IsTyping && GameDataSO.Instance is { isDevMode: true }) RespawnBubbles();
    }

    private static void RaiseUpdateBubblesCount() => s_onUpdateBubblesCount.Handlers?.Invoke();
}
