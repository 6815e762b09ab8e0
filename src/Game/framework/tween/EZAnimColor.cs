using Engine.Mathematics;
using Engine.UI;

namespace QuorvGames;

/// <summary>Tints a graphic channel by channel, unclamped, so an overshooting curve passes the end colours.</summary>
public class EZAnimColor : EZAnim<Color>
{
    public Graphic graphic = null!;

    public override void SetAnimationCallBack()
    {
        AnimationCallBack = OnProgress;
        base.SetAnimationCallBack();
    }

    private void OnProgress(float v) => graphic.Color = Color.LerpUnclamped(from, to, v);
}
