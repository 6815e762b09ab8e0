/*
 * Maps a picture's path to its GPU texture through a dictionary that also remembers failures as
 * textures with Id 0, so callers test the result of TryGet.
 */
using Engine.Logging;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>Picture files under content/, loaded on first use and kept; a missing file is reported once and drawn procedurally.</summary>
public sealed class TextureCache : IDisposable
{
    private readonly string _contentRoot;
    private readonly Dictionary<string, Texture2D> _textures = new(StringComparer.Ordinal);

    public TextureCache(string contentRoot) => _contentRoot = contentRoot;

    public bool TryGet(string path, out Texture2D texture)
    {
        if (_textures.TryGetValue(path, out texture)) return texture.Id != 0;
        var file = Path.Combine(_contentRoot, path);
        // The exact path wins; ".png" is appended only when that alone exists.
        if (!File.Exists(file) && File.Exists(file + ".png")) file += ".png";
        texture = File.Exists(file) ? Raylib.LoadTexture(file) : default;
        if (texture.Id == 0) Log.Warning($"Sprite picture '{path}' not found under {_contentRoot}; drawn as a shape");
        else Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        // Stored even when loading failed, so later calls skip the disk and the warning.
        _textures[path] = texture;
        return texture.Id != 0;
    }

    public void Dispose()
    {
        foreach (var t in _textures.Values)
            if (t.Id != 0) Raylib.UnloadTexture(t);
        _textures.Clear();
    }
}
