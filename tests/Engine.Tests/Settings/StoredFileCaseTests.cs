/*
 * Puts damaged, denied or misplaced settings files on disk, opens StoredSettings on them and
 * checks the values, the warnings and the files left behind. A save goes through a temporary file,
 * moves the current file to .bak and then moves the new one into place, so loading can fall back
 * to the backup. ScriptedFiles wraps the real disk to refuse a read or to stop a save at a chosen
 * step. Tests about loading create their CaptureSink before Open, because the warnings are logged
 * there.
 */
using Engine.Logging;
using Engine.Settings;
using Engine.Tests.Core;

namespace Engine.Tests.Settings;

/// <summary>Damaged, unreadable or odd settings files: the game starts, says what it found, and loses no more than it must.</summary>
public class StoredFileCaseTests
{
    private static string MainFile(TempFolder dir) => dir.File(StoredSettings.FileName);
    private static string Bak(TempFolder dir) => dir.File(StoredSettings.FileName + ".bak");

    /// <summary>
    /// Puts a good entry, keep = 7, before the one under test, so each case can show that the
    /// damage stays with its own entry.
    /// </summary>
    private static string Entries(string inner) => "{\"version\":1,\"entries\":{\"keep\":{\"int\":7}," + inner + "}}";

    /// <summary>
    /// The cases cover entries that are not objects, values of the wrong type, two kinds at once,
    /// no kind at all and numbers out of range: 1e12 does not fit an int, and 1e39 is above the
    /// largest float, about 3.4e38.
    /// </summary>
    [Theory]
    [InlineData("\"bad\":null")]
    [InlineData("\"bad\":5")]
    [InlineData("\"bad\":{\"int\":null}")]
    [InlineData("\"bad\":{\"blob\":5}")]
    [InlineData("\"bad\":{\"int\":\"x\"}")]
    [InlineData("\"bad\":{\"int\":1.5}")]
    [InlineData("\"bad\":{\"int\":1e12}")]
    [InlineData("\"bad\":{\"string\":3}")]
    [InlineData("\"bad\":{\"int\":1,\"float\":2}")]
    [InlineData("\"bad\":{}")]
    [InlineData("\"bad\":{\"float\":1e39}")]
    [InlineData("\"bad\":{\"float\":-1e39}")]
    public void An_entry_of_an_unknown_shape_is_dropped_alone_with_a_warning_naming_it(string entry)
    {
        using var dir = new TempFolder();
        var text = Entries(entry);
        File.WriteAllText(MainFile(dir), text);
        using var log = new CaptureSink();
        var store = StoredSettings.Open(dir.Path);
        Assert.Equal(7, store.GetInt("keep"));
        Assert.False(store.HasKey("bad"));
        var warning = Assert.Single(log.Messages(LogType.Warning));
        Assert.Contains("'bad'", warning);
        Assert.Contains(MainFile(dir), warning);
        Assert.Equal(text, File.ReadAllText(MainFile(dir))); // nothing is rewritten just for reading
        // One bad entry does not make the whole file corrupt, so no copy is set aside.
        Assert.Empty(Directory.GetFiles(dir.Path, "*.corrupt-*"));
    }

    [Theory]
    [InlineData("float")]
    [InlineData("string")]
    public void Reading_an_entry_as_another_kind_warns_once_per_key_and_keeps_the_entry(string asKind)
    {
        using var dir = new TempFolder();
        var store = StoredSettings.Open(dir.Path);
        store.SetInt("coins", 12);
        store.Save();
        using var log = new CaptureSink();
        // Three reads with the wrong kind must produce a single warning, and each still returns
        // the caller's default.
        for (var i = 0; i < 3; i++)
        {
            if (asKind == "float") Assert.Equal(-1f, store.GetFloat("coins", -1f));
            else Assert.Equal("d", store.GetString("coins", "d"));
        }
        var warning = Assert.Single(log.Messages(LogType.Warning));
        Assert.Contains("'coins'", warning);
        Assert.Equal(12, store.GetInt("coins"));
        // Changing another key makes the store write the whole file again; coins must still be in
        // it as an int.
        store.SetInt("other", 1);
        store.Save();
        Assert.Equal(12, StoredSettings.Open(dir.Path).GetInt("coins"));
    }

