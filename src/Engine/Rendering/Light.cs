using Engine.Core;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>A directional light for the host's shading; it shines along its transform's forward.</summary>
public sealed class Light : Component
{
    public Color Color { get; set; } = Color.white;

    public float Intensity { get; set; } = 1f;

    public float3 Direction => Transform.Forward;

    protected override void OnEnable() => SceneObject.Runtime.GetSystem<RenderWorld>().Lights.Add(this);

    protected override void OnDisable() => SceneObject.Runtime.GetSystem<RenderWorld>().Lights.Remove(this);
}
