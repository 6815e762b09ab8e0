/*
 * Prepare() acts only from GameEnded, Pause() only from Playing.
 */
namespace QuorvGames;

public partial class StateGameController
{
    public enum State
    {
        Prepare = 0,
        Playing = 1,
        Pause = 2,
        GameEnded = 3,
    }
}
