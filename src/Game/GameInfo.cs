namespace Game;

/// <summary>Facts about the game that the host shows before anything is loaded.</summary>
public static class GameInfo
{
    public const string Title = "JellyVolley";
}
