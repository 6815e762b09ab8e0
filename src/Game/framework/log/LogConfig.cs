/*
 * Carries the log settings as a value, so each holder has its own copy. GameDataSO combines the
 * two booleans with developer mode, while the file log handler reads the trace types directly.
 */
using System.Text.Json.Serialization;

namespace QuorvGames.Log;

/// <summary>The raw log switches; the game-data asset lets them count only in developer mode.</summary>
public struct LogConfig
{
    [JsonInclude] internal bool m_IsEnableLogOnBuild;
    [JsonInclude] internal bool m_IsSaveLogFile;
    /// <summary>
    /// A bit mask: Error | Exception is 1 + 16 = 17, which selects those two types.
    /// </summary>
    [JsonInclude] internal StackTraceLogType m_SaveStackTraceLogType;

    public LogConfig(bool isEnableLogOnBuild, bool isSaveLogFile, StackTraceLogType saveStackTraceLogType)
    {
        m_IsEnableLogOnBuild = isEnableLogOnBuild;
        m_IsSaveLogFile = isSaveLogFile;
        m_SaveStackTraceLogType = saveStackTraceLogType;
    }

    public readonly bool isEnableLogOnBuild => m_IsEnableLogOnBuild;

    public readonly bool isSaveLogFile => m_IsSaveLogFile;

    public readonly StackTraceLogType saveStackTraceLogType => m_SaveStackTraceLogType;
}
