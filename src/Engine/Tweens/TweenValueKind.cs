namespace Engine.Tweens;

/// <summary>What a tween's four stored floats mean and how they are interpolated.</summary>
internal enum TweenValueKind
{
    Float,
    Float2,
    Float3,
    Float4,
    Quaternion,
    Color,

    /// <summary>Only the alpha of a colour; the other channels are left as they are at each write.</summary>
    Alpha,
}
