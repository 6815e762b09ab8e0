namespace Engine.Core;

/// <summary>Where logs, stored settings and save files live: --data-dir, else the per-user application data folder.</summary>
public static class DataFolder
{
    public const string ProductFolder = "JellyVolley";

    public static string Resolve(string? dataDirOption)
    {
        var folder = !string.IsNullOrWhiteSpace(dataDirOption)
            ? Path.GetFullPath(dataDirOption)
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.Create), ProductFolder);
        Directory.CreateDirectory(folder);
        return folder;
    }
}