    [Theory]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(float.NaN)]
    public void A_non_finite_number_is_refused_at_write_and_nothing_is_stored(float value)
    {
        using var dir = new TempFolder();
        var store = StoredSettings.Open(dir.Path);
        // Saved first, so IsDirty is false beforehand and a refused SetFloat that still marked the
        // store as changed would be noticed.
        store.SetFloat("balance", 2f);
        store.Save();
        Assert.Throws<ArgumentOutOfRangeException>(() => store.SetFloat("balance", value));
        // Tried on a new key as well, since a refusal must not leave an empty entry behind.
        Assert.Throws<ArgumentOutOfRangeException>(() => store.SetFloat("fresh", value));
        Assert.False(store.IsDirty);
        Assert.False(store.HasKey("fresh"));
        Assert.Equal(2f, store.GetFloat("balance"));
    }

    [Fact]
    public void An_unreadable_file_is_treated_as_corrupt_and_the_backup_is_used()
    {
        using var dir = new TempFolder();
        var seed = StoredSettings.Open(dir.Path);
        seed.SetInt("level", 4);
        seed.Save();
        // The second save pushes the file with level 4 into the backup, so main holds 5 and .bak
        // holds 4.
        seed.SetInt("level", 5);
        seed.Save();
        var files = new ScriptedFiles { DenyRead = MainFile(dir) };
        using var log = new CaptureSink();
        var store = StoredSettings.Open(dir.Path, files);
        // The value 4 proves that the backup was read, because the main file with 5 is denied.
        Assert.Equal(4, store.GetInt("level"));
        var warning = Assert.Single(log.Messages(LogType.Warning));
        Assert.Contains(MainFile(dir), warning);
        Assert.Contains("denied", warning);
        // Only reading is refused, so the file can still be renamed and its content is kept for
        // later recovery.
        Assert.Single(Directory.GetFiles(dir.Path, StoredSettings.FileName + ".corrupt-*"));
    }

    [Fact]
    public void A_missing_main_file_with_a_corrupt_backup_warns_and_keeps_the_backup_before_any_write()
    {
        using var dir = new TempFolder();
        File.WriteAllText(Bak(dir), "{ half a fi");
        using var log = new CaptureSink();
        var store = StoredSettings.Open(dir.Path);
        Assert.Equal(0, store.Count);
        var warning = Assert.Single(log.Messages(LogType.Warning));
        Assert.Contains(Bak(dir), warning);
        // Two saves are needed: the first creates a main file, and the second moves that file to
        // .bak, where it would replace the damaged backup had it not been set aside.
        for (var i = 0; i < 2; i++)
        {
            store.SetInt("level", i);
            store.Save();
        }
        // Found once and unchanged, so the second save neither copied it again nor overwrote it.
        var aside = Assert.Single(Directory.GetFiles(dir.Path, StoredSettings.FileName + ".bak.corrupt-*"));
        Assert.Equal("{ half a fi", File.ReadAllText(aside));
    }

    [Fact]
    public void A_corrupt_main_file_and_a_corrupt_backup_are_both_kept_aside_in_one_warning()
    {
        using var dir = new TempFolder();
        File.WriteAllText(MainFile(dir), "main?");
        File.WriteAllText(Bak(dir), "bak?");
        using var log = new CaptureSink();
        var store = StoredSettings.Open(dir.Path);
        Assert.Equal(0, store.Count);
        // Both problems share one warning; two separate messages would leave the player's log
        // harder to match to a single start.
        Assert.Single(log.Messages(LogType.Warning), m => m.Contains("backup is corrupt too"));
        Assert.Equal(2, Directory.GetFiles(dir.Path, "*.corrupt-*").Length);
    }

    [Fact]
    public void A_settings_path_that_is_a_folder_warns_starts_from_defaults_and_leaves_no_temp_file()
    {
        using var dir = new TempFolder();
        // A folder with the name of the settings file can be neither read nor replaced by a save.
        Directory.CreateDirectory(MainFile(dir));
        using var log = new CaptureSink();
        var store = StoredSettings.Open(dir.Path);
        Assert.Equal(0, store.Count);
        store.SetInt("level", 3);
        // Must return without an exception or a logged error, and the value stays usable in
        // memory.
        store.Save();
        Assert.Equal(3, store.GetInt("level"));
        Assert.Single(log.Messages(LogType.Warning), m => m.Contains("is a folder"));
        Assert.Equal(0, log.Count(LogType.Error));
        // GetFiles skips the folder itself, so a leftover temporary file is what would show here.
        Assert.Empty(Directory.GetFiles(dir.Path));
    }

    /// <summary>
    /// The points where a save can stop, in the order it reaches them; ScriptedFiles throws at the
    /// one chosen.
    /// </summary>
    public enum CrashPoint { TempWrittenNotFlushed, TempFlushed, BackupRenamed, Renamed }

    /// <summary>
    /// Until the last rename the new value is not in place, so 2 is expected. At BackupRenamed the
    /// main file is gone and 2 comes from .bak; at Renamed the main file already holds 3.
    /// </summary>
    [Theory]
    [InlineData(CrashPoint.TempWrittenNotFlushed, 2)]
    [InlineData(CrashPoint.TempFlushed, 2)]
    [InlineData(CrashPoint.BackupRenamed, 2)]
    [InlineData(CrashPoint.Renamed, 3)]
    public void A_save_stopped_at_any_step_leaves_a_complete_copy_of_the_last_or_previous_values(CrashPoint point, int expected)
    {
        using var dir = new TempFolder();
        var files = new ScriptedFiles();
        var store = StoredSettings.Open(dir.Path, files);
        // Two complete saves leave level 2 in the main file and level 1 in the backup, so a wrong
        // fallback would read 1.
        foreach (var level in new[] { 1, 2 })
        {
            store.SetInt("level", level);
            store.SetString("name", new string('x', 4000)); // big enough that a cut-off write shows
            store.Save();
        }

        // Armed after the good saves, since these use the same file object.
        files.CrashAt = point;
        store.SetInt("level", 3);
        Assert.Throws<ProcessKilled>(store.Save);

        // Whatever is on disk now is all the next start gets.
        using var log = new CaptureSink();
        // Opened without the scripted files, like a fresh process with an ordinary disk.
        var reopened = StoredSettings.Open(dir.Path);
        Assert.Equal(expected, reopened.GetInt("level"));
        Assert.Equal(4000, reopened.GetString("name").Length);
        // Recovering from an interrupted save is routine: neither a leftover temporary file nor a
        // missing main file with a good backup may cause a warning.
        Assert.Equal(0, log.Count(LogType.Warning));
        // Checks the raw files without the loader: at least one of the two must end with the
        // closing brace, which a text cut in half would lack.
        var complete = new[] { MainFile(dir), Bak(dir) }.Where(File.Exists).Select(File.ReadAllText)
            .Count(t => t.TrimEnd().EndsWith('}'));
        Assert.True(complete >= 1);
    }

    /// <summary>
    /// Its own type, unrelated to IOException, so it is not taken for a disk error and passes
    /// through Save to the test.
    /// </summary>
    private sealed class ProcessKilled : Exception;

    /// <summary>Real files, with a read refused or the process "killed" at one step of a save.</summary>
    private sealed class ScriptedFiles : IFileOperations
    {
        private static readonly PhysicalFileOperations Disk = PhysicalFileOperations.Instance;

        public string? DenyRead;
        /// <summary>
        /// Null means no crash; the comparisons below are then false and each call simply reaches
        /// the disk.
        /// </summary>
        public CrashPoint? CrashAt;

        public bool Exists(string path) => Disk.Exists(path);
        public bool IsDirectory(string path) => Disk.IsDirectory(path);

        public string ReadAllText(string path) =>
            path == DenyRead ? throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.") : Disk.ReadAllText(path);

        public void WriteAllTextDurable(string path, string text)
        {
            if (CrashAt == CrashPoint.TempWrittenNotFlushed)
            {
                // What a kill before the flush may leave: part of the text reached the disk.
                File.WriteAllText(path, text[..(text.Length / 2)]);
                throw new ProcessKilled();
            }
            Disk.WriteAllTextDurable(path, text);
            // Thrown after the write has finished, so the temporary file is complete but no rename
            // has happened.
            if (CrashAt == CrashPoint.TempFlushed) throw new ProcessKilled();
        }

        public void Move(string source, string destination)
        {
            // The move is done first and the kill follows, so the disk shows the state just after
            // that rename. The ending of the destination tells the two renames apart: .bak for the
            // backup, the plain file name for the final step.
            Disk.Move(source, destination);
            if (CrashAt == CrashPoint.BackupRenamed && destination.EndsWith(".bak", StringComparison.Ordinal)) throw new ProcessKilled();
            if (CrashAt == CrashPoint.Renamed && destination.EndsWith(StoredSettings.FileName, StringComparison.Ordinal)) throw new ProcessKilled();
        }

        public void Delete(string path) => Disk.Delete(path);
    }
}
