/// <summary>A reward the publisher SDK reports with a mission: one virtual currency.</summary>
public readonly record struct KestrixReward(string RewardName, string CurrencyName, string CurrencyType, int Amount);
