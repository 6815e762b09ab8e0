using System.Text.Json.Serialization;
using Engine.Assets;
using Engine.Core;
using Engine.Logging;

/// <summary>A sheet of data imported from or exported to a remote sheet; the formats belong to each concrete sheet.</summary>
public abstract partial class Datasheet : DataAsset
{
    private const string ExportMarker = "/export";

    [JsonInclude] protected Mode m_Mode = Mode.ImportOnly;
    [JsonInclude] protected SheetLocation m_SheetLocation = new();

    public virtual Mode mode => m_Mode;

    public virtual string localPath => m_SheetLocation.m_LocalPath;

    public virtual string remotePath => m_SheetLocation.m_RemotePath;

    public virtual SheetLocation sheetLocation => m_SheetLocation;

    public abstract void ImportData();

    public abstract void ExportData(string directoryPath);

    /// <summary>Opens the sheet's page in the browser; only an absolute http or https address is opened.</summary>
    public void OpenRemoteURL()
    {
        var url = RemoveAfterExport(remotePath);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning($"Not a web address, not opened: {url}");
            return;
        }
        Application.OpenURL(url);
    }

    /// <summary>Cuts everything from the first "/export" on; text without it is returned unchanged.</summary>
    public static string RemoveAfterExport(string input)
    {
        var at = input.IndexOf(ExportMarker, StringComparison.Ordinal);
        return at < 0 ? input : input[..at];
    }
}
