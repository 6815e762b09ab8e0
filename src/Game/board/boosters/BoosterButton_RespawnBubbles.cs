/// <summary>The refresh booster: the dock's shapes are replaced.</summary>
public sealed class BoosterButton_RespawnBubbles : BoosterButton
{
    public override void OnClick()
    {
        if (!TryToUse() || _level == null) return;
        BoardFeedback.Play(SFX.BoosterSwap);
        _level.BubblesSpawner.RespawnBubbles();
    }
}
