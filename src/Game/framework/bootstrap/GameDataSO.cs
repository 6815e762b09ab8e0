using System.Text.Json.Serialization;
using QuorvGames.Log;

/// <summary>Developer mode and the log configuration; every log switch counts only in developer mode.</summary>
public sealed class GameDataSO : SingletonSO<GameDataSO>
{
    [JsonInclude] internal bool m_IsDevMode;
    [JsonInclude] internal LogConfig m_LogConfig;

    public bool isDevMode => m_IsDevMode;

    public bool isEnableLogOnBuild => m_IsDevMode && m_LogConfig.isEnableLogOnBuild;

    public bool isSaveLogFile => m_IsDevMode && m_LogConfig.isSaveLogFile;

    public LogConfig logConfig => m_LogConfig;
}
