/// <summary>
/// How the board models, the finish line and the warning highlight are fitted to one board width:
/// blend-shape weights (percentages), the finish line's x scale <see cref="F"/>, the highlight's
/// width <see cref="H"/>, and where the board model goes.
/// </summary>
public readonly record struct BoardFitting
{
    /// <summary>The two-slot board model is used (obstacles two slots wide).</summary>
    public bool TwoSlot { get; init; }

    /// <summary>Weights of the board model in use: three for the two-slot model, two (and 0) otherwise.</summary>
    public float Board0 { get; init; }

    public float Board1 { get; init; }

    public float Board2 { get; init; }

    public float Tunnel0 { get; init; }

    public float Tunnel1 { get; init; }

    public float F { get; init; }

    public float H { get; init; }

    /// <summary>The two-slot model's local x, or none to leave it where it is.</summary>
    public float? LocalX { get; init; }

    /// <summary>The board model's shift from its original position, in half cells: −1 left, 1 right, 0 none.</summary>
    public int Shift { get; init; }

    /// <summary>
    /// The models' x scale: 1 for the widths the models were made for; a width they were not made for
    /// takes the catch-all shape stretched to the board, so nothing overhangs or falls short.
    /// </summary>
    public float StretchX { get; init; }

    /// <summary>The width the models of this fitting were made for.</summary>
    public float ModelWidth { get; init; }
}
