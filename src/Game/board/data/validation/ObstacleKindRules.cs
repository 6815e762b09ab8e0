/// <summary>An obstacle kind and its colour against the colour map.</summary>
public static class ObstacleKindRules
{
    /// <summary>
    /// The faults are independent, so one bad kind can add several in a single visit. Only the
    /// first level that uses the kind in a run brings them up.
    /// </summary>
    public static void Check(TargetSO kind, ColorMappingSO colorMapping, ContentErrors errors)
    {
        if (!errors.FirstVisit(kind)) return;
        if (kind.quantity < 1)
            errors.Add(kind, "quantity", $"the starting health {kind.quantity} must be at least 1");
        if (string.IsNullOrWhiteSpace(kind.obstaclePrefab))
            errors.Add(kind, "obstaclePrefab", "the obstacle template is not named");
        else if (!ObstacleTemplates.Has(kind.obstaclePrefab))
            errors.Add(kind, "obstaclePrefab", $"no obstacle template is named '{kind.obstaclePrefab}'");
        if (kind.size.x < 1 || kind.size.y < 1)
            errors.Add(kind, "size", $"{kind.size} must be at least one cell in each direction");
        CheckSpecial(kind, errors);
        // This fault is filed under the colour map, not the kind, which is named in the message.
        // The map can therefore be listed several times, once for each kind whose health lies
        // beyond its stops.
        if (!Reaches(colorMapping, kind.quantity))
            errors.Add(colorMapping, "ColorMappingLs",
                $"no stop reaches HP {kind.quantity}, the starting health of {ContentErrors.NameOf(kind)}");
    }

    /// <summary>
    /// Bombs and rockets have extra templates to check; other kinds match no case and add nothing.
    /// </summary>
    private static void CheckSpecial(TargetSO kind, ContentErrors errors)
    {
        switch (kind)
        {
            case TargetSOBomb bomb:
                CheckBlast(bomb, errors);
                break;
            case TargetSORocket rocket:
                // The config and the template name are tested separately, so a rocket lacking both
                // gives two faults.
                if (rocket.targetSORocketConfig == null)
                    errors.Add(kind, "targetSORocketConfig", "the rocket config is not set");
                var rocketName = rocket.obstacleRocketObjectStruct.RocketPrefab;
                if (string.IsNullOrWhiteSpace(rocketName))
                    errors.Add(kind, "obstacleRocketObjectStruct.RocketPrefab", "the rocket template is not named");
                else if (!SpecialObstacleTemplates.HasRocket(rocketName))
                    errors.Add(kind, "obstacleRocketObjectStruct.RocketPrefab", $"no rocket template is named '{rocketName}'");
                break;
        }
    }

    /// <summary>The blast must exist, and no two of its boxes may overlap: an obstacle under both would be hit twice.</summary>
    private static void CheckBlast(TargetSOBomb bomb, ContentErrors errors)
    {
        const string field = "obstacleBombObjectStruct.bombObjectHolder";
        var name = bomb.obstacleBombObjectStruct.bombObjectHolder;
        if (string.IsNullOrWhiteSpace(name))
        {
            errors.Add(bomb, field, "the blast template is not named");
            return;
        }
        // The boxes are looked up only for a name that HasHolder knows, so both name faults end
        // the check before BoxesOf is called.
        if (!SpecialObstacleTemplates.HasHolder(name))
        {
            errors.Add(bomb, field, $"no blast template is named '{name}'");
            return;
        }
        var boxes = SpecialObstacleTemplates.BoxesOf(name);
        // The positional pattern does not match null, so a search that finds no overlapping pair
        // adds no fault.
        if (BlastBox.FindOverlap(boxes) is var (first, second))
            errors.Add(bomb, field, $"the blast '{name}' has boxes {first} and {second} overlapping, so an obstacle under both is hit twice");
    }

    /// <summary>
    /// One stop at or above the health is enough: with stops at 5, 10 and 20, health 12 is reached
    /// by 20, and health 25 by none. Every stop may be looked at, so the answer holds for an
    /// unsorted map as well, and an empty map reaches nothing.
    /// </summary>
    private static bool Reaches(ColorMappingSO colorMapping, int health)
    {
        foreach (var stop in colorMapping.ColorMappingLs)
        {
            if (stop != null && stop.HP >= health) return true;
        }
        return false;
    }
}
