/// <summary>The obstacle colour map: sorted stops, each with its material.</summary>
public static class ColorMappingRules
{
    public static void Check(ColorMappingSO colorMapping, ContentErrors errors)
    {
        // The validator calls this at the start of each run, so a second call with the same map in
        // that run returns here.
        if (!errors.FirstVisit(colorMapping)) return;
        var stops = colorMapping.ColorMappingLs;
        if (stops.Count == 0) errors.Add(colorMapping, "ColorMappingLs", "the colour map has no stop");
        for (var i = 0; i < stops.Count; i++)
        {
            var field = $"ColorMappingLs[{i}]";
            if (stops[i] is not { } stop)
            {
                errors.Add(colorMapping, field, "the stop is empty");
                continue;
            }
            if (stop.ColorMaterial == null)
                errors.Add(colorMapping, field + ".ColorMaterial", "the material is not set");
            // Equal neighbours pass and only a drop is a fault: HP 5, 10, 8 reports index 2. After
            // an empty stop there is nothing to compare with, so only the empty stop is reported.
            if (i > 0 && stops[i - 1] is { } previous && stop.HP < previous.HP)
                errors.Add(colorMapping, field + ".HP", $"stops are sorted by HP ascending, but {stop.HP} follows {previous.HP}");
        }
    }
}
