using Engine.Core;
using Engine.Logging;
using Engine.Mathematics;
using Engine.Routines;
using Engine.Tweens;
using Engine.UI;
using Zentrel.SerializedDataStructure;

/// <summary>
/// The dock counter: one arrow pops per shape placed from the current dock, towards the obstacles'
/// push; a refill folds them all away. It shows from the second level on. The freeze booster reaches
/// its turn counter through it.
/// </summary>
public sealed class CounterController : Component
{
    public const float OpeningDelay = 0.25f;
    public const float OpeningStep = 0.15f;
    public const float ArrowSeconds = 0.25f;
    public const float RefillStagger = 0.1f;

    public RectTransform? counterGroup;
    public CounterUI? freezeCounterUI;

    /// <summary>Anchored x of the counter, keyed by the width of the level's obstacle rows.</summary>
    public SerializedDictionary<int, float> counterXPositions = new();

    public List<Transform> arrows = new();
    public List<Transform> displayArrows = new();

    /// <summary>First level number, counted from 1, that shows the counter.</summary>
    public int showInLevel = 2;

    /// <summary>Dock shape count last seen.</summary>
    public int bubbleCount = 3;

    public RectTransform? animationPivot;

    private Func<float>? _readPivotWidth;
    private Action<float>? _writePivotWidth;

    protected override void Awake()
    {
        // Made with the level, so the opening allocates nothing while the level plays.
        _readPivotWidth = () => animationPivot != null ? animationPivot.LocalScale.X : 1f;
        _writePivotWidth = x =>
        {
            if (animationPivot != null) SetScaleX(animationPivot, x);
        };
        LevelController.OnStartLevel += OnStartLevel;
        BubblesSpawner.OnUpdateBubblesCount += OnUpdateBubblesCount;
        foreach (var arrow in arrows)
            if (arrow != null) arrow.LocalScale = float3.Zero;
    }

    protected override void OnDestroy()
    {
        LevelController.OnStartLevel -= OnStartLevel;
        BubblesSpawner.OnUpdateBubblesCount -= OnUpdateBubblesCount;
    }

    protected override void Start() => StartRoutine(CR_Opening());

    /// <summary>The frame unfolds sideways, then the display arrows pop in one after another.</summary>
    public IEnumerator<Wait> CR_Opening()
    {
        if (animationPivot != null) SetScaleX(animationPivot, 0f);
        foreach (var arrow in displayArrows)
            if (arrow != null) arrow.LocalScale = float3.Zero;
        yield return Wait.ForSeconds(OpeningDelay);
        if (animationPivot != null) Tween.To(animationPivot, _readPivotWidth!, _writePivotWidth!, 1f, OpeningStep);
        foreach (var arrow in displayArrows)
        {
            if (arrow != null) arrow.TweenScale(1f, OpeningStep);
            yield return Wait.ForSeconds(OpeningStep);
        }
    }

    public void OnStartLevel()
    {
        if (counterGroup == null || LevelController.Instance is not { } level) return;
        counterGroup.SceneObject.SetActive(level.levelIndex >= showInLevel - 1);
        PlaceFor(level.currentLevelSO.targetSize.x);
    }

    /// <summary>Moves the counter beside a board whose obstacle rows are <paramref name="width"/> wide, keeping y.</summary>
    public void PlaceFor(int width)
    {
        if (counterGroup == null) return;
        // Every board width the levels use has an entry; a missing one leaves the counter where it is.
        if (counterXPositions.TryGetValue(width, out var x))
            counterGroup.AnchoredPosition = new float2(x, counterGroup.AnchoredPosition.Y);
        else
            Log.Error(string.Format("No dock counter position for board width {0}", width));
    }

    public void OnUpdateBubblesCount()
    {
        if (LevelController.Instance is { } level) UpdateArrows(level.BubblesSpawner.BubblesLs.Count);
    }

    /// <summary>
    /// With <paramref name="count"/> shapes now in the dock: a drop since last time pops the next
    /// arrow; a refill (or no drop) folds every arrow away, one after another.
    /// </summary>
    public void UpdateArrows(int count)
    {
        if (count < bubbleCount) PopArrow(arrows.Count - 1 - count);
        else FoldArrows();
        bubbleCount = count;
    }

    private void PopArrow(int index)
    {
        if (index < 0 || index >= arrows.Count || arrows[index] is not { } arrow) return;
        arrow.KillTweens();
        arrow.TweenScale(1f, ArrowSeconds).SetEase(Ease.OutBack);
    }

    private void FoldArrows()
    {
        for (var i = 0; i < arrows.Count; i++)
        {
            var arrow = arrows[i];
            if (arrow == null) continue;
            arrow.KillTweens();
            arrow.TweenScale(0f, ArrowSeconds).SetDelay(RefillStagger * i).SetEase(Ease.InBack);
        }
    }

    private static void SetScaleX(Transform t, float x)
    {
        var s = t.LocalScale;
        t.LocalScale = new float3(x, s.Y, s.Z);
    }
}
