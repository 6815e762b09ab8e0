using Engine.UI;

namespace QuorvGames;

/// <summary>Counts a number in a text; the progress is clamped, so the count never leaves its two ends.</summary>
public class EZAnimTextCount : EZAnim<float>
{
    public const string ValueToken = "{value}";

    public Text text = null!;
    public string format = ValueToken;

    public override void SetAnimationCallBack()
    {
        AnimationCallBack = OnProgress;
        base.SetAnimationCallBack();
    }

    private void OnProgress(float v)
    {
        var count = from + (to - from) * Math.Clamp(v, 0f, 1f);
        text.Value = format.Replace(ValueToken, count.ToRoundedText(), StringComparison.Ordinal);
    }
}
