namespace Engine.Rendering;

/// <summary>Which transform scale a particle system takes on.</summary>
public enum ParticleScalingMode
{
    /// <summary>Shape and particle size follow the world (lossy) scale.</summary>
    Hierarchy,

    /// <summary>Shape and particle size follow the object's own scale only.</summary>
    Local,

    /// <summary>Only the shape follows the world scale; particle sizes stay as set.</summary>
    Shape,
}
