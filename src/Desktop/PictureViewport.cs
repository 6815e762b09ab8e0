namespace Desktop;

/// <summary>
/// Where the letterboxed picture lands in the window's framebuffer. GL viewports and scissor boxes
/// count framebuffer pixels from the bottom-left, and a high-DPI framebuffer has more pixels than
/// the window has points, so picture pixels are scaled on the way.
/// </summary>
public readonly record struct PictureViewport(int X, int Y, int Width, int Height, float ScaleX, float ScaleY)
{
    /// <summary>The picture <paramref name="box"/> of a window of <paramref name="windowWidth"/>×<paramref name="windowHeight"/> points drawn into a framebuffer of <paramref name="renderWidth"/>×<paramref name="renderHeight"/> pixels.</summary>
    public static PictureViewport Of(Letterbox box, int windowWidth, int windowHeight, int renderWidth, int renderHeight)
    {
        var sx = renderWidth / (float)Math.Max(1, windowWidth);
        var sy = renderHeight / (float)Math.Max(1, windowHeight);
        var x = (int)MathF.Round(box.X * sx);
        var y = (int)MathF.Round((Math.Max(1, windowHeight) - box.Y - box.Height) * sy);
        var w = Math.Max(1, (int)MathF.Round(box.Width * sx));
        var h = Math.Max(1, (int)MathF.Round(box.Height * sy));
        return new PictureViewport(x, y, w, h, sx, sy);
    }

    /// <summary>True when the picture fills the whole framebuffer (no bars to clear).</summary>
    public bool Fills(int renderWidth, int renderHeight) => X == 0 && Y == 0 && Width == renderWidth && Height == renderHeight;

    /// <summary>
    /// The scissor box (framebuffer pixels, bottom-left origin) covering a picture rectangle given in
    /// picture pixels from the top-left; partly covered pixels are kept.
    /// </summary>
    public (int X, int Y, int Width, int Height) Scissor(float left, float top, float width, float height)
    {
        var x0 = (int)MathF.Floor(left * ScaleX);
        var x1 = (int)MathF.Ceiling((left + width) * ScaleX);
        var y0 = (int)MathF.Floor(top * ScaleY);
        var y1 = (int)MathF.Ceiling((top + height) * ScaleY);
        return (X + x0, Y + Height - y1, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
