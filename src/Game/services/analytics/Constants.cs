/// <summary>Named numbers of the game's economy and rules.</summary>
public static class Constants
{
    public const int WIN_REWARD_STANDARD = 5;
    public const int PLAY_ON_PRICE = 300;
    public const int REWARDED_AD_STANDARD = 300;
    public const int STREAK_REWARD = 1;
    public const int BUBBLES_MATCH = 80;
}
