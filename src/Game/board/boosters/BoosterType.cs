/// <summary>The three boosters of the level's bar.</summary>
public enum BoosterType
{
    Freeze = 0,
    X2 = 1,
    Refresh = 2,
}
