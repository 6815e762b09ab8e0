namespace Game.Tests.Screens;

/// <summary>An interface animation that records how it was played and completes at once.</summary>
public sealed class RecordingAnim : EZAnimBase
{
    public int Plays { get; private set; }

    public int InversePlays { get; private set; }

    public override void Play(Action? onComplete)
    {
        Plays++;
        onComplete?.Invoke();
    }

    public override void InversePlay(Action? onComplete)
    {
        InversePlays++;
        onComplete?.Invoke();
    }
}
