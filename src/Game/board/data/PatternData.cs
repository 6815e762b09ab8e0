/// <summary>One refill of the dock: the dock shuffles a copy and takes one entry per holder.</summary>
public sealed class PatternData
{
    public List<BubbleData> bubbleDatas = new();
}
