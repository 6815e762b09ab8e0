/*
 * Turns win and loss events from the bus into the end of a level. Either event stores the outcome
 * and then calls EndLevel, which notifies the LevelEnded subscribers.
 */
using Zentrel.Events;

namespace QuorvGames;

/// <summary>A template level that ends when the event bus announces a win or a loss.</summary>
public class BaseLevelController : LevelController
{
    public bool isVictory;

    public override bool IsVictory() => isVictory;

    protected override void Awake()
    {
        GameEventHandler.AddActionEvent(LevelEventCode.OnWinLevel, OnWinLevel);
        GameEventHandler.AddActionEvent(LevelEventCode.OnLoseLevel, OnLoseLevel);
    }

    protected override void OnDestroy()
    {
        // Must mirror Awake; otherwise the bus would keep a reference to the destroyed level and
        // go on calling it.
        GameEventHandler.RemoveActionEvent(LevelEventCode.OnWinLevel, OnWinLevel);
        GameEventHandler.RemoveActionEvent(LevelEventCode.OnLoseLevel, OnLoseLevel);
    }

    public virtual void OnWinLevel()
    {
        // Set before EndLevel, because its subscribers run inside that call and may ask IsVictory.
        isVictory = true;
        EndLevel();
    }

    public virtual void OnLoseLevel()
    {
        isVictory = false;
        EndLevel();
    }
}
