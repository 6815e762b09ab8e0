using Engine.Animation;

/// <summary>An observable animation curve with an authored initial value; curves are equal when their keys are.</summary>
public class AnimationCurveVariable : Variable<AnimationCurve?>
{
}
