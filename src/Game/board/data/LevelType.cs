/// <summary>The kind of a level: chooses its visuals, music and intro card.</summary>
public enum LevelType
{
    Normal = 0,
    Coin = 1,
    Boss = 2,
}
