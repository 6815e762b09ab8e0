/// <summary>The boosters; the booster bar names each button after its member.</summary>
public enum BoosterType
{
    Freeze = 0,
    X2 = 1,
    Refresh = 2,
}
