/*
 * Checks the save system: keyed values in named files, plain or AES encrypted, and what happens
 * when a password, a file or the disk fails. Most tests open a HeadlessRuntime on a temporary
 * folder, take SaveFiles from it and compare return values, files on disk and captured log
 * messages. Failures are expected to give false or the caller's default plus one logged error, not
 * an exception. ReadEnvironment and Files are replaced on the system to control the password
 * source and the disk, and that has to happen before the calls that depend on them.
 */
using Engine.Logging;
using Engine.Saves;
using Engine.Settings;
using Engine.Testing;
using Engine.Tests.Core;

namespace Engine.Tests.Saves;

public class SaveFilesTests
{
    /// <summary>
    /// Both passwords have 16 characters, a length encryption accepts, so a failed read with the
    /// other one is due to its content.
    /// </summary>
    private const string PasswordA = "0123456789abcdef";
    private const string PasswordB = "fedcba9876543210";

    public sealed class Progress
    {
        public int level;
        public string name = "";
    }

    /// <summary>
    /// Carries a password although encryption is off, so the plain tests also run with one
    /// configured.
    /// </summary>
    private static SaveSettings Plain(string file = "progress") => new(file, SaveEncryption.None, PasswordA);

    private static SaveSettings Aes(string? password, string file = "progress") => new(file, SaveEncryption.Aes, password);

    private static SaveFiles Saves(HeadlessRuntime h) => h.Runtime.GetSystem<SaveFiles>();

    [Fact]
    public void Keys_of_one_file_are_kept_together_and_deleting_the_file_removes_them_all()
    {
        using var dir = new TempFolder();
        using var h = new HeadlessRuntime(dir.Path);
        var saves = Saves(h);
        Assert.False(saves.Exists("progress"));
        Assert.True(saves.Write("a", new Progress { level = 3, name = "jelly ✓" }, Plain()));
        Assert.True(saves.Write("b", 7, Plain()));

        // The file name is used as given, without an extension, inside the save folder.
        Assert.True(File.Exists(Path.Combine(dir.Path, SaveFiles.FolderName, "progress")));
        var back = saves.Read("a", new Progress(), Plain());
        // The check mark in the name shows that text outside ASCII survives the round trip.
        Assert.Equal((3, "jelly ✓"), (back.level, back.name));
        Assert.Equal(7, saves.Read("b", 0, Plain()));
        // An absent key gives the caller's default; -1 differs from the int default of 0, so the
        // two cannot be confused.
        Assert.Equal(-1, saves.Read("missing", -1, Plain()));
        Assert.True(File.Exists(Path.Combine(dir.Path, SaveFiles.FolderName, "progress.bak"))); // the first write, kept

        saves.Delete("progress");
        Assert.False(saves.Exists("progress"));
        // The .bak file existed before the delete. Had it stayed behind, Exists and this read
        // would have found the old values in it.
        Assert.Equal(0, saves.Read("b", 0, Plain()));
    }

    [Fact]
    public void An_encrypted_file_reads_back_only_with_its_password_and_each_write_has_a_fresh_nonce()
    {
        using var dir = new TempFolder();
        using var h = new HeadlessRuntime(dir.Path);
        var saves = Saves(h);
        var path = saves.PathOf("progress");
        saves.Write("a", new Progress { level = 12, name = "secret name" }, Aes(PasswordA));
        var first = File.ReadAllText(path);
        // Same key, value and password as before, so the nonce is what can make the two texts
        // differ.
        saves.Write("a", new Progress { level = 12, name = "secret name" }, Aes(PasswordA));
        var second = File.ReadAllText(path);

        Assert.DoesNotContain("secret", first);
        Assert.DoesNotContain(PasswordA, first);
        Assert.NotEqual(first, second);
        Assert.Equal(12, saves.Read("a", new Progress(), Aes(PasswordA)).level);

        // The sink starts after the good writes and reads, so it holds just the messages of the
        // read with the wrong password.
        using var log = new CaptureSink();
        Assert.Equal(0, saves.Read("a", new Progress(), Aes(PasswordB)).level);
        Assert.Single(log.Messages(LogType.Error), m => m.Contains("another password"));
        // The failed read moves the file away under a name starting with progress.unreadable-, so
        // a later write cannot destroy data that the right password would still open.
        Assert.False(File.Exists(path));
        var aside = Directory.GetFiles(saves.Folder, "progress.unreadable-*");
        // The copy set aside must match the last write byte for byte as text, not the first one.
        Assert.Equal(second, File.ReadAllText(Assert.Single(aside)));
        Assert.DoesNotContain(log.Messages(LogType.Error), m => m.Contains(PasswordB) || m.Contains(PasswordA));
    }

