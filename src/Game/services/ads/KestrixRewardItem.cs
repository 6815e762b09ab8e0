/// <summary>One product item of a rewarded-video reward: its name, type and amount.</summary>
public readonly record struct KestrixRewardItem(string ItemName, string ItemType, int Amount);
