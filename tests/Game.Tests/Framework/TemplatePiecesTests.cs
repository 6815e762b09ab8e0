/*
 * Checks small framework pieces against a headless runtime: the list shuffle, the config lookup,
 * the datasheet link, the screenshot defaults and the placeholder components. The shuffle tests
 * exchange the static random source in ListExt for a scripted or seeded one and put it back
 * afterwards. The config tests pin the culture, because values are parsed from text. The link test
 * listens to the runtime's request event to see what would be opened.
 */
using System.Globalization;
using Engine.Core;
using Engine.Input;
using Engine.Mathematics;
using Engine.Testing;
using Game.Tests.Variables;
using QuorvGames;
using QuorvGames.CameraRigUtils;
using QuorvGames.EditorUtil;
using QuorvGames.Utils;

namespace Game.Tests.Framework;

public sealed class TemplatePiecesTests : IDisposable
{
    private readonly HeadlessRuntime _headless = new();

    public void Dispose() => _headless.Dispose();

    /// <summary>
    /// Hands out the scripted values in order and records the bounds of each integer draw. A draw
    /// beyond the script throws, because the queue is empty, so an unexpected extra draw fails the
    /// test.
    /// </summary>
    private sealed class ScriptedDraws : IRandomSource
    {
        private readonly Queue<int> _script;

        public ScriptedDraws(params int[] script) => _script = new Queue<int>(script);

        public List<(int Min, int Max)> Draws { get; } = new();

        public int Range(int minInclusive, int maxExclusive)
        {
            Draws.Add((minInclusive, maxExclusive));
            return _script.Dequeue();
        }

        public float Range(float minInclusive, float maxInclusive) => throw new InvalidOperationException("no real draws expected");
    }

    /// <summary>
    /// The random source is static, so it is restored in the finally block even when the shuffle
    /// throws; otherwise later tests would draw from this one. The items are copied to a new list,
    /// which leaves the caller's array as it was.
    /// </summary>
    private static List<int> ShuffleWith(IRandomSource random, params int[] items)
    {
        var previous = ListExt.rnd;
        ListExt.rnd = random;
        try
        {
            var list = items.ToList();
            list.Shuffle();
            return list;
        }
        finally
        {
            ListExt.rnd = previous;
        }
    }

