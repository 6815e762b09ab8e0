/*
 * Runs the content rules over one level, a level list or a catalogue of obstacle kinds and gathers
 * the faults of each call in one ContentErrors. Each Validate opens its run through NewRun, which
 * checks the colour map first, so its faults lead the list. Levels then pass through the private
 * Check: own fields, layout problems, dock patterns, obstacle kinds, board size and finally the
 * obstacle layout. Validate only returns what it found; ThrowIfAny turns a result into log lines
 * and an exception.
 */
using Engine.Assets;
using Engine.Logging;

/// <summary>
/// Checks authored levels before play: everything the board code relies on without testing it.
/// Each fault names the file and the field; a shared asset (shape, colour, size, kind) is
/// reported once per run however many levels use it.
/// </summary>
public sealed class LevelValidator
{
    /// <summary>Dock places a pattern must fill.</summary>
    public const int DockHolders = 3;

    private readonly string _contentRoot;
    private readonly ColorMappingSO _colorMapping;
    private readonly LevelTypeDefinerSO _levelTypes;
    /// <summary>
    /// The least number of shapes a dock pattern may hold; PatternRules receives it on each level
    /// check.
    /// </summary>
    private readonly int _dockHolders;

    public LevelValidator(string contentRoot, ColorMappingSO colorMapping, LevelTypeDefinerSO levelTypes, int dockHolders = DockHolders)
    {
        _contentRoot = contentRoot;
        _colorMapping = colorMapping;
        _levelTypes = levelTypes;
        _dockHolders = dockHolders;
    }

    public List<DataAssetException> Validate(LevelSO level)
    {
        var errors = NewRun();
        Check(level, errors);
        return errors.List;
    }

    /// <summary>The list itself and every level in it.</summary>
    public List<DataAssetException> Validate(LevelManagerSO levelList)
    {
        var errors = NewRun();
        if (levelList.LevelSOLs == null)
        {
            errors.Add(levelList, "LevelSOLs", "the level list is not set");
            return errors.List;
        }
        if (levelList.LevelSOLs.Count == 0) errors.Add(levelList, "LevelSOLs", "the level list is empty");
        for (var i = 0; i < levelList.LevelSOLs.Count; i++)
        {
            // All levels share the one run, so a level listed twice is checked once, while an
            // unset entry is reported at each index where it stands.
            if (levelList.LevelSOLs[i] is { } level) Check(level, errors);
            else errors.Add(levelList, $"LevelSOLs[{i}]", "the level is not set");
        }
        return errors.List;
    }

    /// <summary>Every kind of a catalogue, whether a level uses it yet or not.</summary>
    public List<DataAssetException> Validate(TargetManagerSO kinds)
    {
        var errors = NewRun();
        for (var i = 0; i < kinds.TargetSOs.Count; i++)
        {
            if (kinds.TargetSOs[i] is { } kind) ObstacleKindRules.Check(kind, _colorMapping, errors);
            else errors.Add(kinds, $"TargetSOs[{i}]", "the obstacle kind is not set");
        }
        return errors.List;
    }

    /// <summary>Logs every fault and throws the first; does nothing when there is none.</summary>
    public static void ThrowIfAny(IReadOnlyList<DataAssetException> errors)
    {
        if (errors.Count == 0) return;
        foreach (var error in errors) Log.Error(error.Message);
        // The order in which faults were added decides which one is thrown: a colour-map fault
        // comes before any level fault, and the rest are then seen only in the log.
        throw errors[0];
    }

    /// <summary>
    /// A new ContentErrors has no visited assets, so "once per run" means once per Validate call:
    /// validating two levels separately reports a fault in their shared shape both times.
    /// </summary>
    private ContentErrors NewRun()
    {
        var errors = new ContentErrors(_contentRoot);
        ColorMappingRules.Check(_colorMapping, errors);
        return errors;
    }

    private void Check(LevelSO level, ContentErrors errors)
    {
        if (!errors.FirstVisit(level)) return;
        CheckFields(level, errors);
        foreach (var problem in level.LayoutProblems) errors.Add(level, problem.Field, problem.Message);
        PatternRules.Check(level, _dockHolders, errors);
        // The same kind can come up many times, from the list and from both grids; the FirstVisit
        // guard in ObstacleKindRules makes the repeats cost nothing but a lookup.
        foreach (var kind in KindsOf(level)) ObstacleKindRules.Check(kind, _colorMapping, errors);
        // The layout goes last because it places footprints by the size's obstacle columns and
        // rows. BoardSizeRules reports a size's faults once but answers whether it is usable on
        // every call, so a second level with the same broken size skips the layout too.
        if (level.boardSizeSO is { } size && BoardSizeRules.Check(size, errors))
            ObstacleLayoutRules.Check(level, errors);
    }

    private void CheckFields(LevelSO level, ContentErrors errors)
    {
        if (string.IsNullOrWhiteSpace(level.levelControllerPrefab))
            errors.Add(level, "levelControllerPrefab", "the level's controller template is not named");
        else if (!LevelTemplates.Has(level.levelControllerPrefab))
            errors.Add(level, "levelControllerPrefab", $"no level controller template is named '{level.levelControllerPrefab}'");
        if (level.targetSOs == null) errors.Add(level, "targetSOs", "the list is not set");
        if (level.multiplierGates == null) errors.Add(level, "multiplierGates", "the list is not set");
        if (level.boardSizeSO == null)
            errors.Add(level, "boardSizeSO", "the board size is not set");
        if (level.matchingCount < 1)
            errors.Add(level, "matchingCount", $"{level.matchingCount} pieces can never match; at least 1 is needed");
        // The enum test comes before the lookup, so a number outside the enum gives one fault, not
        // a second one about a missing LevelDefiner.
        if (!Enum.IsDefined(level.levelType))
            errors.Add(level, "levelType", $"{(int)level.levelType} is not a level type");
        else if (_levelTypes.GetLevelDefineByLevelType(level.levelType) == null)
            errors.Add(level, "levelType", $"{ContentErrors.NameOf(_levelTypes)} has no LevelDefiner for {level.levelType}");
    }

    /// <summary>
    /// Yields the set kinds lazily, repeats included. A missing list or grid counts as empty here;
    /// CheckFields has already reported a missing targetSOs.
    /// </summary>
    private static IEnumerable<TargetSO> KindsOf(LevelSO level)
    {
        foreach (var kind in level.targetSOs ?? [])
        {
            if (kind != null) yield return kind;
        }
        foreach (var grid in new[] { level.initialTargets, level.targetGrid })
        {
            if (grid == null) continue;
            foreach (var kind in grid)
            {
                if (kind != null) yield return kind;
            }
        }
    }
}
