using System.Diagnostics;
using Engine.Logging;

namespace Desktop;

/// <summary>Opens web addresses in the system's browser; anything but an absolute http or https address is refused.</summary>
public static class UrlOpener
{
    public static bool IsWebAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    public static void Open(string url)
    {
        if (!IsWebAddress(url))
        {
            Log.Warning($"Not a web address, not opened: {url}");
            return;
        }
        try
        {
            // The address is one argument of the opener, never a command line.
            var start = OperatingSystem.IsWindows()
                ? new ProcessStartInfo(url) { UseShellExecute = true }
                : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { ArgumentList = { url }, UseShellExecute = false };
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Could not open {url}: {e.Message}");
        }
    }
}
