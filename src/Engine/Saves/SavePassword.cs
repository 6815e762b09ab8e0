using System.Security.Cryptography;

namespace Engine.Saves;

/// <summary>
/// Where the save-file password comes from: the environment variable when it is set, else a key
/// file made once per install in the data folder, readable by its owner only. The password is
/// never logged, shown or written anywhere else.
/// </summary>
public static class SavePassword
{
    public const string EnvironmentVariable = "JELLYVOLLEY_SAVE_PASSWORD";
    public const string KeyFileName = "save.key";
    public const int Length = 16;

    private const string Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    /// <summary>The configured password, or null and the reason it could not be had.</summary>
    public static (string? Password, string? Problem) Resolve(string? dataFolder, Func<string, string?> environment)
    {
        var fromEnvironment = environment(EnvironmentVariable);
        if (!string.IsNullOrEmpty(fromEnvironment))
            return fromEnvironment.Length == Length
                ? (fromEnvironment, null)
                : (null, $"the save password in {EnvironmentVariable} must be {Length} characters long");
        if (dataFolder == null)
            return (null, $"no save password is configured: set {EnvironmentVariable} ({Length} characters); this run has no data folder for a key file");
        var path = Path.Combine(dataFolder, KeyFileName);
        try
        {
            if (!File.Exists(path)) TryCreate(path);
            var text = File.ReadAllText(path).TrimEnd('\r', '\n');
            return text.Length == Length
                ? (text, null)
                : (null, $"the save key file {path} does not hold a {Length}-character password");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, $"the save key file {path} cannot be read: {e.Message}");
        }
    }

    /// <summary>Creates the key file unless another process just did; only the owner may read it.</summary>
    private static void TryCreate(string path)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        try
        {
            using var stream = new FileStream(path, options);
            using var writer = new StreamWriter(stream);
            writer.Write(RandomNumberGenerator.GetString(Alphabet, Length));
            writer.Flush();
            stream.Flush(flushToDisk: true);
        }
        catch (IOException) when (File.Exists(path))
        {
            // Made meanwhile by another run: use that one.
        }
    }
}
