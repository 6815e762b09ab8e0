using System.Globalization;
using System.Text;
using Engine.Core;
using Engine.Logging;
using Zentrel.Events;
using EngineLog = Engine.Logging.Log;

namespace QuorvGames.Log;

/// <summary>
/// Copies every message of the engine log into a file in the data folder's "Log" folder, one entry per
/// message, with stack traces for the types the configuration selects. Messages may arrive on any
/// thread: one lock covers composing, writing, flushing and closing.
/// </summary>
public static class QGFileLogHandler
{
    public const int k_OneKb = 1024;
    public const int k_BufferSize = 16384;
    public const string k_FolderName = "Log";
    public const string k_TimeStampFormat = "ddMMHHmmsstt";
    public const string k_StackTraceHead = "\nStackTrace:\n";

    // More runs in the same second on the same device than this is no longer a plausible accident.
    private const int MaxNameAttempts = 1000;

    private static readonly object s_Gate = new();
    private static LogConfig m_LogConfig;
    private static StreamWriter? m_StreamWriter;
    private static StringBuilder? m_StringBuilder;
    private static int s_PreviousTraceMask;

    // Set while this thread writes: a failure it logs must not come back into the handler.
    [ThreadStatic] private static bool s_Writing;

    /// <summary>The open file, or null while the handler is closed.</summary>
    internal static string? FilePath { get; private set; }

    /// <summary>Opens the file only when developer mode and the save switch of the game data are both on.</summary>
    [StartHook(StartMoment.EngineInitialized)]
    public static void OnEngineInitialized()
    {
        var gameData = GameDataSO.Instance;
        if (gameData != null && gameData.isSaveLogFile) Initialize(gameData.logConfig);
    }

    /// <summary>
    /// Opens a new file and registers the handlers. A failure to make the folder or the file throws
    /// before anything is registered, so the game runs on without a log file.
    /// </summary>
    public static void Initialize(LogConfig logConfig)
    {
        // A second opening (a new world in one process) ends the first file cleanly.
        Close();
        var folder = Path.Combine(Application.PersistentDataPath, k_FolderName);
        var name = BuildFileName(Application.ProductName, Application.Version, Application.DeviceName, Application.DeviceModel, DateTime.Now);
        Directory.CreateDirectory(folder);
        var stream = OpenNew(folder, name, out var path);
        lock (s_Gate)
        {
            m_StreamWriter = new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { AutoFlush = false };
            m_StringBuilder = new StringBuilder(k_OneKb);
            m_LogConfig = logConfig;
            FilePath = path;
            s_PreviousTraceMask = EngineLog.StackTraceMask;
            EngineLog.StackTraceMask = s_PreviousTraceMask | (int)logConfig.saveStackTraceLogType;
        }
        EngineLog.MessageLogged += OnLogMessageReceived;
        GameEventHandler.AddActionEvent(ApplicationLifecycleEventCode.OnApplicationPause, Flush);
        GameEventHandler.AddActionEvent(ApplicationLifecycleEventCode.OnApplicationQuit, Close);
    }

    /// <summary>Writes one entry; an absent or empty message, or one after the close, writes nothing.</summary>
    public static void OnLogMessageReceived(string logMessage, string stackTrace, LogType type)
    {
        if (string.IsNullOrEmpty(logMessage) || s_Writing) return;
        lock (s_Gate)
        {
            if (m_StreamWriter == null) return;
            s_Writing = true;
            try
            {
                m_StreamWriter.WriteLine(FormatLogMessage(logMessage, stackTrace, type));
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException or UnauthorizedAccessException)
            {
                EngineLog.Error($"The log file could not be written: {e.Message}");
            }
            finally
            {
                s_Writing = false;
            }
        }
    }

    /// <summary>"{time} - {type}: {message}", then the stack trace without its last character when it goes in.</summary>
    public static string FormatLogMessage(string logMessage, string stackTrace, LogType type)
    {
        lock (s_Gate)
        {
            var builder = m_StringBuilder ?? new StringBuilder(k_OneKb);
            builder.Clear();
            builder.AppendFormat(CultureInfo.CurrentCulture, "{0} - {1}: {2}", DateTime.Now, type, logMessage);
            if (IsAbleToSaveStackTrace(stackTrace, type))
                builder.Append(k_StackTraceHead).Append(stackTrace, 0, stackTrace.Length - 1);
            return builder.ToString();
        }
    }

    public static bool IsAbleToSaveStackTrace(string? stackTrace, LogType type)
    {
        if (string.IsNullOrEmpty(stackTrace) || stackTrace.Length < 2) return false;
        var bit = (int)type;
        if (bit < 0 || bit > 4) return false;
        return ((int)m_LogConfig.saveStackTraceLogType & (1 << bit)) != 0;
    }

    /// <summary>The file's name from its pieces, each made safe as one file name: no folder can be named through them.</summary>
    internal static string BuildFileName(string productName, string version, string deviceName, string deviceModel, DateTime openedAt)
    {
        var stamp = openedAt.ToString(k_TimeStampFormat, CultureInfo.CurrentCulture);
        return string.Join("_", Safe(productName), Safe(version), Safe(deviceName), Safe(deviceModel), Safe(stamp)) + ".log";
    }

    private static void Flush()
    {
        lock (s_Gate) m_StreamWriter?.Flush();
    }

    private static void Close()
    {
        lock (s_Gate)
        {
            if (m_StreamWriter == null) return;
            // Unregistered first, so nothing logged while the file closes can reach it.
            EngineLog.MessageLogged -= OnLogMessageReceived;
            var writer = m_StreamWriter;
            m_StreamWriter = null;
            m_StringBuilder = null;
            FilePath = null;
            EngineLog.StackTraceMask = s_PreviousTraceMask;
            GameEventHandler.RemoveActionEvent(ApplicationLifecycleEventCode.OnApplicationPause, Flush);
            GameEventHandler.RemoveActionEvent(ApplicationLifecycleEventCode.OnApplicationQuit, Close);
            try
            {
                writer.Flush();
            }
            finally
            {
                writer.Dispose();
            }
        }
    }

    /// <summary>Creates the file, never opening one that exists: a clash takes "_2", "_3", ... before the extension.</summary>
    private static FileStream OpenNew(string folder, string name, out string path)
    {
        var stem = Path.GetFileNameWithoutExtension(name);
        var extension = Path.GetExtension(name);
        for (var attempt = 1; ; attempt++)
        {
            path = Path.Combine(folder, attempt == 1 ? name : $"{stem}_{attempt}{extension}");
            try
            {
                return new FileStream(path, FileMode.CreateNew, FileAccess.ReadWrite, FileShare.ReadWrite, k_BufferSize);
            }
            catch (IOException) when (File.Exists(path) && attempt < MaxNameAttempts)
            {
            }
        }
    }

    private static string Safe(string piece)
    {
        var invalid = Path.GetInvalidFileNameChars();
        var chars = (piece ?? string.Empty).ToCharArray();
        for (var i = 0; i < chars.Length; i++)
            if (chars[i] is '/' or '\\' || Array.IndexOf(invalid, chars[i]) >= 0) chars[i] = '_';
        return new string(chars);
    }
}
