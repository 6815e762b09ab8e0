/*
 * Checks that the shipped variable assets keep their values on disk under the expected keys. Tests
 * change an asset in a runtime on a temporary folder, step one frame, and then look at the folder
 * through a second runtime or by opening the stored settings directly. The table of paths and keys
 * drives the survival test and also fixes how many stored variables the content may hold.
 */
using Engine.Assets;
using Engine.Settings;
using Engine.Testing;

namespace Game.Tests.Variables;

public class ContentVariableTests
{
    /// <summary>
    /// Pairs an asset path with the key it must store under. A new stored variable needs a row
    /// here, because the number of rows is compared with the number of assets found.
    /// </summary>
    public static TheoryData<string, string> StoredAssets => new()
    {
        { "Variables/LevelReached", "Progress.LevelReached" },
        { "Variables/BoosterFreezeStock", "Booster.Freeze.Stock" },
        { "Variables/BoosterDoubleDamageStock", "Booster.DoubleDamage.Stock" },
        { "Variables/BoosterRefreshStock", "Booster.Refresh.Stock" },
        { "Variables/CurrencyStandard", "Currency.Standard.Balance" },
        { "Variables/CurrencyPremium", "Currency.Premium.Balance" },
        { "Variables/CurrencyMedal", "Currency.Medal.Balance" },
        { "Variables/CurrencyRVTicket", "Currency.RVTicket.Balance" },
        { "Variables/SoundSwitch", "Settings.Sound" },
        { "Variables/EffectsSwitch", "Settings.Effects" },
        { "Variables/MusicSwitch", "Settings.Music" },
        { "Variables/HapticsSwitch", "Settings.Haptics" },
        { "Variables/RemoveAds", "Ads.Removed" },
    };

    [Theory, MemberData(nameof(StoredAssets))]
    public void A_stored_variable_asset_survives_a_killed_process_one_frame_after_its_write(string path, string key)
    {
        using var data = new TempFolder();
        var first = new HeadlessRuntime(dataFolder: data.Path);
        var written = Flip(Resources.Load<DataAsset>(path)!, key);
        // This one frame is the only chance for the value to reach the disk.
        first.Step();
        // The first runtime is never disposed: the process died after that frame.

        using var second = new HeadlessRuntime(dataFolder: data.Path);
        var reloaded = Resources.Load<DataAsset>(path)!;
        Assert.Equal(written, Read(reloaded));
        // Shows that the value came from a stored entry and not from the asset's initial value.
        Assert.True(Prefs.HasKey(key));
    }

    [Fact]
    public void Every_stored_key_is_listed_in_the_content_readme_and_no_two_assets_share_one()
    {
        using var rt = new HeadlessRuntime();
        var keys = new List<string>();
        keys.AddRange(Resources.LoadAll<PPrefIntVariable>("Variables").Select(v => v.key));
        keys.AddRange(Resources.LoadAll<PPrefFloatVariable>("Variables").Select(v => v.key));
        keys.AddRange(Resources.LoadAll<PPrefBoolVariable>("Variables").Select(v => v.key));
        // The readme must show the key between backticks, so a key that is merely part of a longer
        // one does not count as listed.
        var readme = File.ReadAllText(Path.Combine(AssetDatabase.DefaultContentRoot, "README.md"));

        Assert.Equal(StoredAssets.Count(), keys.Count);
        Assert.Equal(keys.Count, keys.Distinct().Count());
        Assert.All(keys, k => Assert.Contains($"`{k}`", readme));
    }

    [Fact]
    public void Clearing_a_stored_variable_reaches_the_file_by_the_end_of_the_frame()
    {
        using var data = new TempFolder();
        using var rt = new HeadlessRuntime(dataFolder: data.Path);
        var level = Resources.Load<PPrefIntVariable>("Variables/LevelReached")!;
        level.value = 4;
        rt.Step();
        // Opens the file apart from the running runtime, so values held in memory can't answer.
        // Without this check, the missing key at the end could also mean that nothing had been
        // written at all.
        Assert.Equal(4, StoredSettings.Open(data.Path).GetInt(level.key));

        level.Clear();
        rt.Step();
        Assert.False(StoredSettings.Open(data.Path).HasKey(level.key));
    }

    /// <summary>
    /// Changes the value relative to what was loaded, so the result differs from the initial value
    /// whatever that is. It also checks the asset's key against the table and returns the new value
    /// boxed, for comparison with Read after the restart.
    /// </summary>
    private static object Flip(DataAsset asset, string key)
    {
        switch (asset)
        {
            case PPrefBoolVariable b:
                Assert.Equal(key, b.key);
                b.value = !b.value;
                return b.value;
            case PPrefIntVariable i:
                Assert.Equal(key, i.key);
                i.value += 3;
                return i.value;
            case PPrefFloatVariable f:
                Assert.Equal(key, f.key);
                f.value += 12.5f;
                return f.value;
            default:
                throw new InvalidOperationException($"{asset} is not a stored variable");
        }
    }

    /// <summary>
    /// Has to cover the same types as Flip and return the same boxed type, since Assert.Equal
    /// compares the two results as objects.
    /// </summary>
    private static object Read(DataAsset asset) => asset switch
    {
        PPrefBoolVariable b => b.value,
        PPrefIntVariable i => i.value,
        PPrefFloatVariable f => f.value,
        _ => throw new InvalidOperationException(),
    };
}
