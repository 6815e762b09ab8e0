/// <summary>
/// Canvas sorting orders of the level scene, bottom to top: the in-game panel, the level's own
/// display, the booster bar, the level intro, the tutorial, the end panels, the settings, the ad and the message box.
/// </summary>
public static class UiSorting
{
    public const int Ingame = 0;
    public const int LevelDisplay = 1;
    public const int BoosterBar = 5;
    public const int LevelIntro = 6;
    public const int Tutorial = 8;

    /// <summary>The booster buy popup opens over the level's play and its tutorial.</summary>
    public const int BoosterBuyPopup = 9;
    public const int EndPanel = 10;

    /// <summary>The confetti falls over the end panels that celebrate.</summary>
    public const int Confetti = EndPanel + 1;
    public const int Setting = 20;
    public const int Ad = 30;
    public const int MessageBox = 32767;
}
