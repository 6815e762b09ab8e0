namespace Engine.Animation;

/// <summary>A marker on a clip: at <see cref="Time"/> seconds the playing animator hands <see cref="StringParameter"/> to its receiver.</summary>
public readonly record struct AnimationEvent(float Time, string StringParameter);
