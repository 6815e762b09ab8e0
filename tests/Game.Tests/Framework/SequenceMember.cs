using Engine.Core;

namespace Game.Tests.Framework;

/// <summary>An animation that writes each snap and play, with its frame, to a shared journal.</summary>
public sealed class SequenceMember : EZAnimBase
{
    public List<(int Frame, string Entry)> journal = new();

    public override void SetToStart() => journal.Add((Time.FrameCount, Name + " start"));

    public override void SetToEnd() => journal.Add((Time.FrameCount, Name + " end"));

    public override void Play(Action? onComplete) => journal.Add((Time.FrameCount, Name + " play"));

    public override void InversePlay(Action? onComplete) => journal.Add((Time.FrameCount, Name + " inverse"));
}
