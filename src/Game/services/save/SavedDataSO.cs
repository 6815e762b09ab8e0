using System.Text.Json.Serialization;
using Engine.Events;
using Engine.Saves;

/// <summary>
/// One value kept in a save file under a key, optionally encrypted with the configured password.
/// Assets that name the same file share it, one key each.
/// </summary>
public abstract class SavedDataSO : SerializableDataAsset
{
    [JsonIgnore]
    public readonly SerializableEvent onDataLoaded = new();

    [JsonInclude]
    internal string m_SaveFileName = string.Empty;

    [JsonInclude]
    internal string m_Key = "default";

    [JsonInclude]
    internal SaveEncryption m_EncryptionType = SaveEncryption.None;

    public virtual void NotifyEventDataLoaded() => onDataLoaded.Invoke();

    public virtual bool IsSaveFileExist() => SaveFiles.Current.Exists(m_SaveFileName);

    public abstract bool IsLoaded();

    public abstract void Save();

    public abstract void Load();

    public abstract void Delete();

    /// <summary>The password is configuration shared by every asset, asked for only when this one encrypts.</summary>
    protected SaveSettings GetSettings() => new(m_SaveFileName, m_EncryptionType,
        m_EncryptionType == SaveEncryption.Aes ? SaveFiles.Current.ConfiguredPassword : null);
}
