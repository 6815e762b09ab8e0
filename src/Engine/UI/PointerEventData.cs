using Engine.Core;

namespace Engine.UI;

/// <summary>The pointer as handlers see it. One instance is reused for every event; copy what you keep.</summary>
public sealed class PointerEventData
{
    /// <summary>Screen pixels, origin bottom-left, y up.</summary>
    public float2 Position { get; internal set; }

    /// <summary>Movement since the previous frame in screen pixels.</summary>
    public float2 Delta { get; internal set; }

    public float2 PressPosition { get; internal set; }

    /// <summary>The topmost raycast target under the pointer this frame, if any.</summary>
    public Graphic? Hovered { get; internal set; }

    /// <summary>The object that took the press (down handler, else click handler).</summary>
    public SceneObject? PointerPress { get; internal set; }

    /// <summary>The object that takes drag events for this press.</summary>
    public SceneObject? PointerDrag { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>Cleared when a drag begins on another object than the press, so the press cannot click.</summary>
    public bool EligibleForClick { get; internal set; }
}
