using Engine.Assets;

namespace QuorvGames;

/// <summary>One loadable template level: made and removed at once or over frames.</summary>
public abstract partial class LevelAsset : DataAsset
{
    public abstract bool CanBeLoadedImmediately();

    public abstract bool CanBeUnloadedImmediately();

    public abstract LevelController LoadLevelImmediately();

    public abstract IAsyncLevelLoad LoadLevelAsync();

    public abstract void UnLoadLevelImmediately(LevelController level);

    public abstract IAsyncLevelUnload UnLoadLevelAsync(LevelController? level);
}
