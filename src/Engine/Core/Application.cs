namespace Engine.Core;

/// <summary>Static facts about the running application, for game code.</summary>
public static class Application
{
    public const string ProductName = "JellyVolley";

    public static string Version { get; set; } = "1.0.0";

    /// <summary>The data folder; a temporary one when the runtime runs purely in memory.</summary>
    public static string PersistentDataPath =>
        Runtime.Current?.DataFolder ?? Path.Combine(Path.GetTempPath(), DataFolder.ProductFolder);

    public static bool IsEditor => false;

    public static string DeviceName => Environment.MachineName;

    public static string DeviceModel => $"{Environment.OSVersion.Platform} {Environment.OSVersion.Version}";

    /// <summary>The running world's internet reachability; nothing is reachable without a runtime.</summary>
    public static NetworkReachability InternetReachability =>
        Runtime.Current?.InternetReachability ?? NetworkReachability.NotReachable;

    /// <summary>The platform of the current runtime (the operating system's without one).</summary>
    public static RuntimePlatform Platform => Runtime.Current?.Platform ?? HostPlatform();

    internal static RuntimePlatform HostPlatform() =>
        OperatingSystem.IsWindows() ? RuntimePlatform.WindowsPlayer
        : OperatingSystem.IsMacOS() ? RuntimePlatform.OSXPlayer
        : RuntimePlatform.LinuxPlayer;

    public static void Quit() => Runtime.Current?.RequestQuit();

    /// <summary>Asks the host to open a web address in the system's browser.</summary>
    public static void OpenURL(string url) => Runtime.Current?.RequestOpenUrl(url);
}
