namespace QuorvGames.GameManagement;

/// <summary>The template's scenes; a member names the scene of its own name.</summary>
public enum SceneName
{
    SplashScene = 0,
    MainScene = 1,
    PvP = 2,
    Characters = 3,
    FTUEScene = 4,
}
