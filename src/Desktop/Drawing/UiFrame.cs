using Engine.Rendering;
using Engine.UI;

namespace Desktop.Drawing;

/// <summary>Places UI rectangles in picture pixels (origin top-left, y down) while the UI pass is collected.</summary>
internal ref struct UiFrame
{
    public readonly Camera? Camera;
    public readonly int Width;
    public readonly int Height;
    public readonly DrawList List;

    /// <summary>The layer being visited is a world-space canvas: corners go through the camera.</summary>
    public bool WorldSpace;

    /// <summary>The cameras drawn after a graphic: each is marked in the list right after its graphic.</summary>
    public readonly ReadOnlySpan<OverlayPass> Overlays;

    public UiFrame(Camera? camera, int width, int height, DrawList list, ReadOnlySpan<OverlayPass> overlays)
    {
        Camera = camera;
        Width = width;
        Height = height;
        List = list;
        WorldSpace = false;
        Overlays = overlays;
    }

    /// <summary>Fills the command's centre, size, angle and scale from the rectangle's corners; false when it cannot be seen.</summary>
    public readonly bool Place(RectTransform rect, ref DrawCommand c)
    {
        Span<float3> corners = stackalloc float3[4];
        rect.GetWorldCorners(corners);
        Span<float2> p = stackalloc float2[4];
        for (var i = 0; i < 4; i++)
        {
            if (!TryToPicture(corners[i], out p[i])) return false;
        }
        // Corners: lower-left, upper-left, upper-right, lower-right.
        var across = p[3] - p[0];
        var up = p[1] - p[0];
        var width = across.Length();
        var height = up.Length();
        if (width < 1e-3f && height < 1e-3f) return false;
        c.Center = (p[0] + p[2]) * 0.5f;
        c.Angle = width > 1e-6f ? MathF.Atan2(across.Y, across.X) : 0f;
        var mirrored = across.X * up.Y - across.Y * up.X > 0f; // y is down: an unmirrored rectangle turns negative
        c.Size = new float2(width, mirrored ? -height : height);
        var r = rect.Rect;
        c.Scale = r.Width > 1e-6f ? width / r.Width : r.Height > 1e-6f ? height / r.Height : 1f;
        return true;
    }

    /// <summary>Starts clipping to the rectangle's screen box; false (nothing added) when it is not on screen.</summary>
    public readonly bool Clip(RectTransform rect)
    {
        ref var c = ref List.Add(DrawKind.ClipBegin, rect);
        if (Place(rect, ref c)) return true;
        List.DropLast();
        return false;
    }

    private readonly bool TryToPicture(float3 world, out float2 picture)
    {
        if (!WorldSpace)
        {
            picture = new float2(world.X, Height - world.Y);
            return true;
        }
        var s = Camera!.WorldToScreenPoint(world);
        picture = new float2(s.X / Camera.PixelWidth * Width, Height - s.Y / Camera.PixelHeight * Height);
        return s.Z > 0f;
    }
}
