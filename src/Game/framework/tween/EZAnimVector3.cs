namespace QuorvGames;

/// <summary>Raises its event with the vector, component by component, unclamped.</summary>
public class EZAnimVector3 : EZAnimEngineEvent<float3>
{
    public override void SetAnimationCallBack()
    {
        AnimationCallBack = OnProgress;
        base.SetAnimationCallBack();
    }

    private void OnProgress(float v) => Raise(new float3(
        from.X + (to.X - from.X) * v,
        from.Y + (to.Y - from.Y) * v,
        from.Z + (to.Z - from.Z) * v));
}
