using Engine.Core;

namespace Desktop.Demo;

/// <summary>Circles above the board, leaving its trail.</summary>
public sealed class Orbit : Component
{
    protected override void Update()
    {
        var t = Time.Now * 2f;
        Transform.Position = new float3(MathF.Cos(t) * 2.4f, 1.4f, MathF.Sin(t) * 2.4f);
    }
}
