/// <summary>The fitting of the board models for each board width the models were made for.</summary>
public static class BoardFit
{
    /// <summary>Widths the catch-all shapes were made for: the board models at weight 0 are this wide.</summary>
    public const int TwoSlotModelWidth = 16;

    public const int ModelWidth = 15;

    /// <summary>The finish line reaches this far beyond a board whose width the models were not made for.</summary>
    public const float FinishOverhang = 0.15f;

    /// <summary>The highlight is drawn this many times its width (its parent's scale).</summary>
    public const float HighlightScale = 4.05f;

    public const float TwoSlotHighlightScale = 3.8f;

    public static BoardFitting For(int width, int oneTargetSizeX)
    {
        if (oneTargetSizeX == 2)
            return width switch
            {
                14 => TwoSlot(100, 0, 0, 70, 14.15f, 3.73f, -2f),
                12 => TwoSlot(0, 100, 0, 30, 12.15f, 3.3f, -4f),
                10 => TwoSlot(0, 0, 100, 0, 10.4f, 2.93f, -6f),
                TwoSlotModelWidth => TwoSlot(0, 0, 0, 100, 16.1f, 4.13f, null),
                _ => Stretched(TwoSlot(0, 0, 0, 100, 16.1f, 4.13f, null), width),
            };
        return width switch
        {
            18 => Wide(100, 0, 0, 100, 18.15f, 4.488f, -1),
            12 => Wide(0, 100, 0, 0, 12.15f, 2.99f, 1),
            ModelWidth => Wide(0, 0, 100, 0, 15.15f, 3.74f, 0),
            _ => Stretched(Wide(0, 0, 100, 0, 15.15f, 3.74f, 0), width),
        };
    }

    private static BoardFitting TwoSlot(float b0, float b1, float b2, float tunnel0, float f, float h, float? localX) => new()
    {
        TwoSlot = true,
        Board0 = b0,
        Board1 = b1,
        Board2 = b2,
        Tunnel0 = tunnel0,
        F = f,
        H = h,
        LocalX = localX,
        StretchX = 1f,
        ModelWidth = f < 16f ? MathF.Round(f - FinishOverhang) : TwoSlotModelWidth,
    };

    private static BoardFitting Wide(float b0, float b1, float tunnel0, float tunnel1, float f, float h, int shift) => new()
    {
        Board0 = b0,
        Board1 = b1,
        Tunnel0 = tunnel0,
        Tunnel1 = tunnel1,
        F = f,
        H = h,
        Shift = shift,
        StretchX = 1f,
        ModelWidth = MathF.Round(f - FinishOverhang),
    };

    private static BoardFitting Stretched(BoardFitting fallback, int width)
    {
        var f = width + FinishOverhang;
        var scale = fallback.TwoSlot ? TwoSlotHighlightScale : HighlightScale;
        return fallback with { StretchX = width / fallback.ModelWidth, F = f, H = f / scale, ModelWidth = width };
    }
}
