/// <summary>The game's own sound effects; a library holds each under "SFX.{member}".</summary>
[SoundID]
public enum SFX
{
    BubbleHit = 0,
    DropBubble = 1,
    Fail = 2,
    Tap = 3,
    Win = 4,
    CoinFlip = 5,
    BGM = 6,
    Firework = 7,
    BombBlast = 8,
    BoosterFreeze = 9,
    BoosterSwap = 10,
    BoosterX2 = 11,
    BubbleHitX2 = 12,
    Combo1 = 13,
    Combo2 = 14,
    Combo3 = 15,
    IceShatter = 16,
    PercentCount = 17,
}
