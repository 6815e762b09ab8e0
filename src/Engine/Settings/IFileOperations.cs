namespace Engine.Settings;

/// <summary>The file operations the settings store needs; replaced in tests to inject failures.</summary>
public interface IFileOperations
{
    bool Exists(string path);
    bool IsDirectory(string path);
    string ReadAllText(string path);
    /// <summary>Writes and flushes to the device before returning.</summary>
    void WriteAllTextDurable(string path, string text);
    /// <summary>Renames, replacing the destination in one step.</summary>
    void Move(string source, string destination);
    void Delete(string path);
}
