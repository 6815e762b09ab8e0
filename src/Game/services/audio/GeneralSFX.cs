/// <summary>Interface sounds shared by every screen; a library holds each under "GeneralSFX.{member}".</summary>
[SoundID]
public enum GeneralSFX
{
    UIBonusAttribute = 0,
    UIBoxShaking = 1,
    UIDropBox = 2,
    UIEquipAndUse = 3,
    UIExitButton = 4,
    UIFillUpStandardCurrency = 5,
    UIFillUpPremiumCurrency = 6,
    UICardFlip = 7,
    UIIAPPurchase = 8,
    UIOpenBox = 9,
    UITabTransition = 10,
    UITapButton = 11,
    UITapPLAYButton = 12,
    UIUpgrade = 13,
    Confetti = 14,
}
