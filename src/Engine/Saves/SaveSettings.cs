namespace Engine.Saves;

/// <summary>What every read and write of a save file names: the file, how it is written, and the password for encryption.</summary>
public readonly record struct SaveSettings(string FileName, SaveEncryption Encryption, string? Password)
{
    /// <summary>Never shows the password.</summary>
    public override string ToString() => $"{FileName} ({Encryption})";
}
