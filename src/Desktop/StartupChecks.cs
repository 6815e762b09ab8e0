using System.Net.Sockets;

namespace Desktop;

/// <summary>
/// What is checked before the native window opens, so that a wrong option or a missing display ends
/// with a message and an exit code instead of a native crash or a fault at the end of the run.
/// </summary>
public static class StartupChecks
{
    /// <summary>Why a screenshot could not be written to <paramref name="path"/>, or null when it can.</summary>
    public static string? ScreenshotProblem(string path)
    {
        if (!string.Equals(Path.GetExtension(path), ".png", StringComparison.OrdinalIgnoreCase))
            return $"--screenshot writes a PNG file; '{path}' does not end in .png";
        if (Directory.Exists(path)) return $"--screenshot '{path}' is a folder";
        var folder = Path.GetDirectoryName(path);
        if (string.IsNullOrEmpty(folder)) return null;
        return WritableFolderProblem(folder) is { } why ? $"--screenshot cannot be written to '{path}': {why}" : null;
    }

    /// <summary>Creates the folder when needed and proves a file can be written in it; null when it can.</summary>
    public static string? WritableFolderProblem(string folder)
    {
        try
        {
            if (File.Exists(folder)) return $"'{folder}' is a file, not a folder";
            Directory.CreateDirectory(folder);
            var probe = Path.Combine(folder, $".write-test-{Environment.ProcessId}");
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return e.Message;
        }
    }

    /// <summary>
    /// Why no window can open, or null. A DISPLAY naming no running server would make the native
    /// window library crash, so the server is tried first.
    /// </summary>
    public static string? DisplayProblem(string? display, string? waylandDisplay, string? runtimeDir)
    {
        if (!OperatingSystem.IsLinux()) return null;
        if (!string.IsNullOrEmpty(display))
            return XServerAnswers(display) ? null : $"no X server answers on DISPLAY={display} (is it running? or run under xvfb-run).";
        if (!string.IsNullOrEmpty(waylandDisplay))
        {
            var socket = Path.IsPathRooted(waylandDisplay) ? waylandDisplay : Path.Combine(runtimeDir ?? "", waylandDisplay);
            return File.Exists(socket) ? null : $"no Wayland server at {socket}.";
        }
        return "neither DISPLAY nor WAYLAND_DISPLAY is set (run it on a desktop, or under xvfb-run).";
    }

    /// <summary>":N", "unix:N" or a path go to the local socket of display N; "host:N" to TCP port 6000 + N.</summary>
    internal static bool XServerAnswers(string display)
    {
        var colon = display.LastIndexOf(':');
        if (colon < 0) return false;
        var host = display[..colon];
        var numberText = display[(colon + 1)..].Split('.')[0];
        if (!int.TryParse(numberText, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var number))
            return false;
        try
        {
            if (host.Length == 0 || host == "unix" || host.StartsWith('/'))
            {
                var path = host.StartsWith('/') ? host : $"/tmp/.X11-unix/X{number}";
                return TryConnect(new UnixDomainSocketEndPoint(path)) || TryConnect(new UnixDomainSocketEndPoint("\0" + path));
            }
            using var tcp = new TcpClient();
            return tcp.ConnectAsync(host, 6000 + number).Wait(TimeSpan.FromSeconds(2)) && tcp.Connected;
        }
        catch (Exception e) when (e is SocketException or AggregateException or ArgumentException)
        {
            return false;
        }
    }

    private static bool TryConnect(UnixDomainSocketEndPoint endPoint)
    {
        using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            socket.Connect(endPoint);
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }
}
