/// <summary>An obstacle kind and its colour against the colour map.</summary>
public static class ObstacleKindRules
{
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
        if (!Reaches(colorMapping, kind.quantity))
            errors.Add(colorMapping, "ColorMappingLs",
                $"no stop reaches HP {kind.quantity}, the starting health of {ContentErrors.NameOf(kind)}");
    }

    private static void CheckSpecial(TargetSO kind, ContentErrors errors)
    {
        switch (kind)
        {
            case TargetSOBomb bomb when string.IsNullOrWhiteSpace(bomb.obstacleBombObjectStruct.bombObjectHolder):
                errors.Add(kind, "obstacleBombObjectStruct.bombObjectHolder", "the blast template is not named");
                break;
            case TargetSORocket rocket:
                if (rocket.targetSORocketConfig == null)
                    errors.Add(kind, "targetSORocketConfig", "the rocket config is not set");
                if (string.IsNullOrWhiteSpace(rocket.obstacleRocketObjectStruct.RocketPrefab))
                    errors.Add(kind, "obstacleRocketObjectStruct.RocketPrefab", "the rocket template is not named");
                break;
        }
    }

    private static bool Reaches(ColorMappingSO colorMapping, int health)
    {
        foreach (var stop in colorMapping.ColorMappingLs)
        {
            if (stop != null && stop.HP >= health) return true;
        }
        return false;
    }
}
