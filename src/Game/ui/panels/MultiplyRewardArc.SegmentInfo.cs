public partial class MultiplyRewardArc
{
    /// <summary>One multiplier of the arch and its share of the arch's length.</summary>
    public record struct SegmentInfo(float weight, float multiplier);
}
