/// <summary>One dock shape of a pattern: the outline and its colours.</summary>
public sealed class BubbleData
{
    public ShapeSO? shapeSO;

    /// <summary>
    /// One-colour shape: entry 0 is its colour, entry 1 the second layer's when the shape has two
    /// layers. Multi-colour shape: the colour runs, in order.
    /// </summary>
    public List<ColorSO> colorSOs = new();
}
