using Engine.Core;

/// <summary>Turns its object about its local axes every frame, in degrees per second per unit of speed.</summary>
public class AutoSpinAround : Component
{
    public float3 rotateDirection = new(0f, 0f, 0.15f);
    public float speed = 1f;

    protected override void Update() => Transform.Rotate(rotateDirection * speed * Time.DeltaTime);
}
