namespace Engine.Core;

/// <summary>Where logs, stored settings and save files live: --data-dir, else the per-user application data folder.</summary>
public static class DataFolder
{
    public const string ProductFolder = "JellyVolley";

    public static string Resolve(string? dataDirOption)
    {
        string folder;
        if (!string.IsNullOrWhiteSpace(dataDirOption))
        {
            folder = Path.GetFullPath(dataDirOption);
        }
        else
        {
            var perUser = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify);
            // An empty answer would put the data in whatever folder the game was started from.
            if (string.IsNullOrEmpty(perUser))
                throw new IOException("the system names no per-user application data folder (is HOME set?); give one with --data-dir");
            folder = Path.Combine(perUser, ProductFolder);
        }
        Directory.CreateDirectory(folder);
        return folder;
    }
}
