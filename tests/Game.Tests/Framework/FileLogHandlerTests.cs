/*
 * Checks the log file writer: which entries carry a stack trace, when buffered text reaches the
 * disk, how the file is named and when it is opened at all. Each test runs in a temporary data
 * folder with a notifier component that turns the runtime's pause and quit into the events the
 * handler reacts to. Open starts the handler and gives the path, log calls feed it, and Quit
 * closes the file before its final content is read. The handler's state is static, so a file left
 * open would carry over into the next test.
 */
using System.Text;
using System.Text.RegularExpressions;
using Engine.Core;
using Engine.Logging;
using Engine.Testing;
using Game.Tests.Variables;
using QuorvGames.Log;
using Zentrel.Events;

namespace Game.Tests.Framework;

public sealed class FileLogHandlerTests : IDisposable
{
    /// <summary>
    /// Ends each entry in the file. Inside an entry the message and trace are joined by a plain
    /// "\n", so the two differ on Windows.
    /// </summary>
    private static readonly string Line = Environment.NewLine;

    private readonly TempFolder _data = new();
    private readonly HeadlessRuntime _headless;

    public FileLogHandlerTests()
    {
        _headless = new HeadlessRuntime(_data.Path);
        new SceneObject("notifier").AddComponent<ApplicationLifecycleEventNotifier>();
    }

    public void Dispose()
    {
        // A non-null FilePath means the file is still open, as after the pause test. It has to be
        // closed before the temporary folder is deleted.
        if (QGFileLogHandler.FilePath != null) GameEventHandler.Invoke(ApplicationLifecycleEventCode.OnApplicationQuit, Array.Empty<object>());
        _headless.Dispose();
        _data.Dispose();
    }

    private string LogFolder => Path.Combine(_data.Path, QGFileLogHandler.k_FolderName);

    /// <summary>
    /// Callers keep the returned path, because FilePath goes back to null on quit.
    /// </summary>
    private string Open(StackTraceLogType mask)
    {
        QGFileLogHandler.Initialize(new LogConfig(false, true, mask));
        return QGFileLogHandler.FilePath!;
    }

    /// <summary>The file as it stands on disk, read beside the open writer.</summary>
    private static string Read(string path)
    {
        // Sharing must allow writing, since the handler may still hold the file open for writing.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream, Encoding.UTF8);
        return reader.ReadToEnd();
    }

    private void Quit() => _headless.Runtime.Quit();

    [Fact]
    public void A_masked_type_gets_its_trace_minus_the_last_character_and_another_type_none()
    {
        var path = Open(StackTraceLogType.Warning);

        Log.Info("plain");
        // The trace loses its last character, here the trailing newline, so the entry ends in "at
        // Two()" and the line ending. The next call passes no trace, so one is captured and must
        // name this test method.
        Log.Write(LogType.Warning, "given", "at One()\nat Two()\n");
        Log.Warning("captured");
        Quit();

        var text = Read(path);
        Assert.Matches(new Regex(@"^.+ - Log: plain$", RegexOptions.Multiline), text);
        Assert.Contains(" - Log: plain" + Line, text);
        Assert.Contains(" - Warning: given\nStackTrace:\nat One()\nat Two()" + Line, text);
        Assert.Matches(new Regex(@" - Warning: captured\nStackTrace:\n.*" + nameof(A_masked_type_gets_its_trace_minus_the_last_character_and_another_type_none)), text);
        Assert.DoesNotContain("plain" + Line + "StackTrace", text);
    }

    /// <summary>
    /// Cutting the last character leaves "x" of "xy" but nothing of "x", and then the StackTrace
    /// heading is left out too.
    /// </summary>
    [Theory]
    [InlineData("x", "")]
    [InlineData("xy", "\nStackTrace:\nx")]
    [InlineData("", "")]
    public void A_trace_of_fewer_than_two_characters_is_never_written(string trace, string tail)
    {
        var path = Open(StackTraceLogType.Error | StackTraceLogType.Assert | StackTraceLogType.Warning | StackTraceLogType.Log | StackTraceLogType.Exception);

        Log.Write(LogType.Error, "short", trace);
        Quit();

        Assert.EndsWith(" - Error: short" + tail + Line, Read(path));
    }

