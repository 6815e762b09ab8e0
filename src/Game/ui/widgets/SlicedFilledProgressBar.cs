namespace Zentrel.GUI;

/// <summary>
/// Shows the progress as the fill amount of a sliced image (a rounded bar that keeps its ends at any
/// length), tinted from the colour setting at that fill.
/// </summary>
public class SlicedFilledProgressBar : FillAmountProgressBar
{
}