    /// <summary>
    /// Draws 0, 0 on 1, 2, 3: the last place swaps with index 0 to give 3, 2, 1, then the middle
    /// place swaps with index 0 to give 2, 3, 1. Draws 2, 1 swap each place with itself, so the
    /// order stays.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0 }, new[] { 2, 3, 1 })]
    [InlineData(new[] { 2, 1 }, new[] { 1, 2, 3 })]
    [InlineData(new[] { 1, 0 }, new[] { 3, 1, 2 })]
    public void A_shuffle_swaps_each_last_place_with_a_drawn_one(int[] draws, int[] expected)
    {
        var random = new ScriptedDraws(draws);

        Assert.Equal(expected, ShuffleWith(random, 1, 2, 3));
        // The upper bound is exclusive and shrinks by one per step, so a place can be drawn for
        // itself. No draw is made for the first place.
        Assert.Equal(new[] { (0, 3), (0, 2) }, random.Draws);
    }

    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { 7 })]
    public void A_list_of_fewer_than_two_stays_and_draws_nothing(int[] items)
    {
        var random = new ScriptedDraws();

        Assert.Equal(items, ShuffleWith(random, items));
        Assert.Empty(random.Draws);
    }

    [Fact]
    public void Two_elements_swap_about_half_the_time()
    {
        // The fixed seed makes the count repeatable. One generator serves all 2000 shuffles; a new
        // one per shuffle would repeat the same first draw.
        var random = new XorShiftRandom(12345);
        var swapped = Enumerable.Range(0, 2000).Count(_ => ShuffleWith(random, 1, 2)[0] == 2);

        Assert.InRange(swapped, 900, 1100);
    }

    private static DZRemoteConfigService ConfigWith(params (string Key, string Value)[] entries)
    {
        var service = new SceneObject("config").AddComponent<DZRemoteConfigService>();
        foreach (var (key, value) in entries) service.localConfigDictionary.Add(key, value);
        return service;
    }

    [Fact]
    public void The_local_table_answers_by_key_or_with_the_default()
    {
        // "2.5" needs a culture with a decimal point, whatever the machine is set to.
        using var culture = new CultureScope(CultureInfo.InvariantCulture);
        var config = ConfigWith(("count", "5"), ("speed", "2.5"), ("on", "true"), ("name", "jelly"));

        Assert.Same(config, config.GetService());
        Assert.Equal(7, config.GetInt("missing", 7));
        Assert.Equal(5, config.GetInt("count", 7));
        Assert.Equal(2.5f, config.GetFloat("speed", 1f));
        Assert.Equal(0.1f, config.GetFloat("missing", 0.1f));
        // The smallest positive float would be lost if the default were rounded on its way
        // through.
        Assert.Equal(float.Epsilon, config.GetFloat("missing", float.Epsilon));
        Assert.True(config.GetBool("on", false));
        Assert.False(config.GetBool("missing", false));
        Assert.Equal("jelly", config.GetString("name", "none"));
        Assert.Equal("none", config.GetString("missing", "none"));
    }

    [Fact]
    public void Values_are_read_in_the_current_culture_and_a_bad_one_fails_to_the_caller()
    {
        using var culture = new CultureScope();
        var config = ConfigWith(("speed", "2,5"), ("count", "many"));

        // The comma is read as the decimal separator here, which shows that parsing follows the
        // culture set by the scope.
        Assert.Equal(2.5f, config.GetFloat("speed", 0f));
        Assert.Equal(0.25f, config.GetFloat("missing", 0.25f));
        // The default covers a missing key only; a value that is present but not a number throws.
        Assert.Throws<FormatException>(() => config.GetInt("count", 0));
    }

    private sealed class Sheet : Datasheet
    {
        public Sheet(string remotePath) => m_SheetLocation.m_RemotePath = remotePath;

        public override void ImportData() { }

        public override void ExportData(string directoryPath) { }
    }

    /// <summary>
    /// The cut starts at the slash before the first "export", so "a/export/b/export" leaves just
    /// "a". Text without that part comes back whole.
    /// </summary>
    [Theory]
    [InlineData("https://sheets.example.org/d/abc/export?format=csv", "https://sheets.example.org/d/abc")]
    [InlineData("https://sheets.example.org/d/abc/edit", "https://sheets.example.org/d/abc/edit")]
    [InlineData("a/export/b/export", "a")]
    public void Everything_from_the_first_export_on_is_cut(string input, string expected) =>
        Assert.Equal(expected, Datasheet.RemoveAfterExport(input));

    /// <summary>
    /// A null expectation means that no request may be raised. The first case shows that the export
    /// suffix is cut before the address is requested.
    /// </summary>
    [Theory]
    [InlineData("https://sheets.example.org/d/abc/export?format=csv", "https://sheets.example.org/d/abc")]
    [InlineData("http://example.org/sheet", "http://example.org/sheet")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("/home/sheet.csv", null)]
    [InlineData("", null)]
    public void Only_an_absolute_web_address_is_opened(string remotePath, string? opened)
    {
        var asked = new List<string>();
        _headless.Runtime.OpenUrlRequested += asked.Add;
        var sheet = new Sheet(remotePath);

        sheet.OpenRemoteURL();

        Assert.Equal(opened == null ? Array.Empty<string>() : new[] { opened }, asked);
        Assert.Equal(Datasheet.Mode.ImportOnly, sheet.mode);
        // The cut applies to the requested address only; the stored path keeps its suffix.
        Assert.Equal(remotePath, sheet.remotePath);
    }

    [Fact]
    public void The_screenshot_settings_have_their_defaults()
    {
        var helper = new SceneObject("shots").AddComponent<ScreenShotHelper>();

        Assert.Empty(helper.screenShotConfigurations);
        Assert.Equal(Key.Backslash, helper.captureKeyCode);
        Assert.Equal(new float3(9999f, 9999f, 9999f), helper.overcanvasPositionOffset);
    }

    /// <summary>
    /// Serves only as a type argument for the generic camera controller.
    /// </summary>
    private enum Rig { Near, Far }

    [Fact]
    public void The_placeholders_exist_on_their_bases_and_do_nothing()
    {
        var obj = new SceneObject("placeholders");
        Assert.True(obj.AddComponent<AddressableAssetManager>() is Singleton<AddressableAssetManager>);
        obj.AddComponent<FlarnicAnalyticsManager>();
        obj.AddComponent<DazzurnAnalyticsManager>();
        obj.AddComponent<CameraController<Rig>>();

        _headless.Step(3);

        Assert.Same(obj.GetComponent<AddressableAssetManager>(), AddressableAssetManager.Instance);
    }
}
