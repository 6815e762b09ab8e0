namespace Game.Scenes.Demos;

/// <summary>What the rewards demo keeps in its save file.</summary>
public sealed class RewardsDemoData : SavedData
{
    public int chestsOpened;
    public int dailyGifts;
}
