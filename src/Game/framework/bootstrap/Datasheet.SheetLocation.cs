using System.Text.Json.Serialization;

public abstract partial class Datasheet
{
    /// <summary>Where the sheet lives: the link to the remote sheet and a local path.</summary>
    public sealed class SheetLocation
    {
        [JsonInclude] internal string m_RemotePath = string.Empty;
        [JsonInclude] internal string m_LocalPath = string.Empty;
    }
}
