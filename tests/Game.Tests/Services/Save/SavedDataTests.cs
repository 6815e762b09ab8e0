/*
 * Checks how saved data assets load, save, share a file, encrypt and are driven by their manager.
 * Most tests create a temporary Folder and open a runtime on it; assets then read and write
 * through the save system of that runtime. The folder is declared before the runtime, so it is
 * deleted only after the runtime has closed. Opening a second runtime on the same folder plays the
 * next run of the game.
 */
using Engine.Core;
using Engine.Logging;
using Engine.Saves;
using Engine.Testing;

namespace Game.Tests.Services.Save;

public class SavedDataTests
{
    private const string Password = "0123456789abcdef";

    public sealed class Wallet : SavedData
    {
        public int coins;
        public List<string> items = new();
    }

    public sealed class WalletSO : SavedDataSO<Wallet>
    {
    }

    /// <summary>
    /// File name and key together decide where a value lives. Each call creates a new, unloaded
    /// asset, so asking again for the same file and key reads the stored value and not one held in
    /// memory.
    /// </summary>
    private static WalletSO Asset(string file = "wallet", string key = "default", SaveEncryption encryption = SaveEncryption.None)
    {
        var asset = Engine.Assets.DataAsset.Create<WalletSO>("Wallet");
        asset.m_SaveFileName = file;
        asset.m_Key = key;
        asset.m_EncryptionType = encryption;
        return asset;
    }

    private sealed class Folder : IDisposable
    {
        /// <summary>
        /// The GUID gives each folder its own path, so tests running side by side do not see each
        /// other's files.
        /// </summary>
        public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "jv-saves-" + Guid.NewGuid().ToString("N"));

        public Folder() => Directory.CreateDirectory(Path);

        /// <summary>
        /// Answers any environment lookup with the given password, so the tests do not depend on
        /// the machine. Null plays a machine on which none is set.
        /// </summary>
        public HeadlessRuntime Runtime(string? password = Password)
        {
            var h = new HeadlessRuntime(Path);
            h.Runtime.GetSystem<SaveFiles>().ReadEnvironment = _ => password;
            return h;
        }

        /// <summary>
        /// The save folder may not exist before the first write, and listing a missing folder would
        /// throw, so that case gives an empty array.
        /// </summary>
        public string[] SaveFiles() =>
            Directory.Exists(System.IO.Path.Combine(Path, Engine.Saves.SaveFiles.FolderName))
                ? Directory.GetFiles(System.IO.Path.Combine(Path, Engine.Saves.SaveFiles.FolderName)).Select(f => System.IO.Path.GetFileName(f)!).ToArray()
                : Array.Empty<string>();

