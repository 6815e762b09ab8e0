namespace Engine.Tweens;

/// <summary>How a rotation tween given in Euler angles travels.</summary>
public enum RotateMode
{
    /// <summary>The shortest way between the start and end orientation (never more than half a turn).</summary>
    Shortest,

    /// <summary>The Euler angles themselves are tweened, so 720 degrees really turns twice.</summary>
    Euler,
}