    /// <summary>
    /// Each row pairs a label with file content. The last row is valid JSON with a valid outer
    /// shape, but the entry is a string where Progress is expected, so the damage shows only when
    /// the value is converted.
    /// </summary>
    public static TheoryData<string, string> DamagedFiles => new()
    {
        { "truncated JSON", "{\"version\":1,\"entries\":{\"a\":" },
        { "not an object", "[1,2]" },
        { "no entries", "{\"version\":1}" },
        { "damaged encryption header", "JVSAVE-AES-GCM 1 !!! x y\nabc" },
        { "entry of the wrong shape", "{\"version\":1,\"entries\":{\"a\":\"not a progress\"}}" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_kept_aside_before_anything_is_written_over_it(string name, string content)
    {
        using var dir = new TempFolder();
        using var h = new HeadlessRuntime(dir.Path);
        var saves = Saves(h);
        // Gives the system a valid password, so the encrypted case fails on its damaged header and
        // not on a missing password.
        saves.ReadEnvironment = _ => PasswordA;
        // The folder is made by hand because nothing has been saved yet.
        Directory.CreateDirectory(saves.Folder);
        File.WriteAllText(saves.PathOf("progress"), content);
        using var log = new CaptureSink();

        // This read discovers the damage, returns the default and logs the single error; the write
        // after it then starts a new file.
        Assert.Equal(0, saves.Read("a", new Progress(), Plain()).level);
        Assert.Equal(1, log.Count(LogType.Error));
        Assert.True(saves.Write("a", new Progress { level = 2 }, Plain()), name);

        // Exactly one copy may exist, with the damaged text unchanged, even though a read and a
        // write both came across the file.
        Assert.Equal(content, File.ReadAllText(Assert.Single(Directory.GetFiles(saves.Folder, "progress.unreadable-*"))));
        Assert.Equal(2, saves.Read("a", new Progress(), Plain()).level);
    }

    [Fact]
    public void Without_a_password_encrypted_reads_and_writes_are_refused_with_one_error_and_nothing_is_written_in_the_clear()
    {
        using var h = new HeadlessRuntime(); // no data folder: no key file, files in memory
        var saves = Saves(h);
        // Simulates an unset environment variable; together with the missing data folder this
        // leaves no source for a password.
        saves.ReadEnvironment = _ => null;
        using var log = new CaptureSink();
        var password = saves.ConfiguredPassword;

        Assert.Null(password);
        // Two writes and a read are refused, yet the count at the end is one: the error is
        // reported once and not per call.
        Assert.False(saves.Write("a", new Progress { level = 5 }, Aes(password)));
        Assert.False(saves.Write("a", new Progress { level = 6 }, Aes(password)));
        Assert.Equal(0, saves.Read("a", new Progress(), Aes(password)).level);
        Assert.False(saves.Exists("progress"));
        // Looks at the in-memory store directly, so a temporary or backup file would be noticed as
        // well as the save itself.
        Assert.Empty(((MemoryFileOperations)saves.Files).Paths);
        Assert.Single(log.Messages(LogType.Error), m => m.Contains(SavePassword.EnvironmentVariable));
        Assert.Equal(1, log.Count(LogType.Error));
    }

    [Theory]
    [InlineData("short")]
    [InlineData("0123456789abcdefg")]
    public void A_password_of_the_wrong_length_refuses_encryption(string configured)
    {
        using var dir = new TempFolder();
        using var h = new HeadlessRuntime(dir.Path);
        var saves = Saves(h);
        saves.ReadEnvironment = _ => configured;
        using var log = new CaptureSink();
        Assert.Null(saves.ConfiguredPassword);
        Assert.False(saves.Write("a", 1, Aes(configured)));
        Assert.False(saves.Exists("progress"));
        Assert.Equal(1, log.Count(LogType.Error));
        // The message may describe the problem but must not reveal the configured text.
        Assert.DoesNotContain(configured, log.Messages(LogType.Error).Single());
    }

    [Fact]
    public void The_key_file_is_made_once_per_install_for_its_owner_only_and_gives_the_same_password_next_run()
    {
        using var dir = new TempFolder();
        string? first;
        // The block disposes the first runtime before the second one opens the same folder, which
        // stands for a restart of the game.
        using (var h = new HeadlessRuntime(dir.Path))
        {
            var saves = Saves(h);
            saves.ReadEnvironment = _ => null;
            // With nothing in the environment, reading this property creates the key file and
            // returns what it stored.
            first = saves.ConfiguredPassword;
            saves.Write("a", new Progress { level = 9 }, Aes(first));
        }
        var keyFile = Path.Combine(dir.Path, SavePassword.KeyFileName);
        Assert.Equal(SavePassword.Length, first!.Length);
        // The file holds the password alone; even a trailing line break would make this fail.
        Assert.Equal(first, File.ReadAllText(keyFile));
        // File.GetUnixFileMode is not supported on Windows, so the owner-only check runs
        // elsewhere.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(keyFile));

        using var again = new HeadlessRuntime(dir.Path);
        var next = Saves(again);
        next.ReadEnvironment = _ => null;
        Assert.Equal(first, next.ConfiguredPassword);
        Assert.Equal(9, next.Read("a", new Progress(), Aes(next.ConfiguredPassword)).level);
    }

    [Fact]
    public void A_key_file_that_cannot_be_read_refuses_encryption_with_one_error()
    {
        using var dir = new TempFolder();
        // A folder takes the place of the key file, so reading it fails on every platform without
        // changing permissions.
        Directory.CreateDirectory(Path.Combine(dir.Path, SavePassword.KeyFileName));
        using var h = new HeadlessRuntime(dir.Path);
        var saves = Saves(h);
        saves.ReadEnvironment = _ => null;
        using var log = new CaptureSink();
        Assert.Null(saves.ConfiguredPassword);
        // Asked a second time on purpose: the failure must neither be logged again nor end in a
        // generated password.
        Assert.Null(saves.ConfiguredPassword);
        Assert.False(saves.Write("a", 1, Aes(null)));
        Assert.Single(log.Messages(LogType.Error), m => m.Contains(SavePassword.KeyFileName));
        Assert.Equal(1, log.Count(LogType.Error));
    }

    /// <summary>
    /// Passes everything to the real disk, except that writes throw while Fail is set. The
    /// exception comes before the physical write, so no temporary file is created.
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
    public void A_write_that_fails_before_the_rename_leaves_the_previous_file_intact()
    {
        using var dir = new TempFolder();
        using var h = new HeadlessRuntime(dir.Path);
        var saves = Saves(h);
        var files = new FailingWrites();
        // Replaced before the first write so that both the good write and the failing one go
        // through it.
        saves.Files = files;
        saves.Write("a", 1, Plain());
        var before = File.ReadAllText(saves.PathOf("progress"));

        // Switched on only after one good write, since the test needs a previous file to compare
        // with.
        files.Fail = true;
        using var log = new CaptureSink();
        Assert.False(saves.Write("a", 2, Plain()));
        Assert.Equal(before, File.ReadAllText(saves.PathOf("progress")));
        Assert.False(File.Exists(saves.PathOf("progress") + ".tmp"));
        Assert.Equal(1, saves.Read("a", 0, Plain()));
        Assert.Equal(1, log.Count(LogType.Error));
    }

    [Fact]
    public void A_file_lost_between_the_two_renames_is_read_from_its_backup()
    {
        using var dir = new TempFolder();
        using var h = new HeadlessRuntime(dir.Path);
        var saves = Saves(h);
        saves.Write("a", 4, Plain());
        // Recreates a kill halfway through a save: the old file has already become the backup and
        // the new one has not yet taken its place.
        File.Move(saves.PathOf("progress"), saves.PathOf("progress") + ".bak");
        // Exists counts the backup too, so callers do not mistake this state for a missing save.
        Assert.True(saves.Exists("progress"));
        Assert.Equal(4, saves.Read("a", 0, Plain()));
    }

    /// <summary>
    /// A type that can point at itself; such a cycle has no finite JSON form.
    /// </summary>
    public sealed class Loop
    {
        public Loop? next;
    }

    [Fact]
    public void A_value_that_cannot_be_written_is_refused_with_one_error_and_the_file_is_left_as_it_was()
    {
        using var dir = new TempFolder();
        using var h = new HeadlessRuntime(dir.Path);
        var saves = Saves(h);
        saves.Write("a", 1, Plain());
        var before = File.ReadAllText(saves.PathOf("progress"));
        var loop = new Loop();
        loop.next = loop;
        using var log = new CaptureSink();
        Assert.False(saves.Write("b", loop, Plain()));
        Assert.Equal(1, log.Count(LogType.Error));
        // The value must be converted before the file is touched, otherwise the entry for "a"
        // would be lost with the failed one.
        Assert.Equal(before, File.ReadAllText(saves.PathOf("progress")));
    }

    /// <summary>
    /// The backslash case is refused on every system, also where it is a legal character in file
    /// names, so a name means the same everywhere.
    /// </summary>
    [Theory]
    [InlineData("../outside")]
    [InlineData("sub/progress")]
    [InlineData("sub\\progress")]
    [InlineData("..")]
    [InlineData("")]
    [InlineData("/tmp/progress")]
    public void A_name_with_a_folder_part_is_refused(string name)
    {
        using var dir = new TempFolder();
        using var h = new HeadlessRuntime(dir.Path);
        var saves = Saves(h);
        using var log = new CaptureSink();
        Assert.False(saves.Write("a", 1, Plain(name)));
        Assert.Equal(0, saves.Read("a", 0, Plain(name)));
        Assert.False(saves.Exists(name));
        // Write, Read and Exists all refuse the name, but the error appears once.
        Assert.Equal(1, log.Count(LogType.Error));
        // Lists folders as well as files: a refused name must not even create the save folder.
        Assert.Empty(Directory.GetFileSystemEntries(dir.Path));
    }
}
