/*
 * Keeps a lit flag, a mesh colour and a light's intensity in step by sending each change through
 * one private setter, and starts dim.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Game.Scenes.Demos;

/// <summary>A lamp the beacon's clip markers switch between a bright flash and a dim glow.</summary>
public sealed class CharacterDemoLamp : Component
{
    private static readonly Color Bright = new(1f, 0.92f, 0.45f);
    private static readonly Color Glow = new(0.35f, 0.3f, 0.2f);

    public MeshRenderer? look;

    public Light? light;

    public bool IsLit { get; private set; }

    public void Flash() => Set(true);

    public void Dim() => Set(false);

    protected override void Awake() => Set(false);

    private void Set(bool lit)
    {
        IsLit = lit;
        // Recolours the shared material, so another renderer using it changes too; a missing
        // renderer or material is skipped.
        if (look?.SharedMaterial is { } material) material.Color = lit ? Bright : Glow;
        if (light != null) light.Intensity = lit ? 1.4f : 0.9f;
    }
}
