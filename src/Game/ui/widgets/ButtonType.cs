/// <summary>The page type a docker button opens.</summary>
public enum ButtonType
{
    LeaderBoard = 0,
    Shop = 1,
    Main = 2,
    Character = 3,
    BattlePass = 4,
}
