/*
 * Update samples the pointer into fields, and the Source getters return those stored values, so
 * readers see the latest sample. Awake registers this instance with data, where a later
 * registration replaces an earlier one.
 */
using Engine.Core;
using Engine.Input;

namespace QuorvGames;

/// <summary>Reads the pointer once per frame and registers itself as its data's live input when created.</summary>
public sealed class VirtualJoyStick : Component, VirtualJoyStickSharedData.Source
{
    public VirtualJoyStickSharedData? data;

    public float3 current;

    public float3 mouseDown;

    public bool dragging;

    public float3 GetCurrent() => current;

    public float3 GetMouseDown() => mouseDown;

    public bool GetDragging() => dragging;

    protected override void Awake() => data?.SetSource(this);

    protected override void Update()
    {
        var pointer = Pointer.Position;
        current = new float3(pointer.X, pointer.Y, 0f);
        if (Pointer.Down)
        {
            dragging = true;
            mouseDown = current;
        }
        if (Pointer.Up) dragging = false;
        if (data is not { MouseDownFollow: true }) return;
        var offset = current - mouseDown;
        var distance = offset.Length();
        // Leaves the down point DragSize behind the pointer: with DragSize 200 and an offset of
        // (300, 0), it moves 100 along x.
        if (distance > data.DragSize) mouseDown = current - offset / distance * data.DragSize;
    }
}
