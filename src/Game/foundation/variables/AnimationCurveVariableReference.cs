using Engine.Animation;

/// <summary>A shared runtime animation curve, absent whenever the asset is loaded.</summary>
public class AnimationCurveVariableReference : VariableReference<AnimationCurve?>
{
}
