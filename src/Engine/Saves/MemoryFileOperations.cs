/*
 * Keeps file texts in a dictionary keyed by exact path, which SaveFiles uses when the runtime has
 * no data folder.
 */
using Engine.Settings;

namespace Engine.Saves;

/// <summary>Files held in memory, for a runtime without a data folder: nothing touches the disk.</summary>
public sealed class MemoryFileOperations : IFileOperations
{
    private readonly Dictionary<string, string> _files = new(StringComparer.Ordinal);

    public IEnumerable<string> Paths => _files.Keys;

    public bool Exists(string path) => _files.ContainsKey(path);

    public bool IsDirectory(string path) => false;

    /// <summary>
    /// The exception is an IOException, so the handlers in SaveFiles catch it.
    /// </summary>
    public string ReadAllText(string path) =>
        _files.TryGetValue(path, out var text) ? text : throw new FileNotFoundException("no such file", path);

    public void WriteAllTextDurable(string path, string text) => _files[path] = text;

    public void Move(string source, string destination)
    {
        // Read first, so a missing source throws with nothing changed; an existing destination,
        // such as an old .bak, is replaced.
        var text = ReadAllText(source);
        _files.Remove(source);
        _files[destination] = text;
    }

    public void Delete(string path) => _files.Remove(path);
}
