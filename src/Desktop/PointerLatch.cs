using Engine.Mathematics;

namespace Desktop;

/// <summary>
/// Keeps every press and release of the pointer button seen between two frames, so that a press
/// and release inside one frame (a quick click, a touchpad tap) still reaches the game as one frame
/// down and one frame up. The window is polled several times a frame; each poll reports its edges.
/// </summary>
public sealed class PointerLatch
{
    /// <summary>Edges kept for the frames to come; more than this in one frame are clicks nobody could aim.</summary>
    public const int MaxPending = 8;

    private readonly Queue<(bool Down, float2 Position)> _edges = new();
    /// <summary>The state after the last edge kept, or the state last delivered when none is pending.</summary>
    private bool _down;

    /// <summary>One poll of the window: the button's edges since the last poll, its state now, the pointer position.</summary>
    public void Observe(bool pressed, bool released, bool down, float2 position)
    {
        if (pressed && released)
        {
            // Both inside one poll: the state now tells which came first.
            Add(!down, position);
            Add(down, position);
        }
        else if (pressed || released || down != _down)
        {
            Add(down, position);
        }
    }

    /// <summary>The pointer as the engine sees it this frame: the oldest edge not yet delivered, else the state now.</summary>
    public (bool Down, float2 Position) NextFrame(bool down, float2 position)
    {
        if (_edges.Count > 0)
        {
            var edge = _edges.Dequeue();
            return (edge.Down, edge.Down ? edge.Position : position);
        }
        _down = down;
        return (down, position);
    }

    private void Add(bool down, float2 position)
    {
        if (_down == down || _edges.Count >= MaxPending) return;
        _edges.Enqueue((down, position));
        _down = down;
    }
}
