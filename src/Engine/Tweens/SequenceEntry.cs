namespace Engine.Tweens;

/// <summary>A tween placed on a sequence's timeline.</summary>
internal readonly record struct SequenceEntry(TweenBase Tween, double Start);
