/// <summary>Cuts a level's gate list into gates: every run of equal consecutive values of at least 1 is one gate.</summary>
public static class GateLayout
{
    public static void Runs(IReadOnlyList<int> multipliers, List<GateRun> into)
    {
        into.Clear();
        var start = 0;
        for (var i = 1; i <= multipliers.Count; i++)
        {
            if (i < multipliers.Count && multipliers[i] == multipliers[start]) continue;
            if (multipliers[start] >= 1) into.Add(new GateRun(multipliers[start], start, i - start));
            start = i;
        }
    }

    /// <summary>The width factor of a gate over <paramref name="slotAmount"/> columns: 1 is one three-slot column.</summary>
    public static float Scale(int slotAmount, int oneTargetSizeX) => slotAmount * oneTargetSizeX / 3f;

    /// <summary>The gate's centre, in column widths from column 0's centre.</summary>
    public static float CentreOffset(int startIndex, int slotAmount) => startIndex + (slotAmount - 1) * 0.5f;
}
