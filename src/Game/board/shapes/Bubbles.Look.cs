using Engine.Physics;
using Engine.Tweens;

/// <summary>The pick-up box and the arrival animation of a shape.</summary>
public partial class Bubbles
{
    /// <summary>The pick-up box; the drag input tests the finger against its bounds.</summary>
    public BoxCollider? BoxCollider;

    partial void InitPickUpBox() => BoxCollider = GetComponent<BoxCollider>();

    partial void SetPickUpBoxSize(float3 size)
    {
        if (BoxCollider != null) BoxCollider.Size = size;
    }

    partial void SetPickUpBoxEnabled(bool enabled)
    {
        if (BoxCollider != null) BoxCollider.Enabled = enabled;
    }

    partial void PlayEntrance()
    {
        PiecesHolder.LocalScale = float3.Zero;
        PiecesHolder.TweenScale(scaleOnDock, 0.5f).SetEase(Ease.OutBack).OnComplete(() => SetPickUpBoxEnabled(true));
    }

    partial void OnDestroyed()
    {
        Transform.KillTweens();
        PiecesHolder.KillTweens();
    }
}
