namespace QuorvGames;

/// <summary>The running level's two halves: the asset it was made from and its controller.</summary>
public sealed class GameSession
{
    public readonly LevelController levelController;
    public readonly LevelAsset levelAsset;

    public GameSession(LevelAsset levelAsset, LevelController levelController)
    {
        this.levelAsset = levelAsset;
        this.levelController = levelController;
    }

    public LevelController LevelController => levelController;

    public LevelAsset LevelAsset => levelAsset;
}
