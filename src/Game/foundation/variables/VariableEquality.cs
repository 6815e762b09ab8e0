using Engine.Animation;
using Engine.Core;

/// <summary>
/// The equality a variable uses to decide whether a write is a change. Scene objects compare by
/// identity with every destroyed object equal to none; curves compare by their keys.
/// </summary>
internal static class VariableEquality<T>
{
    public static bool AreEqual(T a, T b)
    {
        if (typeof(T) == typeof(SceneObject)) return SameSceneObject((SceneObject?)(object?)a, (SceneObject?)(object?)b);
        if (typeof(T) == typeof(AnimationCurve)) return SameCurve((AnimationCurve?)(object?)a, (AnimationCurve?)(object?)b);
        return EqualityComparer<T>.Default.Equals(a, b);
    }

    private static bool SameSceneObject(SceneObject? a, SceneObject? b) =>
        ReferenceEquals(a, b) || (!SceneObject.Exists(a) && !SceneObject.Exists(b));

    private static bool SameCurve(AnimationCurve? a, AnimationCurve? b)
    {
        if (ReferenceEquals(a, b)) return true;
        if (a == null || b == null) return false;
        return a.Keys.SequenceEqual(b.Keys);
    }
}
