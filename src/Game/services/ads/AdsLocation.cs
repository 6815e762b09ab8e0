/// <summary>Ad placements; stored by number in scenes and data assets, so the numbers are fixed.</summary>
public enum AdsLocation
{
    None = 0,
    RVFreeBoxIAPShop = 1,
    RVFreeBoxMainScreen = 2,
    RVFreeMoneyMainScreen = 3,
    RVFreeMoneyPVPChooseArena = 4,
    RV_PVPEndingVictory_DoubleMoney = 5,
    RV_PVPEndingDefeated_GetBackMoney = 6,
    RV_PlayOn = 7,
    RV_BoosterFreeze = 8,
    RV_BoosterX2 = 9,
    RV_BoosterRefresh = 10,
}