    /// <summary>
    /// Each log type has its own bit: 0 selects none, 31 all five and 1 | 16 two. All five messages
    /// are written whatever the mask.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(31, 5)]
    [InlineData(1 | 16, 2)]
    public void The_mask_chooses_which_types_carry_a_trace(int mask, int traces)
    {
        var path = Open((StackTraceLogType)mask);

        foreach (var type in Enum.GetValues<LogType>()) Log.Write(type, $"message {type}", "trace\n");
        Quit();

        var text = Read(path);
        Assert.Equal(5, Regex.Matches(text, " - (Error|Assert|Warning|Log|Exception): message ").Count);
        Assert.Equal(traces, Regex.Matches(text, "StackTrace:").Count);
    }

    [Fact]
    public void An_empty_message_writes_nothing_at_all()
    {
        var path = Open(StackTraceLogType.Log);

        Log.Write(LogType.Log, "", "trace\n");
        Quit();

        // The type is in the mask and a trace is given, yet the empty message suppresses the whole
        // entry, so the file stays at zero bytes.
        Assert.Equal(0, new FileInfo(path).Length);
    }

    [Fact]
    public void Pause_and_resume_each_flush_the_file()
    {
        var path = Open(StackTraceLogType.None);
        Log.Info("before the pause");
        // The entry is still in the writer's buffer, so the disk shows nothing until the pause
        // event flushes it. The same holds for the entry logged while paused, which the resume
        // flushes.
        Assert.Equal("", Read(path));

        _headless.Runtime.SetApplicationPaused(true);
        Assert.Contains("before the pause", Read(path));
        Log.Info("while paused");
        Assert.DoesNotContain("while paused", Read(path));

        _headless.Runtime.SetApplicationPaused(false);
        Assert.Contains("while paused", Read(path));
    }

    [Fact]
    public void After_the_quit_nothing_more_is_written_and_flushes_do_nothing()
    {
        var path = Open(StackTraceLogType.None);
        Log.Info("last words");

        Quit();
        Log.Info("after the quit");
        // Raises the pause event by hand after closing, to show that a late flush does not fail on
        // the closed writer.
        GameEventHandler.Invoke(ApplicationLifecycleEventCode.OnApplicationPause, new object[] { true });

        var text = Read(path);
        Assert.Contains("last words", text);
        Assert.DoesNotContain("after the quit", text);
        Assert.Null(QGFileLogHandler.FilePath);
        Assert.Equal(0, Log.StackTraceMask);
    }

