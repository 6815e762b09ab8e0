using Engine.Core;
using QuorvGames;

namespace Game.Scenes;

/// <summary>Plays its sequence forwards, then inversely, for as long as the scene is open.</summary>
public sealed class TweenSequenceDemo : Component
{
    public EZAnimSequence sequence = null!;

    protected override void Start() => Forward();

    private void Forward() => sequence.Play(Backward);

    private void Backward() => sequence.InversePlay(Forward);
}
