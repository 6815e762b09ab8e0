using Engine.Core;
using Engine.Routines;
using EngineLog = Engine.Logging.Log;

namespace QuorvGames.Analytics;

/// <summary>
/// Sends events as app events of the social network's SDK. It initialises the SDK when created and
/// holds each event until the SDK is ready.
/// </summary>
public class SocialAnalyticsService : AnalyticsService, LevelAchievedEvent.ILogger, LevelStartedEvent.ILogger
{
    private SocialSdk Sdk => SceneObject.Runtime.GetSystem<SocialSdk>();

    protected override void Awake()
    {
        if (Sdk.IsInitialized) Sdk.ActivateApp();
        else Sdk.Init(InitCallback, OnHideEngine);
    }

    public void LevelAchieved(int levelIndex)
    {
        logger.Log(string.Format("Social Log: level achieved {0}", levelIndex));
        SendEventLog("social_level_achieved", new Dictionary<string, object> { ["social_level"] = levelIndex });
    }

    public void LevelStarted(int levelIndex)
    {
        logger.Log(string.Format("Social Log: level started {0}", levelIndex));
        SendEventLog("level_started", new Dictionary<string, object> { ["social_level"] = levelIndex });
    }

    /// <summary>Sends without waiting: the event goes out once the SDK is ready.</summary>
    public override void SendEventLog(string eventKey, Dictionary<string, object> additionData) =>
        StartRoutine(SocialLog(eventKey, additionData));

    public void InitCallback()
    {
        if (Sdk.IsInitialized) Sdk.ActivateApp();
        else EngineLog.Info("Failed to Initialize the Social SDK");
    }

    /// <summary>The SDK covering or uncovering the game: time stands still while it is hidden.</summary>
    public void OnHideEngine(bool isGameShown) => Time.TimeScale = isGameShown ? 1f : 0f;

    private IEnumerator<Wait> SocialLog(string key, Dictionary<string, object> parameters)
    {
        logger.Log("Social Log attempt: " + key);
        while (!Sdk.IsInitialized) yield return Wait.NextFrame;
        logger.Log("Social Log: " + key);
        try
        {
            Sdk.LogAppEvent(key, null, parameters);
        }
        catch (Exception e)
        {
            // A failed send is reported here; nothing else would ever look at it.
            EngineLog.Error("Social Log failed: " + key);
            EngineLog.Exception(e);
        }
        yield return Wait.NextFrame;
    }
}
