namespace Desktop;

/// <summary>How the desktop host ends, for scripts and CI.</summary>
public static class ExitCodes
{
    public const int Ok = 0;

    /// <summary>An unexpected fault while running.</summary>
    public const int Failed = 1;

    /// <summary>The machine cannot run the game: no display, no usable data folder.</summary>
    public const int Environment = 2;

    /// <summary>The game's content could not be loaded; the window showed what is wrong.</summary>
    public const int ContentError = 3;

    /// <summary>The screenshot asked for could not be written.</summary>
    public const int ScreenshotFailed = 4;

    /// <summary>Bad command line.</summary>
    public const int Usage = 64;
}
