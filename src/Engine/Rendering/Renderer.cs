using Engine.Core;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// Something the host draws for this object. While active and enabled it sits in the
/// <see cref="RenderWorld"/> registries. <see cref="SharedMaterial"/> may be shared by many
/// renderers; the first read of <see cref="Material"/> swaps in a private copy.
/// </summary>
public abstract class Renderer : Component
{
    private Material? _material;
    private bool _ownsMaterial;
    private MaterialPropertyBlock? _block;

    public Material? SharedMaterial
    {
        get => _material;
        set { _material = value; _ownsMaterial = false; }
    }

    /// <summary>This renderer's own material: a copy of the shared one made on first access.</summary>
    public Material Material
    {
        get
        {
            if (_ownsMaterial && _material != null) return _material;
            _material = _material == null ? new Material() : new Material(_material) { Name = _material.Name + " (Instance)" };
            _ownsMaterial = true;
            return _material;
        }
        set { _material = value; _ownsMaterial = true; }
    }

    /// <summary>True once <see cref="Material"/> made or was given a material of this renderer's own.</summary>
    public bool HasOwnMaterial => _ownsMaterial;

    /// <summary>Overrides read by the host on top of the material; null when none were set.</summary>
    public MaterialPropertyBlock? PropertyBlock => _block is { IsEmpty: false } ? _block : null;

    public bool CastShadows { get; set; } = true;

    public bool ReceiveShadows { get; set; } = true;

    /// <summary>Draw order among transparent renderers of the same queue; higher draws later.</summary>
    public int SortingOrder { get; set; }

    public int Layer => SceneObject.Layer;

    /// <summary>Copies the block's values into this renderer; null removes every override.</summary>
    public void SetPropertyBlock(MaterialPropertyBlock? block)
    {
        if (block == null) { _block?.Clear(); return; }
        _block ??= new MaterialPropertyBlock();
        _block.CopyFrom(block);
    }

    /// <summary>Copies this renderer's overrides into <paramref name="into"/>.</summary>
    public void GetPropertyBlock(MaterialPropertyBlock into)
    {
        if (_block == null) into.Clear();
        else into.CopyFrom(_block);
    }

    public bool HasPropertyBlock => PropertyBlock != null;

    public Color ResolveColor(int id, Color fallback)
    {
        if (_block != null && _block.TryGetColor(id, out var c)) return c;
        return _material != null && _material.TryGetVector(id, out var v) ? new Color(v.X, v.Y, v.Z, v.W) : fallback;
    }

    public float ResolveFloat(int id, float fallback)
    {
        if (_block != null && _block.TryGetFloat(id, out var f)) return f;
        return _material != null && _material.TryGetFloat(id, out var m) ? m : fallback;
    }

    public float4 ResolveVector(int id, float4 fallback)
    {
        if (_block != null && _block.TryGetVector(id, out var v)) return v;
        return _material != null && _material.TryGetVector(id, out var m) ? m : fallback;
    }

    protected override void OnEnable() => SceneObject.Runtime.GetSystem<RenderWorld>().Add(this);

    protected override void OnDisable() => SceneObject.Runtime.GetSystem<RenderWorld>().Remove(this);
}
