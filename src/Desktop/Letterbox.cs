using Engine.Mathematics;

namespace Desktop;

/// <summary>
/// Fits the 9:16 picture into a window of any size, centred with bars, and maps window
/// pointer positions (origin top-left, y down) into the picture's pixels (origin bottom-left, y up).
/// </summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    public const float Aspect = 9f / 16f;

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        int w, h;
        if (windowWidth / (float)windowHeight > Aspect)
        {
            h = windowHeight;
            w = Math.Max(1, (int)MathF.Round(h * Aspect));
        }
        else
        {
            w = windowWidth;
            h = Math.Max(1, (int)MathF.Round(w / Aspect));
        }
        return new Letterbox((windowWidth - w) / 2, (windowHeight - h) / 2, w, h);
    }

    /// <summary>Window point (top-left origin) to picture pixels (bottom-left origin); may fall outside the picture.</summary>
    public float2 ToPicture(float2 window) => new(window.X - X, Height - (window.Y - Y));

    public bool Contains(float2 window) => window.X >= X && window.X < X + Width && window.Y >= Y && window.Y < Y + Height;
}