        public void Dispose()
        {
            // A file still in use would make the delete fail. That leaves a temporary folder
            // behind but does not fail the test.
            try { Directory.Delete(Path, true); }
            catch (IOException) { }
        }
    }

    [Fact]
    public void Reading_data_without_a_file_gives_a_fresh_value_raises_loaded_and_writes_nothing()
    {
        using var folder = new Folder();
        using var h = folder.Runtime();
        var asset = Asset();
        var loaded = 0;
        asset.onDataLoaded.AddListener(() => loaded++);

        Assert.False(asset.IsLoaded());
        var data = asset.data;
        Assert.Equal(0, data.coins);
        // GetData hands out the instance that the property has already loaded, so the loaded event
        // stays at one.
        Assert.Same(data, asset.GetData());
        Assert.Equal(1, loaded);
        Assert.True(asset.IsLoaded());
        Assert.False(asset.IsSaveFileExist());
        Assert.Empty(folder.SaveFiles());
    }

    [Fact]
    public void Saving_an_unloaded_asset_writes_nothing()
    {
        using var folder = new Folder();
        using var h = folder.Runtime();
        // The asset's data was not read, so it holds no value to store.
        Asset().Save();
        Assert.Empty(folder.SaveFiles());
    }

    [Fact]
    public void Two_assets_share_one_file_by_key_and_deleting_either_removes_both()
    {
        using var folder = new Folder();
        using var h = folder.Runtime();
        var first = Asset(key: "first");
        var second = Asset(key: "second");
        first.data = new Wallet { coins = 3 };
        second.data = new Wallet { coins = 8, items = { "hat" } };
        first.Save();
        second.Save();
        Assert.Equal(new[] { "wallet", "wallet.bak" }, folder.SaveFiles().Order());

        // A new asset is used because second still has its value in memory and would prove nothing
        // about the file.
        var again = Asset(key: "second");
        Assert.Equal((8, "hat"), (again.data.coins, again.data.items.Single()));
        // Deleting works on the whole file and not on one key, so the entry of second goes with it
        // and both keys read as defaults again.
        first.Delete();
        Assert.False(first.IsLoaded());
        Assert.False(second.IsSaveFileExist());
        Assert.Equal(0, Asset(key: "first").data.coins);
        Assert.Equal(0, Asset(key: "second").data.coins);
    }

    [Fact]
    public void An_encrypted_asset_reads_back_its_value_in_the_next_run()
    {
        using var folder = new Folder();
        // The first runtime is closed before the second opens, so 42 can only come from disk.
        using (folder.Runtime())
        {
            var asset = Asset(encryption: SaveEncryption.Aes);
            asset.data.coins = 42;
            asset.Save();
        }
        Assert.DoesNotContain("coins", File.ReadAllText(System.IO.Path.Combine(folder.Path, SaveFiles.FolderName, "wallet")));
        using var h = folder.Runtime();
        Assert.Equal(42, Asset(encryption: SaveEncryption.Aes).data.coins);
    }

    [Fact]
    public void Without_a_password_an_encrypted_asset_keeps_its_default_and_nothing_is_written_in_the_clear()
    {
        using var h = new HeadlessRuntime(); // no data folder, so no key file either
        h.Runtime.GetSystem<SaveFiles>().ReadEnvironment = _ => null;
        using var log = new CaptureSink();
        var asset = Asset(encryption: SaveEncryption.Aes);
        asset.data.coins = 5;
        asset.Save();
        // The second save fails for the same reason, but the error is logged once.
        asset.Save();
        Assert.False(asset.IsSaveFileExist());
        Assert.Equal(1, log.Count(LogType.Error));
    }

    private static SavedDataManager Manager(params SavedDataSO[] assets)
    {
        var obj = new SceneObject("SavedData");
        // The object is inactive while the component is added, so the manager does not wake with
        // an empty list. Activating it after the list is filled starts the loading.
        obj.SetActive(false);
        var manager = obj.AddComponent<SavedDataManager>();
        manager.m_SavedDataSOs.AddRange(assets);
        obj.SetActive(true);
        return manager;
    }

    [Fact]
    public void The_manager_loads_at_creation_and_saves_at_the_pause_moment_at_quit_and_when_destroyed()
    {
        using var folder = new Folder();
        using var h = folder.Runtime();
        var asset = Asset();
        var loaded = 0;
        asset.onDataLoaded.AddListener(() => loaded++);
        var manager = Manager(asset);
        Assert.Equal(1, loaded);

        // A different number is stored before each trigger, so the value read back shows that this
        // trigger saved and not an earlier one.
        asset.data.coins = 1;
        h.Runtime.SetApplicationPaused(false);
        Assert.Empty(folder.SaveFiles()); // resuming saves nothing
        h.Runtime.SetApplicationPaused(true);
        Assert.Equal(1, Stored());

        asset.data.coins = 2;
        h.Runtime.Quit();
        Assert.Equal(2, Stored());

        asset.data.coins = 3;
        SceneObject.DestroyNow(manager.SceneObject);
        Assert.Equal(3, Stored());
    }

    /// <summary>
    /// Reads through the save system and past the asset's memory. The new Wallet is the fallback,
    /// so 0 would mean that nothing was stored.
    /// </summary>
    private static int Stored() => SaveFiles.Current.Read("default", new Wallet(), new SaveSettings("wallet", SaveEncryption.None, null)).coins;

    [Fact]
    public void A_file_written_with_another_password_does_not_stop_the_manager_it_is_kept_aside_and_the_default_used()
    {
        using var folder = new Folder();
        using (folder.Runtime())
        {
            var asset = Asset(encryption: SaveEncryption.Aes);
            asset.data.coins = 42;
            asset.Save();
        }
        using var h = folder.Runtime("fedcba9876543210");
        using var log = new CaptureSink();
        var again = Asset(encryption: SaveEncryption.Aes);
        Manager(again);
        // The value is the default 0, not the 42 written under the first password, and the manager
        // got through loading with one error logged.
        Assert.Equal(0, again.data.coins);
        Assert.Equal(1, log.Count(LogType.Error));
        again.data.coins = 1;
        again.Save();
        // The unreadable file survives under a new name beside the newly saved one, so saving the
        // default does not destroy the old data.
        Assert.Single(folder.SaveFiles(), f => f.StartsWith("wallet.unreadable-", StringComparison.Ordinal));
        Assert.Contains("wallet", folder.SaveFiles());
    }
}
