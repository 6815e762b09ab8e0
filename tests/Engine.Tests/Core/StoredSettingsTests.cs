/*
 * Checks that settings last on disk and survive damage. Some tests go through Prefs and a runtime,
 * which writes at the end of a frame; others open the store directly on a folder and call Save
 * themselves. Each has a temporary folder of its own, where the main file, its .bak copy and files
 * set aside as corrupt are inspected. Failed writes are simulated through a replaceable file
 * layer.
 */
using Engine.Logging;
using Engine.Settings;
using Engine.Testing;

namespace Engine.Tests.Core;

public class StoredSettingsTests
{
    [Fact]
    public void Values_written_in_a_frame_survive_a_new_runtime_on_the_same_folder()
    {
        using var dir = new TempFolder();
        using (var h = new HeadlessRuntime(dir.Path))
        {
            Prefs.SetInt("level", 7);
            Prefs.SetFloat("volume", 0.25f);
            Prefs.SetString("name", "jelly ✓");
            // The end of this frame writes the values; the runtime is then disposed, so the next
            // one has to read them from the folder.
            h.Step();
        }
        using var again = new HeadlessRuntime(dir.Path);
        Assert.Equal(7, Prefs.GetInt("level"));
        Assert.Equal(0.25f, Prefs.GetFloat("volume"));
        Assert.Equal("jelly ✓", Prefs.GetString("name"));
        Assert.Equal(-1, Prefs.GetInt("volume", -1)); // a key keeps its one type
    }

    [Fact]
    public void The_file_is_written_at_the_end_of_the_frame_with_the_previous_one_kept_as_bak()
    {
        using var dir = new TempFolder();
        using var h = new HeadlessRuntime(dir.Path);
        // Setting a value changes memory alone; the file appears after the step.
        Prefs.SetInt("a", 1);
        Assert.False(File.Exists(dir.File(StoredSettings.FileName)));
        h.Step();
        Assert.True(File.Exists(dir.File(StoredSettings.FileName)));
        Prefs.SetInt("a", 2);
        // The second write keeps the file of the first as .bak, so the backup holds 1 while the
        // main file holds 2.
        h.Step();
        Assert.Contains("\"int\": 1", File.ReadAllText(dir.File(StoredSettings.FileName + ".bak")));
        Assert.Contains("\"int\": 2", File.ReadAllText(dir.File(StoredSettings.FileName)));
    }

    /// <summary>
    /// Covers text cut off midway, text that is not JSON, an empty file and a root of the wrong
    /// kind. The last three are well formed but repeat a name: an entry, a type within an entry,
    /// and a top-level field.
    /// </summary>
    [Theory]
    [InlineData("{\"version\":1,\"entries\":{\"a\":{\"int\":5")]
    [InlineData("garbage!")]
    [InlineData("")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"version\":1,\"entries\":{\"a\":{\"int\":1},\"a\":{\"int\":2}}}")]
    [InlineData("{\"version\":1,\"entries\":{\"a\":{\"int\":1,\"int\":2}}}")]
    [InlineData("{\"version\":1,\"version\":1,\"entries\":{}}")]
    public void A_corrupt_file_is_kept_aside_with_one_warning_and_defaults_are_used(string content)
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File(StoredSettings.FileName), content);
        using var log = new CaptureSink();
        var store = StoredSettings.Open(dir.Path);
        Assert.Equal(0, store.Count);
        Assert.Equal(1, log.Count(LogType.Warning));
        // The part of the name after "corrupt-" is not fixed, so the file is found by pattern. Its
        // text must equal the damaged input, so that nothing is lost.
        var aside = Directory.GetFiles(dir.Path, StoredSettings.FileName + ".corrupt-*");
        Assert.Single(aside);
        Assert.Equal(content, File.ReadAllText(aside[0]));
    }

    [Fact]
    public void A_corrupt_file_falls_back_to_the_backup()
    {
        using var dir = new TempFolder();
        var good = StoredSettings.Open(dir.Path);
        good.SetInt("coins", 42);
        good.Save();
        // A first save has no earlier file to keep, so the backup is made by hand. File.Copy
        // without overwrite would throw if one already existed.
        File.Copy(dir.File(StoredSettings.FileName), dir.File(StoredSettings.FileName + ".bak"));
        File.WriteAllText(dir.File(StoredSettings.FileName), "{ truncated");
        using var log = new CaptureSink();
        var store = StoredSettings.Open(dir.Path);
        Assert.Equal(42, store.GetInt("coins"));
        Assert.Single(log.Messages(LogType.Warning), m => m.Contains("backup"));
    }

    /// <summary>
    /// Passes each operation to the real file system, except that a durable write throws while Fail
    /// is set, before anything reaches the disk.
    /// </summary>
    private sealed class FailingWrites : IFileOperations
    {
        public bool Fail;
        public bool Exists(string path) => PhysicalFileOperations.Instance.Exists(path);
        public bool IsDirectory(string path) => PhysicalFileOperations.Instance.IsDirectory(path);
        public string ReadAllText(string path) => PhysicalFileOperations.Instance.ReadAllText(path);
        public void WriteAllTextDurable(string path, string text)
        {
            if (Fail) throw new IOException("disk full");
            PhysicalFileOperations.Instance.WriteAllTextDurable(path, text);
        }
        public void Move(string s, string d) => PhysicalFileOperations.Instance.Move(s, d);
        public void Delete(string path) => PhysicalFileOperations.Instance.Delete(path);
    }

    [Fact]
    public void A_save_that_fails_before_the_rename_leaves_the_previous_file_intact()
    {
        using var dir = new TempFolder();
        var files = new FailingWrites();
        var store = StoredSettings.Open(dir.Path, files);
        store.SetInt("level", 3);
        store.Save();
        var before = File.ReadAllText(dir.File(StoredSettings.FileName));

        files.Fail = true;
        using var log = new CaptureSink();
        store.SetInt("level", 4);
        store.Save();
        // Saving fails twice in a row but must log one error, so a lasting fault does not fill the
        // log.
        store.Save();
        Assert.Equal(before, File.ReadAllText(dir.File(StoredSettings.FileName)));
        Assert.Equal(1, log.Count(LogType.Error));

        files.Fail = false;
        store.Save(); // the failed write is retried, nothing is lost
        // Opens a second store on the folder, so the 4 comes from the file and not from the first
        // store's memory.
        Assert.Equal(4, StoredSettings.Open(dir.Path).GetInt("level"));
    }
}
