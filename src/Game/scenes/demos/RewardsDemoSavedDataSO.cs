namespace Game.Scenes.Demos;

/// <summary>The rewards demo's saved counts.</summary>
public sealed class RewardsDemoSavedDataSO : SavedDataSO<RewardsDemoData>
{
}
