using Engine.Core;
using Engine.Input;

namespace QuorvGames;

/// <summary>A pointer image for screen recordings: it trails the pointer and shrinks while pressed.</summary>
public sealed class VideoRecordingFingerController : Component
{
    public LazyTransform? lazyTransform;

    public float mouseDownScale = 0.9f;

    protected override void Update()
    {
        if (lazyTransform == null) return;
        var pointer = Pointer.Position;
        lazyTransform.Position = new float3(pointer.X, pointer.Y, 0f);
        if (Pointer.Down) lazyTransform.LocalScale = float3.One * mouseDownScale;
        if (Pointer.Up) lazyTransform.LocalScale = float3.One;
    }
}
