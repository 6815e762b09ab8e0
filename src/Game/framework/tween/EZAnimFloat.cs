namespace QuorvGames;

/// <summary>Raises its event with the number; a curve that overshoots carries the number past its ends.</summary>
public class EZAnimFloat : EZAnimEngineEvent<float>
{
    public override void SetAnimationCallBack()
    {
        AnimationCallBack = OnProgress;
        base.SetAnimationCallBack();
    }

    private void OnProgress(float v) => Raise(from + (to - from) * v);
}
