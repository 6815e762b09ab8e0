using Engine.Core;

namespace Desktop.Demo;

/// <summary>A jelly squash and stretch, so the demo's frames are not all alike.</summary>
public sealed class Wobble : Component
{
    public float Phase { get; set; }

    protected override void Update()
    {
        var t = Time.Now * 3f + Phase;
        var s = MathF.Sin(t) * 0.06f;
        Transform.LocalScale = new float3(1 + s, 1 - s, 1 + s);
    }
}
