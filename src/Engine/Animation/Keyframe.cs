namespace Engine.Animation;

/// <summary>A point of an animation curve with incoming and outgoing tangents (slopes).</summary>
public record struct Keyframe(float time, float value, float inTangent = 0f, float outTangent = 0f);
