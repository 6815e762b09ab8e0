/*
 * Chooses whether a LazyTransform setter starts a glide or writes at once.
 */
namespace QuorvGames;

public sealed partial class LazyTransform
{
    public enum UpdateMode
    {
        Lazy = 0,
        Immediately = 1,
    }
}
