using Engine.Mathematics;
using Engine.UI;

namespace Zentrel.GUI;

/// <summary>What the image bars show for a fill: the fill amount and the colour setting at it, alpha included.</summary>
internal static class ImageFill
{
    public static void Show(Image? image, ColorGradient? color, float fill)
    {
        if (image == null) return;
        image.FillAmount = fill;
        if (color != null) image.Color = color.Evaluate(fill);
    }
}
