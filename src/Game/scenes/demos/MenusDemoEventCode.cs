namespace Game.Scenes.Demos;

/// <summary>Event codes the menus demo's docker raises: one for any page change, one per page.</summary>
public enum MenusDemoEventCode
{
    AnyPage,
    LeaderBoard,
    Shop,
    Main,
    Character,
    BattlePass,
}