    [Fact]
    public void Two_threads_logging_at_once_write_whole_entries()
    {
        var path = Open(StackTraceLogType.None);

        var threads = Enumerable.Range(0, 2).Select(id => new Thread(() =>
        {
            // The explicit empty trace keeps each entry to one line, so the whole-line pattern
            // below can spot entries that were torn or mixed.
            for (var i = 0; i < 1000; i++) Log.Write(LogType.Log, $"thread {id} entry {i}", string.Empty);
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        Quit();

        var lines = Read(path).Split(Line, StringSplitOptions.RemoveEmptyEntries);
        var entries = lines.Select(l => Regex.Match(l, @"^.+ - Log: thread (\d) entry (\d+)$")).ToList();
        Assert.Equal(2000, entries.Count(m => m.Success));
        foreach (var id in new[] { "0", "1" })
        {
            // Entries of the two threads may interleave, but each thread's own numbers must run
            // from 0 to 999 in order.
            var order = entries.Where(m => m.Success && m.Groups[1].Value == id).Select(m => int.Parse(m.Groups[2].Value));
            Assert.Equal(Enumerable.Range(0, 1000), order);
        }
    }

    [Fact]
    public void A_failing_write_is_logged_once_without_coming_back_into_the_handler()
    {
        using var log = new CaptureSink();
        Open(StackTraceLogType.None);
        // Reaches the private static writer by its field name, so renaming m_StreamWriter breaks
        // this test at run time, not at compile time.
        var writer = (StreamWriter)typeof(QGFileLogHandler)
            .GetField("m_StreamWriter", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!
            .GetValue(null)!;
        // Closing the stream beneath the writer makes its next real write throw.
        writer.BaseStream.Dispose();

        // Four times the buffer size forces a write at once; a short message would stay in the
        // buffer and not fail here. The handler reports the failure through the log, which must
        // not lead it to write again.
        Log.Info(new string('x', 4 * QGFileLogHandler.k_BufferSize));

        Assert.Equal(1, log.Count(LogType.Error));
        Assert.True(log.Contains("The log file could not be written"));
    }

    [Fact]
    public void The_file_is_utf8_without_a_byte_order_mark()
    {
        var path = Open(StackTraceLogType.None);

        Log.Info("héllo ✓");
        Quit();

        var bytes = File.ReadAllBytes(path);
        // A UTF-8 byte order mark would start with 0xEF.
        Assert.NotEqual(0xEF, bytes[0]);
        Assert.Contains("héllo ✓", Encoding.UTF8.GetString(bytes));
    }

    [Fact]
    public void A_second_run_never_overwrites_the_file_of_the_first()
    {
        var first = Open(StackTraceLogType.None);
        Log.Info("first run");
        Quit();

        var second = Open(StackTraceLogType.None);
        Log.Info("second run");
        GameEventHandler.Invoke(ApplicationLifecycleEventCode.OnApplicationQuit, Array.Empty<object>());

        // Both files can be opened within the same second, so a time stamp alone would not keep
        // their names apart.
        Assert.NotEqual(first, second);
        Assert.Contains("first run", Read(first));
        Assert.DoesNotContain("second run", Read(first));
        Assert.Contains("second run", Read(second));
    }

    [Theory]
    [InlineData("a/../b")]
    [InlineData("..\\..\\up")]
    [InlineData("..")]
    public void Every_piece_of_the_name_stays_inside_the_log_folder(string deviceName)
    {
        // The name ends with an AM/PM mark, whose text depends on the culture.
        using var culture = new CultureScope(System.Globalization.CultureInfo.InvariantCulture);
        var name = QGFileLogHandler.BuildFileName("Jelly/Volley", "1.0\\2", deviceName, "model/x", new DateTime(2026, 3, 4, 15, 6, 7));

        Assert.DoesNotContain('/', name);
        Assert.DoesNotContain('\\', name);
        // Resolving the full path exposes any ".." that still climbs out, which the separator
        // checks alone would miss.
        Assert.Equal(LogFolder, Path.GetDirectoryName(Path.GetFullPath(Path.Combine(LogFolder, name))));
        // The stamp is day, month, hour, minute, second and AM/PM: 4 March, 15:06:07 gives
        // 0403150607PM.
        Assert.EndsWith("_040315060" + "7PM.log", name);
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void The_start_hook_opens_a_file_only_in_developer_mode_with_the_switch_on(bool devMode, bool saveFile, bool opens)
    {
        // The hook reads its switches from the shared game data, so they must be set before it is
        // called.
        GameDataSO.Instance!.m_IsDevMode = devMode;
        GameDataSO.Instance.m_LogConfig = new LogConfig(true, saveFile, StackTraceLogType.Error);

        QGFileLogHandler.OnEngineInitialized();
        Log.Info("booted");
        Quit();

        Assert.Equal(opens, Directory.Exists(LogFolder));
        if (opens) Assert.Contains("booted", Read(Directory.GetFiles(LogFolder).Single()));
    }

    [Fact]
    public void The_shipped_game_data_makes_no_log_folder()
    {
        QGFileLogHandler.OnEngineInitialized();
        Log.Info("booted");

        // The shipped data has its save switch on but developer mode off, and that alone keeps the
        // folder from being created.
        Assert.False(Directory.Exists(LogFolder));
    }
}
