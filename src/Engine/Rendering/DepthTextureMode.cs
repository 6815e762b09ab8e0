namespace Engine.Rendering;

/// <summary>Which depth textures to produce.</summary>
[Flags]
public enum DepthTextureMode
{
    None = 0,
    Depth = 1,
    DepthNormals = 2,
}
