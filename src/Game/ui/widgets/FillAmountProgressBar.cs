using Engine.Mathematics;
using Engine.UI;
using Zentrel.Events;

namespace Zentrel.GUI;

/// <summary>
/// A bar shown as an image's fill amount, tinted from the colour setting at that fill: the filled
/// and the sliced image bars behave alike and differ only in the image they drive.
/// </summary>
public abstract class FillAmountProgressBar : ProgressBar
{
    public ColorGradient m_Color = new();
    public Image? m_ProgressImage;

    public override void OnValueChanged(ValueDataChanged<int> data)
    {
        var progress = m_MinMaxIntProgress;
        if (progress == null || m_ProgressImage == null) return;
        var time = m_Config.AnimationTime(progress.inverseLerpValue);
        SetValue(progress.CalcInterpolatedValue(m_ProgressImage.FillAmount), ShownValue(progress, data.newValue), time);
    }

    public override void OnValueChanged(ValueDataChanged<float> data)
    {
        var progress = m_MinMaxFloatProgress;
        if (progress == null || m_ProgressImage == null) return;
        var time = m_Config.AnimationTime(progress.inverseLerpValue);
        SetValue(progress.CalcInterpolatedValue(m_ProgressImage.FillAmount), ShownValue(progress, data.newValue), time);
    }

    public override void SetValueImmediately(int value)
    {
        if (m_MinMaxIntProgress != null) ImageFill.Show(m_ProgressImage, m_Color, m_MinMaxIntProgress.CalcInverseLerpValue(value));
    }

    public override void SetValueImmediately(float value)
    {
        if (m_MinMaxFloatProgress != null) ImageFill.Show(m_ProgressImage, m_Color, m_MinMaxFloatProgress.CalcInverseLerpValue(value));
    }

    public override void SetValue(int oldValue, int value, float animationDuration) => Animate(oldValue, value, animationDuration);

    public override void SetValue(float oldValue, float value, float animationDuration) => Animate(oldValue, value, animationDuration);
}
