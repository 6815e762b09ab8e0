/*
 * Translates level, power-up and game-start events into publisher SDK calls. Each level method
 * builds a dictionary of named blocks from the level data it is handed, pairs it with a mission
 * record, and calls the SDK method for that outcome. The numbers are read during the call, so the
 * level data has to be brought up to date before the event is raised. The class declares no fields
 * besides constants, which leaves the level data as the one source of the figures.
 */
using System.Globalization;
using QuorvGames.Analytics;

/// <summary>Reports the level's mission events to the publisher SDK, with the live numbers of the level data.</summary>
public class KestrixAnalyticServices : AnalyticsService, MainLevelEvent.ILogger, GameEvent.ILogger, PowerUpEvent.ILogger
{
    /// <summary>
    /// Sent as the type of every mission here; the levelType arguments are not read.
    /// </summary>
    private const string MissionType = "main";
    private const string Coin = "coin";
    private const string Soft = "soft";

    /// <summary>
    /// Looked up at each use from the runtime that owns the scene object, not cached.
    /// </summary>
    private KestrixSdk Sdk => SceneObject.Runtime.GetSystem<KestrixSdk>();

    /// <summary>The generic event has no counterpart in the publisher SDK.</summary>
    public override void SendEventLog(string eventKey, Dictionary<string, object> additionData) { }

    public virtual void MainLevelStarted(string levelType, string levelNumber, GA_LevelData info)
    {
        // Sends just the target and the balance, both set by the level data right before it
        // reports the start.
        var data = new Dictionary<string, object>
        {
            ["gameplay_data"] = new Dictionary<string, int> { ["target_score"] = info.LevelGameplayData.TargetScore },
            ["economy_data"] = new Dictionary<string, int> { ["coin_balance"] = info.LevelEconomyData.CoinBalance },
        };
        Sdk.MissionStarted(Mission(levelNumber, info), data);
    }

    public virtual void MainLevelStep(string levelType, string levelNumber, GA_LevelData info)
    {
        // A step has no reason argument, so the reason comes from the static property that the
        // lose panel sets, not from the mission data.
        var data = new Dictionary<string, object> { ["fail_reason"] = GA_LevelData.FailReason };
        AddFullBlocks(data, info);
        Sdk.MissionStep(Mission(levelNumber, info), data);
    }

    public virtual void MainLevelFailed(string levelType, string levelNumber, string failReason, GA_LevelData info)
    {
        // The reason travels twice: here from the argument, and below as the SDK's own parameter
        // from the mission data. The level data stores the reason before sending it, so the two
        // agree.
        var data = new Dictionary<string, object> { ["fail_reason"] = failReason };
        AddFullBlocks(data, info);
        Sdk.MissionFailed(Mission(levelNumber, info), data, info.LevelMissionData.MissionFailReason);
    }

    public virtual void MainLevelCompleted(string levelType, string levelNumber, GA_LevelData info)
    {
        var data = new Dictionary<string, object>();
        AddFullBlocks(data, info);
        Sdk.MissionCompleted(Mission(levelNumber, info), data, Reward(info));
    }

    public virtual void MainLevelAbandoned(string levelType, string levelNumber, GA_LevelData info)
    {
        // Built by hand because the gameplay block carries the time alone, without the target and
        // reached scores that AddFullBlocks would add.
        var data = new Dictionary<string, object>
        {
            ["gameplay_data"] = new Dictionary<string, int> { ["time_in_level"] = info.LevelGameplayData.TimeInLevel },
            ["economy_data"] = EconomyBlock(info),
            ["boosters_data"] = BoostersBlock(info),
            ["monetization_data"] = MonetizationBlock(info),
        };
        Sdk.MissionAbandoned(Mission(levelNumber, info), data, Reward(info));
    }

    public virtual void GameStarted() => Sdk.GameStarted();

    /// <summary>Coins received at <paramref name="location"/>; the currency type and item id are not reported.</summary>
    public void LogSourceEvent(CurrencyType currencyType, int amount, string location, string itemId, GA_LevelData info) =>
        Sdk.EconomyEvent(MissionDataBlock(info), Transaction(isSource: true, amount, location));

