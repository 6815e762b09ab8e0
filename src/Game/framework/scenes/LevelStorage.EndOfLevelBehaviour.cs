/*
 * Chooses what GetLevel does past the end: Stay repeats the last level, LoopBack wraps round.
 */
namespace QuorvGames;

public partial class LevelStorage
{
    public enum EndOfLevelBehaviour
    {
        Stay = 0,
        LoopBack = 1,
    }
}
