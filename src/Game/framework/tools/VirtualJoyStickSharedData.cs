using System.Text.Json.Serialization;
using Engine.Assets;

namespace QuorvGames;

/// <summary>
/// Turns the live joystick input into a drag vector any code can read. Positions are screen pixels with
/// the origin at the bottom-left corner. Several visuals and readers may share one asset.
/// </summary>
public sealed partial class VirtualJoyStickSharedData : DataAsset
{
    /// <summary>Drag length in pixels that counts as full deflection.</summary>
    public float DragSize = 200f;

    /// <summary>Limit the deflection to 1 and the shown knob to <see cref="DragSize"/>.</summary>
    public bool Clamp = true;

    /// <summary>Drag the down point along when the pointer goes further than <see cref="DragSize"/>.</summary>
    public bool MouseDownFollow;

    [JsonIgnore]
    public Source? source;

    public void SetSource(Source source) => this.source = source;

    public float3 MouseDown => source?.GetMouseDown() ?? float3.Zero;

    public float3 CurrentMouse => source?.GetCurrent() ?? float3.Zero;

    public bool Dragging => source?.GetDragging() ?? false;

    public float3 RawDragVector => Dragging ? CurrentMouse - MouseDown : float3.Zero;

    /// <summary>The drag as a deflection: length 1 at <see cref="DragSize"/>, capped at 1 when clamped.</summary>
    public float3 NormalizedDrag
    {
        get
        {
            var raw = RawDragVector;
            var length = raw.Length();
            if (length <= 0.00001f) return float3.Zero;
            var scale = length / DragSize;
            if (Clamp) scale = Math.Clamp(scale, 0f, 1f);
            return raw / length * scale;
        }
    }

    public float3 ClampedCurrentMouse => GetClampedCurrentMouse();

    /// <summary>Where the knob is shown: the pointer, or with <see cref="Clamp"/> at most <see cref="DragSize"/> from the down point.</summary>
    public float3 GetClampedCurrentMouse()
    {
        var current = CurrentMouse;
        if (!Clamp) return current;
        var m = RawDragVector.Length() / DragSize;
        if (m <= 1f) return current;
        var down = MouseDown;
        return down + (current - down) / m;
    }
}
