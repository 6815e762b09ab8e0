namespace Engine.Animation;

/// <summary>The kinds of value an animator parameter holds.</summary>
public enum AnimatorControllerParameterType
{
    Float,
    Int,
    Bool,

    /// <summary>A switch that stays set until it is reset.</summary>
    Trigger,
}
