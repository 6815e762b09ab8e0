using Engine.Tweens;
using Engine.UI;

/// <summary>
/// Shows by moving its object from the original position to the destination, and hides by moving it
/// back; the position is the local, world or anchored one as chosen.
/// </summary>
public sealed partial class TranslateTweeningVisibilityAnimation : AbstractTweeningVisibilityAnimation
{
    public PositionProperty m_PositionProperty;
    public float3 m_OriginalPosition;
    public float3 m_DestinationPosition;

    /// <summary>Its transform as a rectangle; none when it is a plain transform.</summary>
    public RectTransform? rectTransform => Transform as RectTransform;

    public override void Show()
    {
        if (!TryEnter(VisibilityState.Visible)) return;
        Move(m_OriginalPosition, m_DestinationPosition, show: true);
    }

    public override void Hide()
    {
        if (!TryEnter(VisibilityState.Hidden)) return;
        Move(m_DestinationPosition, m_OriginalPosition, show: false);
    }

    public override void ShowImmediately()
    {
        if (!TryEnter(VisibilityState.Visible)) return;
        CompleteRunningTweens();
        TrySetPosition(m_DestinationPosition);
    }

    public override void HideImmediately()
    {
        if (!TryEnter(VisibilityState.Hidden)) return;
        CompleteRunningTweens();
        TrySetPosition(m_OriginalPosition);
    }

    private void Move(float3 from, float3 to, bool show)
    {
        CompleteRunningTweens();
        // A kind this animation does not know changes the state only: nothing moves and no event is raised.
        if (!TrySetPosition(from)) return;
        var duration = DurationFor(show);
        var tween = m_PositionProperty switch
        {
            PositionProperty.LocalPosition => Transform.TweenLocalPosition(to, duration),
            PositionProperty.WoldPosition => Transform.TweenPosition(to, duration),
            _ => rectTransform!.TweenAnchoredPosition3D(to, duration),
        };
        PlayVisibilityTween(tween, show);
    }

    private bool TrySetPosition(float3 position)
    {
        switch (m_PositionProperty)
        {
            case PositionProperty.LocalPosition:
                Transform.LocalPosition = position;
                return true;
            case PositionProperty.WoldPosition:
                Transform.Position = position;
                return true;
            case PositionProperty.AnchoredPosition when rectTransform is { } rect:
                rect.AnchoredPosition3D = position;
                return true;
            default:
                return false;
        }
    }
}
