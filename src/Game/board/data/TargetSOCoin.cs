/// <summary>An obstacle kind that credits coins when it breaks.</summary>
public sealed class TargetSOCoin : TargetSO
{
    /// <summary>Standard coins credited when the obstacle breaks.</summary>
    public int coinAmount;
}
