namespace Engine.Rendering;

/// <summary>An image file under content/ that the host loads; the model keeps only its path.</summary>
public class Texture
{
    public Texture(string path) => Path = path;

    public string Path { get; }

    public override string ToString() => Path;
}
