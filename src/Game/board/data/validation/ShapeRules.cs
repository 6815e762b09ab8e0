/// <summary>The outline of a dock shape.</summary>
public static class ShapeRules
{
    public static void Check(ShapeSO shape, ContentErrors errors)
    {
        if (!errors.FirstVisit(shape)) return;
        // Without rows there are no pieces to count, so this fault stands alone and colorOfShape
        // is not looked at.
        if (shape.shapeData == null)
        {
            errors.Add(shape, "shapeData", "the shape's rows are not set");
            return;
        }
        var pieces = shape.PieceCount;
        if (pieces == 0)
            errors.Add(shape, "shapeData", "the shape has no piece");
        if (shape.colorOfShape is not (1 or 2))
            errors.Add(shape, "colorOfShape", $"{shape.colorOfShape} is neither 1 (one colour) nor 2 (two colours); the dock would leave its place empty");
        // A two-colour shape with 0 pieces gets this fault as well as the one for having no piece;
        // with 1 piece it gets only this one.
        if (shape.colorOfShape == 2 && pieces < 2)
            errors.Add(shape, "shapeData", $"a two-colour shape needs at least two pieces, this one has {pieces}");
    }

    public static void Check(ColorSO color, ContentErrors errors)
    {
        // A colour used by many bubbles is checked once per run, and each missing material adds
        // its own fault, up to three.
        if (!errors.FirstVisit(color)) return;
        if (color.ColorMaterial == null) errors.Add(color, "ColorMaterial", "the normal material is not set");
        if (color.GlowMaterial == null) errors.Add(color, "GlowMaterial", "the glow material is not set");
        if (color.DarkMaterial == null) errors.Add(color, "DarkMaterial", "the dark material is not set");
    }
}
