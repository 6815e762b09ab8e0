namespace Engine.Saves;

/// <summary>How a save file is written: as plain JSON, or encrypted with the configured password.</summary>
public enum SaveEncryption
{
    None = 0,
    Aes = 1,
}
