namespace Engine.Assets;

/// <summary>A content file that cannot be read: names the file and the JSON path of the bad field.</summary>
public sealed class DataAssetException : Exception
{
    public DataAssetException(string file, string? field, string message, Exception? inner = null)
        : base($"{file}: {(string.IsNullOrEmpty(field) ? "" : $"field '{field}': ")}{message}", inner)
    {
        File = file;
        Field = field;
        Reason = message;
    }

    public string File { get; }

    public string? Field { get; }

    /// <summary>What is wrong, without the file and field.</summary>
    public string Reason { get; }
}