    /// <summary>Coins spent at <paramref name="location"/>; the currency type and item id are not reported.</summary>
    public void LogSinkEvent(CurrencyType currencyType, int amount, string location, string itemId, GA_LevelData info) =>
        Sdk.EconomyEvent(MissionDataBlock(info), Transaction(isSource: false, amount, location));

    /// <summary>The running mission as one block, the form rewarded requests and transactions carry.</summary>
    public static Dictionary<string, object> MissionDataBlock(GA_LevelData info)
    {
        var mission = info.LevelMissionData;
        // Mission 7 on its third attempt gives mission_name main_7, mission_id 7 and
        // mission_attempt 3, the last two as numbers, where the mission record sends the id as
        // text.
        return new Dictionary<string, object>
        {
            ["mission_data"] = new Dictionary<string, object>
            {
                ["mission_type"] = MissionType,
                ["mission_name"] = string.Format(CultureInfo.InvariantCulture, "main_{0}", mission.MissionID),
                ["mission_id"] = mission.MissionID,
                ["mission_attempt"] = mission.MissionAttempt,
            },
        };
    }

    public virtual void LogPowerupEvent(string powerUpName, GA_LevelData info)
    {
        // Power-ups have their own SDK call with loose values, so no mission record is built;
        // reading the attempt goes to the stored settings.
        var mission = info.LevelMissionData;
        Sdk.PowerUpUsed(mission.MissionID.ToString(CultureInfo.InvariantCulture), MissionType, mission.MissionAttempt, powerUpName);
    }

    /// <summary>
    /// The name is built from levelNumber and the id from the level data. The level data derives
    /// its number from the same id, so main_7 goes with id 7; a caller passing another number would
    /// split them.
    /// </summary>
    private static KestrixMission Mission(string levelNumber, GA_LevelData info)
    {
        var mission = info.LevelMissionData;
        return new KestrixMission(false, MissionType, MissionType + "_" + levelNumber,
            mission.MissionID.ToString(CultureInfo.InvariantCulture), mission.MissionAttempt);
    }

    /// <summary>
    /// Direction, amount and location are all that vary; the one location fills three positions.
    /// </summary>
    private static KestrixTransaction Transaction(bool isSource, int amount, string location) =>
        new(Coin, Soft, isSource, Coin, Soft, amount, location, location, location, Validated: false);

    /// <summary>
    /// The amount is the one set at level start, 5 coins from LevelReward, and is 0 before a first
    /// start.
    /// </summary>
    private static KestrixReward Reward(GA_LevelData info) =>
        new("Virtual Currency", Coin, Soft, info.LevelMissionData.MissionReward);

    /// <summary>
    /// Writes into the caller's dictionary by key, so a fail_reason put there earlier stays, while
    /// a block already under one of these names would be replaced.
    /// </summary>
    private static void AddFullBlocks(Dictionary<string, object> data, GA_LevelData info)
    {
        var gameplay = info.LevelGameplayData;
        data["gameplay_data"] = new Dictionary<string, int>
        {
            ["time_in_level"] = gameplay.TimeInLevel,
            ["target_score"] = gameplay.TargetScore,
            ["reached_score"] = gameplay.ReachedScore,
        };
        data["economy_data"] = EconomyBlock(info);
        data["boosters_data"] = BoostersBlock(info);
        data["monetization_data"] = MonetizationBlock(info);
    }

    /// <summary>
    /// The balance is the one taken at level start, not a live figure: starting with 500 coins and
    /// spending 300 still sends 500 beside the coins spent.
    /// </summary>
    private static Dictionary<string, int> EconomyBlock(GA_LevelData info) => new()
    {
        ["coin_balance"] = info.LevelEconomyData.CoinBalance,
        ["coin_spent"] = info.LevelEconomyData.CoinSpent,
    };

    private static Dictionary<string, int> BoostersBlock(GA_LevelData info) => new() { ["booster_used"] = info.LevelBoosterData.BoosterUsed };

    private static Dictionary<string, int> MonetizationBlock(GA_LevelData info) => new() { ["rv_watched"] = info.LevelMonetizationData.RVWatched };
}
