using Engine.Mathematics;

/// <summary>One colour stop of the obstacle colour map.</summary>
public sealed class ColorMapping
{
    /// <summary>The health value of this stop.</summary>
    public int HP;

    public Color BaseColor = Color.white;

    public Color EmissionColor = Color.black;

    /// <summary>The look of obstacles whose health maps to this stop.</summary>
    public MaterialData? ColorMaterial;

    /// <summary>Authoring hook: copies <see cref="BaseColor"/> into the stop's material.</summary>
    public void OnSetColor()
    {
        if (ColorMaterial != null) ColorMaterial.baseColor = BaseColor;
    }
}
