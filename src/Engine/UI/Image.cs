using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A solid colour or a sprite tinted by the colour, drawn simple, nine-sliced or partly filled. A
/// sliced image with a horizontal or vertical fill method is drawn as a shorter sliced shape from its
/// fill origin, so a rounded bar keeps its rounded ends at any fill.
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    /// <summary>Null draws a solid rectangle of the colour.</summary>
    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.None;

    /// <summary>
    /// Where the fill starts. Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top.
    /// Radial360: 0 bottom, 1 right, 2 top, 3 left.
    /// </summary>
    public int FillOrigin { get; set; }

    /// <summary>Share revealed, 0..1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Mathf.Clamp01(value);
    }

    public bool FillClockwise { get; set; } = true;

    /// <summary>Keep the sprite's width:height inside the rectangle (simple and filled images).</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>The rectangle the picture covers in local space: the whole rect, or the aspect-kept fit centred on it.</summary>
    public Rect GetDrawingRect()
    {
        var r = RectTransform.Rect;
        if (!PreserveAspect || Sprite == null || Type == ImageType.Sliced) return r;
        var natural = Sprite.Size;
        if (natural.X <= 0 || natural.Y <= 0 || r.Width <= 0 || r.Height <= 0) return r;
        var aspect = natural.X / natural.Y;
        var size = r.Width / r.Height > aspect ? new float2(r.Height * aspect, r.Height) : new float2(r.Width, r.Width / aspect);
        var min = r.Center - size * 0.5f;
        return new Rect(min.X, min.Y, size.X, size.Y);
    }

    /// <summary>Sizes the rectangle to the sprite's natural size.</summary>
    public void SetNativeSize()
    {
        if (Sprite != null) RectTransform.SizeDelta = Sprite.Size;
    }
}
