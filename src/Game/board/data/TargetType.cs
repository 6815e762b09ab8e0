/// <summary>The kind of an obstacle as authored; kept for the designers, not read in play.</summary>
public enum TargetType
{
    Normal = 0,
    Boss = 1,
    Special = 2,
}
