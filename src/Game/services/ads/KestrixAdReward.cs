/// <summary>The reward record passed with a rewarded-video request: a reward name and its product items (empty for none).</summary>
public sealed class KestrixAdReward
{
    public string RewardName { get; set; } = string.Empty;

    public List<KestrixRewardItem> Items { get; } = new();

    public bool IsEmpty => RewardName.Length == 0 && Items.Count == 0;
}
