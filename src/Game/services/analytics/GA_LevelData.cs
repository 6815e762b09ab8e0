using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Core;
using QuorvGames.Analytics;
using QuorvGames.Utils;
using Zentrel.Events;

/// <summary>
/// The running level's numbers as analytics reports them (which mission, which attempt, time, coins,
/// boosters, videos). Reporting never changes play: without an analytics manager the numbers are still kept.
/// </summary>
public partial class GA_LevelData : Component
{
    public const int LevelReward = 5;
    public const int LevelTargetScore = 100;
    public const string DefaultFailReason = "out of space both";

    private static readonly JsonSerializerOptions RecordJson = new() { IncludeFields = true };

    private static GA_LevelData? s_Instance;
    private static Runtime? s_World;
    private static string s_FailReason = DefaultFailReason;

    public float startTime;

    public PPrefIntVariable? currentLevelIndex;

    public CurrencyDictionarySO? currencyDictionarySO;

    public MissionData missionData = new();
    public GameplayData gameplayData = new();
    public EconomyData economyData = new();
    public BoosterData boosterData = new();
    public MonetizationData monetizationData = new();

    /// <summary>The live instance; callers do not check it, so a scene that plays levels holds one.</summary>
    public static GA_LevelData? Instance => RuntimeScope.IsLive(s_Instance) ? s_Instance : null;

    /// <summary>Why the current loss happened, as the lose panel chose it; starts over with each runtime.</summary>
    public static string FailReason
    {
        get
        {
            RenewScope();
            return s_FailReason;
        }
        set
        {
            RenewScope();
            s_FailReason = value;
        }
    }

    public MissionData LevelMissionData => missionData;
    public GameplayData LevelGameplayData => gameplayData;
    public EconomyData LevelEconomyData => economyData;
    public BoosterData LevelBoosterData => boosterData;
    public MonetizationData LevelMonetizationData => monetizationData;

    protected override void Awake()
    {
        if (Instance == null) s_Instance = this;
        else SceneObject.Destroy(SceneObject);
        // A duplicate listens too until its destruction at the end of the frame undoes this.
        GameEventHandler.AddActionEvent(EconomyEventCode.ConsumeResource, HandleOnSpendCurrency);
        GameEventHandler.AddActionEvent(AdvertisingEventCode.OnCloseAd, OnCloseRVAds);
        ProgressBarUI.OnProgressChanged += HandleOnUpdateGoal;
    }

    protected override void OnDestroy()
    {
        GameEventHandler.RemoveActionEvent(EconomyEventCode.ConsumeResource, HandleOnSpendCurrency);
        GameEventHandler.RemoveActionEvent(AdvertisingEventCode.OnCloseAd, OnCloseRVAds);
        ProgressBarUI.OnProgressChanged -= HandleOnUpdateGoal;
    }

    /// <summary>Quitting mid-level gives the level up.</summary>
    protected override void OnApplicationQuit() => SendAbandoned();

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

    /// <summary>The loss the player gave up on with a try-again.</summary>
    public void HandleOnLoseLevel(string failReason)
    {
        UpdateTimeInLevel();
        missionData.MissionFailReason = failReason;
        Send(static (m, l) => m.MainLevelFailed(l.missionData.MissionType, l.LevelNumber, l.missionData.MissionFailReason, l));
    }

    /// <summary>Takes [won, reason]: keeps the reason of a loss and the time in level; sends nothing.</summary>
    public void HandleOnEndLevel(object[] parameters)
    {
        if (parameters.Length < 1 || parameters[0] is not bool won) return;
        if (!won)
        {
            if (parameters.Length < 2 || parameters[1] is not string reason) return;
            missionData.MissionFailReason = reason;
        }
        UpdateTimeInLevel();
    }

    public void HandleOnRestartLevel() => SendAbandoned();

    /// <summary>Counts one booster use and reports it under the booster's name.</summary>
    public void HandleOnUseBooster(string boosterType)
    {
        boosterData.BoosterUsed += 1;
        var manager = AnalyticsManager.Instance;
        if (manager != null) manager.LogPowerupEvent(boosterType, this);
    }

    /// <summary>Every closed advertisement counts, rewarded or not.</summary>
    public void OnCloseRVAds() => monetizationData.RVWatched += 1;

    /// <summary>Takes [currency, amount]; only standard coins count, in whole coins.</summary>
    public void HandleOnSpendCurrency(object[] parameters)
    {
        if (parameters.Length < 2 || parameters[0] is not CurrencyType currency || parameters[1] is not float amount) return;
        if (currency == CurrencyType.Standard) economyData.CoinSpent += (int)amount;
    }

    /// <summary>The win progress (0..1) as a whole percentage, halves to even.</summary>
    public void HandleOnUpdateGoal(float progress)
    {
        var percent = progress * 100f;
        gameplayData.ReachedScore = (int)MathF.Round(percent, MidpointRounding.ToEven);
    }

    /// <summary>The component's stored fields as JSON; asset references appear as their content paths.</summary>
    public override string ToString() => new JsonObject
    {
        ["startTime"] = startTime,
        ["currentLevelIndex"] = currentLevelIndex?.AssetPath,
        ["currencyDictionarySO"] = currencyDictionarySO?.AssetPath,
        ["missionData"] = JsonSerializer.SerializeToNode(missionData, RecordJson),
        ["gameplayData"] = JsonSerializer.SerializeToNode(gameplayData, RecordJson),
        ["economyData"] = JsonSerializer.SerializeToNode(economyData, RecordJson),
        ["boosterData"] = JsonSerializer.SerializeToNode(boosterData, RecordJson),
        ["monetizationData"] = JsonSerializer.SerializeToNode(monetizationData, RecordJson),
    }.ToJsonString();

    private string LevelNumber => missionData.MissionID.ToString(CultureInfo.InvariantCulture);

    private void SendAbandoned() =>
        Send(static (m, l) => m.MainLevelAbandoned(l.missionData.MissionType, l.LevelNumber, l));

    private void UpdateTimeInLevel() => gameplayData.TimeInLevel = (int)(Time.Now - startTime);

    private float StandardBalance() =>
        currencyDictionarySO != null && currencyDictionarySO.TryGetValue(CurrencyType.Standard, out var standard) ? standard.value : 0f;

    private void Send(Action<AnalyticsManager, GA_LevelData> send)
    {
        var manager = AnalyticsManager.Instance;
        if (manager != null) send(manager, this);
    }

    private static void RenewScope()
    {
        if (RuntimeScope.Renew(ref s_World)) s_FailReason = DefaultFailReason;
    }
}
