namespace Engine.Core;

/// <summary>
/// The named layers of the project. A layer is a number 0..31 held by <see cref="SceneObject.Layer"/>;
/// cameras and physics casts select layers by bit masks built from these numbers.
/// </summary>
public static class Layers
{
    private static readonly string[] Names = ["Default", "Ignore Raycast", "UI", "Player", "Character", "RenderTextureTarget"];

    /// <summary>The number of the layer with that exact name, or -1 when the project has no such layer.</summary>
    public static int NameToLayer(string name) => Array.IndexOf(Names, name);

    /// <summary>The name of a layer number, or "" for an unnamed one.</summary>
    public static string LayerToName(int layer) => layer >= 0 && layer < Names.Length ? Names[layer] : "";
}
