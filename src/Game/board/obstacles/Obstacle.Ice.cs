/*
 * Raises the ice cover to local height 0 when the freeze booster starts and lowers it to -2 when
 * it ends, then deactivates it; without ice, nothing happens.
 */
using Engine.Tweens;

/// <summary>The ice cover worn while the freeze booster holds the board.</summary>
public sealed partial class Obstacle
{
    private const float IceHiddenHeight = -2f;

    private const float IceMoveSeconds = 0.15f;

    public void OnStartBooster()
    {
        if (ice == null) return;
        ice.SetActive(true);
        // Ends a lowering still under way, so two tweens don't fight over the height.
        ice.Transform.KillTweens();
        ice.Transform.TweenLocalPositionY(0f, IceMoveSeconds);
    }

    public void OnEndBooster()
    {
        if (ice == null) return;
        var cover = ice;
        cover.Transform.KillTweens();
        cover.Transform.TweenLocalPositionY(IceHiddenHeight, IceMoveSeconds).OnComplete(() => cover.SetActive(false));
    }

    /// <summary>
    /// Hides at once, without a tween, for Awake and RestoreIce.
    /// </summary>
    private void HideIce()
    {
        if (ice == null) return;
        var p = ice.Transform.LocalPosition;
        ice.Transform.LocalPosition = p with { Y = IceHiddenHeight };
        ice.SetActive(false);
    }
}
