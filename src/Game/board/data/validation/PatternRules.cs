/// <summary>A level's dock patterns and the shapes and colours they name.</summary>
public static class PatternRules
{
    public static void Check(LevelSO level, int dockHolders, ContentErrors errors)
    {
        // A missing or empty list ends the check with a single fault, since there are no patterns
        // to go through.
        if (level.patternDatas == null)
        {
            errors.Add(level, "patternDatas", "the list is not set");
            return;
        }
        if (level.patternDatas.Count == 0)
        {
            errors.Add(level, "patternDatas", "the level has no dock pattern");
            return;
        }
        for (var p = 0; p < level.patternDatas.Count; p++)
        {
            var field = $"patternDatas[{p}]";
            var pattern = level.patternDatas[p];
            if (pattern == null)
            {
                errors.Add(level, field, "the pattern is empty");
                continue;
            }
            if (pattern.bubbleDatas == null)
            {
                errors.Add(level, field + ".bubbleDatas", "the list is not set");
                continue;
            }
            // Only too few shapes is a fault; more than dockHolders is accepted. The shapes that
            // are present are still checked below, so a short pattern can report their faults as
            // well.
            if (pattern.bubbleDatas.Count < dockHolders)
                errors.Add(level, field + ".bubbleDatas", $"{pattern.bubbleDatas.Count} shapes for {dockHolders} dock places");
            for (var b = 0; b < pattern.bubbleDatas.Count; b++)
                CheckBubble(level, pattern.bubbleDatas[b], $"{field}.bubbleDatas[{b}]", errors);
        }
    }

    /// <summary>
    /// Colours are checked before the shape, so a missing shape does not hide a faulty colour. The
    /// two checks at the end need both the shape and the colour list, which is why a missing one
    /// returns early.
    /// </summary>
    private static void CheckBubble(LevelSO level, BubbleData? bubble, string field, ContentErrors errors)
    {
        if (bubble == null)
        {
            errors.Add(level, field, "the entry is empty");
            return;
        }
        if (bubble.colorSOs == null)
        {
            errors.Add(level, field + ".colorSOs", "the list is not set");
            return;
        }
        if (bubble.colorSOs.Count == 0)
            errors.Add(level, field + ".colorSOs", "the shape has no colour");
        for (var c = 0; c < bubble.colorSOs.Count; c++)
        {
            // Faults of the colour asset are filed under its own file and once per run; an unset
            // entry belongs to the level and is reported at each place.
            if (bubble.colorSOs[c] is { } color) ShapeRules.Check(color, errors);
            else errors.Add(level, $"{field}.colorSOs[{c}]", "the colour is not set");
        }
        if (bubble.shapeSO is not { } shape)
        {
            errors.Add(level, field + ".shapeSO", "the shape is not set");
            return;
        }
        ShapeRules.Check(shape, errors);
        CheckFitsBoard(level, shape, field + ".shapeSO", errors);
        CheckColourCount(level, bubble, shape, field + ".colorSOs", errors);
    }

    private static void CheckFitsBoard(LevelSO level, ShapeSO shape, string field, ContentErrors errors)
    {
        // Missing shape rows are reported by ShapeRules and a missing board size by
        // LevelValidator, so neither is repeated here.
        if (shape.shapeData == null || level.boardSizeSO is not { } size) return;
        // shapeData is indexed column first: 4 columns by 3 rows reads as 4×3. Exceeding the board
        // in one direction is enough for the fault.
        var (width, height) = (shape.shapeData.GetLength(0), shape.shapeData.GetLength(1));
        if (width > size.boardSize.x || height > size.boardSize.y)
            errors.Add(level, field, $"{ContentErrors.NameOf(shape)} is {width}×{height} slots and can never fit the {size.boardSize.x}×{size.boardSize.y} board");
    }

    /// <summary>
    /// The branches exclude each other, so a bubble gets at most one fault here. An empty colour
    /// list can still be reported twice, once by CheckBubble for having no colour and once here for
    /// the wrong count.
    /// </summary>
    private static void CheckColourCount(LevelSO level, BubbleData bubble, ShapeSO shape, string field, ContentErrors errors)
    {
        var count = bubble.colorSOs.Count;
        var name = ContentErrors.NameOf(shape);
        if (shape.colorOfShape == 2 && count != ShapeSO.MAX_COLOR_AMOUNT)
            errors.Add(level, field, $"{name} is a two-colour shape and needs exactly {ShapeSO.MAX_COLOR_AMOUNT} colours, not {count}");
        else if (shape.colorOfShape == 2 && SameColour(bubble.colorSOs[0], bubble.colorSOs[1]))
            errors.Add(level, field, $"{name} is a two-colour shape but both its colours are {ContentErrors.NameOf(bubble.colorSOs[0])}");
        else if (shape.colorOfShape == 1 && shape.layerAmount >= 2 && count < 2)
            errors.Add(level, field, $"{name} has two layers and needs a second colour");
    }

    /// <summary>The same asset, or two assets that a player cannot tell apart.</summary>
    private static bool SameColour(ColorSO? a, ColorSO? b) =>
        a != null && b != null && (ReferenceEquals(a, b) || a.ColorMaterial?.baseColor == b.ColorMaterial?.baseColor && a.ColorMaterial != null);
}
