using Engine.Core;
using EngineLog = Engine.Logging.Log;

/// <summary>
/// Opens a web link, one per phone platform. Only an absolute http or https address is opened, so a
/// link from data can never start a program or open a local file.
/// </summary>
public class URLButton : Component
{
    public string iosURL = "";
    public string androidURL = "";

    public void OpenLinkByURL(string? _url)
    {
        if (string.IsNullOrEmpty(_url)) return;
        if (!IsWebAddress(_url))
        {
            EngineLog.Warning($"Not a web address, not opened: {_url}");
            return;
        }
        Application.OpenURL(_url);
    }

    /// <summary>Opens the link of the phone platform, only when both links are set; nothing elsewhere.</summary>
    public void OpenLinkByURLByDevice()
    {
        if (string.IsNullOrEmpty(iosURL) || string.IsNullOrEmpty(androidURL)) return;
        switch (Application.Platform)
        {
            case RuntimePlatform.Android:
                OpenLinkByURL(androidURL);
                break;
            case RuntimePlatform.IPhonePlayer:
                OpenLinkByURL(iosURL);
                break;
        }
    }

    public static bool IsWebAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}
