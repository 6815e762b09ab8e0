using Engine.Mathematics;

namespace Desktop.Drawing;

/// <summary>
/// One thing to paint this frame, resolved from the engine's models. World commands keep the
/// engine's left-handed world matrix; UI commands are placed in picture pixels (origin top-left,
/// y down) as a rotated rectangle.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;

    /// <summary>The renderer or graphic it came from (read for the details: mesh, sprite, text …).</summary>
    public object Source;

    /// <summary>Opaque world commands draw first; transparent ones follow, back to front.</summary>
    public bool Transparent;

    public int Queue;

    public int SortingOrder;

    /// <summary>Distance ahead of the camera, for back-to-front order.</summary>
    public float Depth;

    /// <summary>Collection order; breaks every tie so the order is stable from frame to frame.</summary>
    public int Sequence;

    /// <summary>The engine world matrix (row vectors, left-handed) of a world command.</summary>
    public Matrix4x4 World;

    /// <summary>Colour with every fade applied (canvas groups, property blocks).</summary>
    public Color Color;

    /// <summary>Centre of a UI rectangle in picture pixels.</summary>
    public float2 Center;

    /// <summary>Size of a UI rectangle in picture pixels.</summary>
    public float2 Size;

    /// <summary>Clockwise turn on the picture, in radians.</summary>
    public float Angle;

    /// <summary>Picture pixels per canvas unit (font sizes, corner radii and borders scale by it).</summary>
    public float Scale;
}
