using Engine.Core;
using Engine.Logging;
using Engine.Routines;

/// <summary>
/// Chooses the level to play from the stored level reached, replaces the running level object with a
/// new instance of that level's template, and raises the level reached when a level is won.
/// </summary>
public sealed class LevelManager : Singleton<LevelManager>
{
    public const int DefaultLoopAtLevelIndex = 15;

    /// <summary>
    /// The highest level reached honoured: far past any real progress, low enough that the loop
    /// arithmetic and the level number shown never overflow. A stored value outside 0..this is damaged.
    /// </summary>
    public const int MaxLevelReached = 999_999;

    /// <summary>Not read: every level names its own template.</summary>
    public Prefab? levelControllerPrefab;

    public LevelManagerSO levelManagerSO = null!;

    public PPrefIntVariable _playerAchievedLevelIndex = null!;

    public int loopAtLevelIndex = DefaultLoopAtLevelIndex;

    private LevelController? _currLevelController;

    private LevelSO? _currentLevelSO;

    private Routine? _loadRoutine;

    public LevelSO? currentLevelSO => _currentLevelSO;

    /// <summary>The level reached, 0-based: the index of the next level to play.</summary>
    public int levelIndex => _playerAchievedLevelIndex.value;

    public LevelController? CurrentLevelController => _currLevelController;

    /// <summary>A load is under way: the old level may be gone and the new one not yet built.</summary>
    public bool IsLoading => _loadRoutine is { IsRunning: true };

    protected override void Start() => LoadLevel();

    /// <summary>(Re)loads the level the stored level reached points at; a load under way starts over.</summary>
    public void LoadLevel()
    {
        StopRoutine(_loadRoutine);
        _loadRoutine = StartRoutine(LoadAsync());
    }

    public void IncreaseLevel() => _playerAchievedLevelIndex.value = _playerAchievedLevelIndex.value + 1;

    /// <summary>
    /// The list index played for level reached <paramref name="reached"/>: itself while inside the list,
    /// then looping from <paramref name="loopAtLevelIndex"/> (1-based) through the rest of the list and around.
    /// </summary>
    public static int ChooseLevelIndex(int reached, int count, int loopAtLevelIndex) =>
        reached < count ? reached : (reached + loopAtLevelIndex - 1) % count;

    /// <summary>The list index the next load plays: the stored level reached, clamped as the load clamps it.</summary>
    public int IndexToPlay =>
        ChooseLevelIndex(Math.Clamp(_playerAchievedLevelIndex.value, 0, MaxLevelReached), levelManagerSO.LevelSOLs.Count, loopAtLevelIndex);

    private void ClampLevelReached()
    {
        var reached = _playerAchievedLevelIndex.value;
        var clamped = Math.Clamp(reached, 0, MaxLevelReached);
        if (clamped == reached) return;
        Log.Warning($"The stored level reached ({reached}) is outside 0..{MaxLevelReached}; it is set to {clamped}.");
        _playerAchievedLevelIndex.value = clamped;
    }

    private IEnumerator<Wait> LoadAsync()
    {
        ClampLevelReached();
        var levels = levelManagerSO.LevelSOLs;
        var index = IndexToPlay;
        // Only the level played is read, so it is checked here, before anything is torn down for it.
        var level = levels[index];
        LevelContent.EnsureValid(level);
        _currentLevelSO = level;
        var previous = _currLevelController;
        // Kept until the new one is stored, so a restarted load still waits for this one to go.
        if (SceneObject.Exists(previous)) SceneObject.Destroy(previous!.SceneObject);
        // The old controller is torn down at the end of a frame; only then can the new one become the instance.
        do yield return Wait.NextFrame;
        while (SceneObject.Exists(previous));
        var levelObject = SceneObject.Instantiate(LevelTemplates.For(_currentLevelSO), Transform);
        yield return Wait.NextFrame;
        _currLevelController = levelObject.GetComponent<LevelController>();
    }
}
