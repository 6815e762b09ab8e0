using Engine.Core;

namespace Game.Scenes.Demos;

/// <summary>Turns its object slowly about the vertical, so a level's piece reads as a solid jelly.</summary>
public sealed class DemoSpin : Component
{
    public float DegreesPerSecond = 40f;

    protected override void Update() => Transform.Rotate(new float3(0, DegreesPerSecond * Time.DeltaTime, 0));
}
