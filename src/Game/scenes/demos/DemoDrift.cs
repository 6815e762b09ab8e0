using Engine.Core;

namespace Game.Scenes.Demos;

/// <summary>Moves its object slowly back and forth along z, so the depth view has something to follow.</summary>
public sealed class DemoDrift : Component
{
    private float3 _origin;

    public float Amplitude = 1f;

    public float Period = 4f;

    protected override void Start() => _origin = Transform.Position;

    protected override void Update() =>
        Transform.Position = _origin + new float3(0, 0, Amplitude * MathF.Sin(MathF.Tau * Time.Now / Period));
}
