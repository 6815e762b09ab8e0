using Engine.Core;

namespace QuorvGames;

/// <summary>The base of a playable template level: it announces its start, end, pause and resume.</summary>
public class LevelController : Component
{
    public event Action<LevelController> LevelEnded = delegate { };
    public event Action<LevelController> LevelStarted = delegate { };
    public event Action<LevelController> LevelPaused = delegate { };
    public event Action<LevelController> LevelResumed = delegate { };

    public virtual void StartLevel() => LevelStarted(this);

    public virtual void EndLevel() => LevelEnded(this);

    public virtual void PauseLevel() => LevelPaused(this);

    public virtual void ResumeLevel() => LevelResumed(this);

    public virtual bool IsVictory() => true;
}
