namespace Zentrel.GUI;

/// <summary>Shows the progress as a filled image's fill amount, tinted from the colour setting at that fill.</summary>
public class ImageProgressBar : FillAmountProgressBar
{
}
