/// <summary>Turns a level's key rows into obstacle grids and back.</summary>
public static class LevelLayout
{
    /// <summary>The legend as a lookup; duplicate or reserved keys are noted and the first entry kept.</summary>
    public static Dictionary<char, TargetSO?> Legend(List<TargetKey>? keys, List<LayoutProblem> problems)
    {
        var legend = new Dictionary<char, TargetSO?>();
        if (keys == null)
        {
            problems.Add(new LayoutProblem("targetKeys", "the key legend is not set"));
            return legend;
        }
        for (var i = 0; i < keys.Count; i++)
        {
            var entry = keys[i];
            var field = $"targetKeys[{i}].key";
            if (entry == null) continue;
            if (entry.key == GridRows.Empty || char.IsWhiteSpace(entry.key))
                problems.Add(new LayoutProblem(field, $"'{entry.key}' cannot be a key: '.' marks an empty cell"));
            else if (!legend.TryAdd(entry.key, entry.target))
                problems.Add(new LayoutProblem(field, $"the key '{entry.key}' is given twice"));
        }
        return legend;
    }

    /// <summary>A [column, row] grid of kinds from key cells; unknown keys become empty cells and are noted.</summary>
    public static TargetSO?[,]? Resolve(char[,]? keys, Dictionary<char, TargetSO?> legend, string field, List<LayoutProblem> problems)
    {
        if (keys == null) return null;
        var grid = new TargetSO?[keys.GetLength(0), keys.GetLength(1)];
        for (var r = 0; r < keys.GetLength(1); r++)
            for (var x = 0; x < keys.GetLength(0); x++)
            {
                var key = keys[x, r];
                if (key == GridRows.Empty) continue;
                if (legend.TryGetValue(key, out var kind))
                {
                    // Such a cell would silently stay empty in play.
                    if (kind == null) problems.Add(new LayoutProblem($"{field}[{r}]", $"column {x}: the key '{key}' names no obstacle kind in targetKeys"));
                    grid[x, r] = kind;
                }
                else problems.Add(new LayoutProblem($"{field}[{r}]", $"column {x}: the key '{key}' is not in targetKeys"));
            }
        return grid;
    }

    /// <summary>Key cells for a grid, adding a legend entry for any kind the legend lacks.</summary>
    public static char[,]? ToKeys(TargetSO?[,]? grid, List<TargetKey> legend)
    {
        if (grid == null) return null;
        var keys = new char[grid.GetLength(0), grid.GetLength(1)];
        for (var x = 0; x < grid.GetLength(0); x++)
            for (var r = 0; r < grid.GetLength(1); r++)
                keys[x, r] = grid[x, r] is { } kind ? KeyFor(kind, legend) : GridRows.Empty;
        return keys;
    }

    private static char KeyFor(TargetSO kind, List<TargetKey> legend)
    {
        foreach (var entry in legend)
        {
            if (ReferenceEquals(entry.target, kind)) return entry.key;
        }
        var key = 'a';
        while (legend.Exists(e => e.key == key)) key++;
        legend.Add(new TargetKey { key = key, target = kind });
        return key;
    }
}
