using System.Globalization;
using Engine.Core;
using QuorvGames.Analytics;
using QuorvGames.Utils;

/// <summary>
/// The running level's numbers as analytics reports them (which mission, which attempt, time, coins,
/// boosters). Reporting never changes play: without an analytics manager the numbers are still kept.
/// </summary>
public partial class GA_LevelData : Component
{
    public const int LevelReward = 5;
    public const int LevelTargetScore = 100;

    private static GA_LevelData? s_Instance;

    public float startTime;

    /// <summary>Why the current loss happened, as the lose panel chose it.</summary>
    public static string FailReason = "out of space both";

    public PPrefIntVariable? currentLevelIndex;

    public CurrencyDictionarySO? currencyDictionarySO;

    public MissionData missionData = new();
    public GameplayData gameplayData = new();
    public EconomyData economyData = new();
    public BoosterData boosterData = new();
    public MonetizationData monetizationData = new();

    /// <summary>The live instance; callers do not check it, so a scene that plays levels holds one.</summary>
    public static GA_LevelData? Instance => RuntimeScope.IsLive(s_Instance) ? s_Instance : null;

    public MissionData LevelMissionData => missionData;
    public GameplayData LevelGameplayData => gameplayData;
    public EconomyData LevelEconomyData => economyData;
    public BoosterData LevelBoosterData => boosterData;
    public MonetizationData LevelMonetizationData => monetizationData;

    protected override void Awake()
    {
        if (Instance == null) s_Instance = this;
        else SceneObject.Destroy(SceneObject);
    }

    /// <summary>Starts the level's numbers, counts an attempt and reports the start. The arguments are ignored.</summary>
    public void HandleOnStartLevel(object[] parameters)
    {
        startTime = Time.Now;
        missionData.MissionID = (currentLevelIndex?.value ?? 0) + 1;
        missionData.MissionAttempt += 1;
        missionData.MissionReward = LevelReward;
        gameplayData.TargetScore = LevelTargetScore;
        gameplayData.ReachedScore = 0;
        economyData.CoinBalance = (int)StandardBalance();
        boosterData.BoosterUsed = 0;
        monetizationData.RVWatched = 0;
        Send(static (m, l) => m.MainLevelStarted(l.missionData.MissionType, l.LevelNumber, l));
    }

    /// <summary>Reports the play-on step; the time in level still holds its last value.</summary>
    public void HandleOnPlayOn() =>
        Send(static (m, l) => m.MainLevelStep(l.missionData.MissionType, l.LevelNumber, l));

    public void HandleOnWinLevel()
    {
        UpdateTimeInLevel();
        Send(static (m, l) => m.MainLevelCompleted(l.missionData.MissionType, l.LevelNumber, l));
    }

    /// <summary>Counts one booster use and reports it under the booster's name.</summary>
    public void HandleOnUseBooster(string boosterType)
    {
        boosterData.BoosterUsed += 1;
        var manager = AnalyticsManager.Instance;
        if (manager != null) manager.LogPowerupEvent(boosterType, this);
    }

    private string LevelNumber => missionData.MissionID.ToString(CultureInfo.InvariantCulture);

    private void UpdateTimeInLevel() => gameplayData.TimeInLevel = (int)(Time.Now - startTime);

    private float StandardBalance() =>
        currencyDictionarySO != null && currencyDictionarySO.TryGetValue(CurrencyType.Standard, out var standard) ? standard.value : 0f;

    private void Send(Action<AnalyticsManager, GA_LevelData> send)
    {
        var manager = AnalyticsManager.Instance;
        if (manager != null) send(manager, this);
    }
}
