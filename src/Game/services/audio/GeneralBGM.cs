/// <summary>Music shared by every screen; a library holds each under "GeneralBGM.{member}".</summary>
[SoundID]
public enum GeneralBGM
{
    Common = 0,
    Boss = 1,
    Coin = 2,
}
