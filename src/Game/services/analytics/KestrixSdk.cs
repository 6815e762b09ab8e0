using System.Text.Json;
using Engine.Core;
using Engine.Logging;

/// <summary>
/// The desktop's publisher SDK: each call is appended as one JSON line to "analytics.jsonl" in the
/// data folder. Advertisements are shown on the plugged ad screen as simulated panels; the ready
/// flags are settable and on by default. A runtime with no data folder (tests, tools) keeps the lines in memory only, so
/// nothing lands in a folder shared with other runs. A failed write is warned about once and never
/// reaches the game.
/// </summary>
public sealed class KestrixSdk : RuntimeSystem
{
    public const string FileName = "analytics.jsonl";

    private readonly List<string> _inMemory = new();
    private bool _warned;

    /// <summary>The journal file, or null when the runtime has no data folder.</summary>
    public string? FilePath => Runtime.DataFolder is { } folder ? Path.Combine(folder, FileName) : null;

    /// <summary>The lines recorded while there is no data folder.</summary>
    public IReadOnlyList<string> InMemoryLines => _inMemory;

    public void MissionStarted(in KestrixMission mission, Dictionary<string, object> data) =>
        Append(Line("mission_started", mission, data));

    public void MissionStep(in KestrixMission mission, Dictionary<string, object> data) =>
        Append(Line("mission_step", mission, data));

    public void MissionFailed(in KestrixMission mission, Dictionary<string, object> data, string failReason)
    {
        var line = Line("mission_failed", mission, data);
        line["fail_reason"] = failReason;
        Append(line);
    }

    public void MissionCompleted(in KestrixMission mission, Dictionary<string, object> data, in KestrixReward reward)
    {
        var line = Line("mission_completed", mission, data);
        line["reward"] = Reward(reward);
        Append(line);
    }

    public void MissionAbandoned(in KestrixMission mission, Dictionary<string, object> data, in KestrixReward reward)
    {
        var line = Line("mission_abandoned", mission, data);
        line["reward"] = Reward(reward);
        Append(line);
    }

    public bool IsRewardedReady { get; set; } = true;

    public bool IsInterstitialReady { get; set; } = true;

    public bool IsBannerReady { get; set; } = true;

    /// <summary>Where advertisements show; without one nothing can be shown.</summary>
    public IKestrixAdScreen? AdScreen { get; set; }

    /// <summary>
    /// Shows a rewarded video when it is ready and no other advertisement is on screen; true when it is
    /// being shown. The screen later calls <paramref name="onRewarded"/> when the reward is earned and
    /// <paramref name="onClosed"/> when the video closes.
    /// </summary>
    public bool TryShowRewarded(string placement, Action onRewarded, Action onClosed, KestrixAdReward reward, Dictionary<string, object> additionalData)
    {
        var shown = CanShow(IsRewardedReady);
        var line = AdLine("rewarded_ad", placement, shown);
        line["reward"] = new Dictionary<string, object>
        {
            ["name"] = reward.RewardName,
            ["items"] = reward.Items.Select(i => new Dictionary<string, object> { ["name"] = i.ItemName, ["type"] = i.ItemType, ["amount"] = i.Amount }).ToArray(),
        };
        line["data"] = additionalData;
        Append(line);
        if (shown) AdScreen!.ShowRewarded(placement, onRewarded, onClosed);
        return shown;
    }

    /// <summary>Shows an interstitial when it is ready and nothing else is on screen; the screen later calls <paramref name="onClosed"/>.</summary>
    public bool TryShowInterstitial(string placement, Action onClosed, Dictionary<string, object>? additionalData)
    {
        var shown = CanShow(IsInterstitialReady);
        var line = AdLine("interstitial_ad", placement, shown);
        if (additionalData != null) line["data"] = additionalData;
        Append(line);
        if (shown) AdScreen!.ShowInterstitial(placement, onClosed);
        return shown;
    }

    public void ShowBanner()
    {
        var shown = IsBannerReady && AdScreen != null;
        Append(AdLine("banner_shown", null, shown));
        if (shown) AdScreen!.SetBannerVisible(true);
    }

    public void HideBanner()
    {
        Append(new Dictionary<string, object> { ["event"] = "banner_hidden" });
        AdScreen?.SetBannerVisible(false);
    }

    public void GameStarted() => Append(new Dictionary<string, object> { ["event"] = "game_started" });

    /// <summary>
    /// A currency transaction: products received (a source) or spent (a sink), each one item of
    /// (name, type, amount).
    /// </summary>
    public void EconomyEvent(Dictionary<string, object> data, in KestrixTransaction transaction) =>
        Append(new Dictionary<string, object>
        {
            ["event"] = "economy",
            ["transaction"] = new Dictionary<string, object>
            {
                ["name"] = transaction.Name,
                ["type"] = transaction.Type,
                ["transaction_id"] = transaction.TransactionId,
                ["product_id"] = transaction.ProductId,
                ["location"] = transaction.Location,
                ["validated"] = transaction.Validated,
                [transaction.IsSource ? "received" : "spent"] = new object[]
                {
                    new Dictionary<string, object> { ["name"] = transaction.ItemName, ["type"] = transaction.ItemType, ["amount"] = transaction.Amount },
                },
            },
            ["data"] = data,
        });

    public void PowerUpUsed(string missionId, string missionType, int missionAttempt, string powerUpName) =>
        Append(new Dictionary<string, object>
        {
            ["event"] = "powerup_used",
            ["mission_id"] = missionId,
            ["mission_type"] = missionType,
            ["mission_attempt"] = missionAttempt,
            ["powerup_name"] = powerUpName,
        });

    private static Dictionary<string, object> Line(string name, in KestrixMission mission, Dictionary<string, object> data) => new()
    {
        ["event"] = name,
        ["mission"] = new Dictionary<string, object>
        {
            ["is_tutorial"] = mission.IsTutorial,
            ["mission_type"] = mission.MissionType,
            ["mission_name"] = mission.MissionName,
            ["mission_id"] = mission.MissionId,
            ["mission_attempt"] = mission.MissionAttempt,
        },
        ["data"] = data,
    };

    private bool CanShow(bool ready) => ready && AdScreen is { IsShowing: false };

    private static Dictionary<string, object> AdLine(string name, string? placement, bool shown)
    {
        var line = new Dictionary<string, object> { ["event"] = name };
        if (placement != null) line["placement"] = placement;
        line["shown"] = shown;
        return line;
    }

    private static Dictionary<string, object> Reward(in KestrixReward reward) => new()
    {
        ["name"] = reward.RewardName,
        ["currencies"] = new object[]
        {
            new Dictionary<string, object> { ["name"] = reward.CurrencyName, ["type"] = reward.CurrencyType, ["amount"] = reward.Amount },
        },
    };

    /// <summary>One line of the journal; the desktop's other stand-in SDKs write through here too.</summary>
    internal void Append(Dictionary<string, object> line)
    {
        var text = JsonSerializer.Serialize(line);
        if (FilePath is not { } file)
        {
            _inMemory.Add(text);
            return;
        }
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.AppendAllText(file, text + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (_warned) return;
            _warned = true;
            Log.Warning($"Analytics could not be written to {FilePath}: {e.Message}");
        }
    }
}
