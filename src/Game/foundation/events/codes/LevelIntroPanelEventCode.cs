/// <summary>
/// Identifies the start and the finish of a level intro.
/// </summary>
public enum LevelIntroPanelEventCode
{
    OnStartLevelIntro = 0,
    OnFinishLevelIntro = 1,
}
