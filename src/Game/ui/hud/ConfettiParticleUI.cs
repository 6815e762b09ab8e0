using Engine.Rendering;
using Engine.Routines;
using QuorvGames.Template;

/// <summary>The screen-wide confetti; a start waits a moment, so two calls close together start it once.</summary>
public sealed class ConfettiParticleUI : Singleton<ConfettiParticleUI>
{
    public const float StartDelay = 0.01f;

    public ParticleSystem? confettiFX;

    /// <summary>The pending delayed start, if any.</summary>
    public Routine? delayToPlayConfettiRoutine;

    public void PlayFX()
    {
        StopRoutine(delayToPlayConfettiRoutine);
        StopAndClear();
        delayToPlayConfettiRoutine = StartRoutine(CR_DelayToPlay());
    }

    /// <summary>Stops the confetti now; a start still pending goes ahead.</summary>
    public void StopFX() => StopAndClear();

    private IEnumerator<Wait> CR_DelayToPlay()
    {
        yield return Wait.ForSeconds(StartDelay);
        confettiFX?.Play();
        SoundManager.Instance?.PlaySFX(GeneralSFX.Confetti, 1f);
    }

    private void StopAndClear()
    {
        if (confettiFX == null) return;
        confettiFX.Stop();
        confettiFX.Clear();
    }
}
