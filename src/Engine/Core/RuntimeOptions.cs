using Engine.Settings;

namespace Engine.Core;

/// <summary>How a runtime is set up by its host (desktop window, test harness, benchmark).</summary>
public sealed class RuntimeOptions
{
    public StoredSettings? Settings { get; init; }

    public string? ContentRoot { get; init; }

    public string? DataFolder { get; init; }

    public int ScreenWidth { get; init; } = 540;

    public int ScreenHeight { get; init; } = 960;
}
