/*
 * Checks LexoHelper.TranslateTerm, which turns a term, given as text or as a LexoTerm member, into
 * a table key and returns the text found there. An unknown key is returned as it stands, with a
 * warning the first time. The key tests rely on that: they register an empty table, so the answer
 * is the key itself. The others use the table the runtime already has.
 */
using Engine.Assets;
using Engine.Logging;
using Engine.Testing;

namespace Game.Tests.Services;

public sealed class LexoHelperTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each gets its own runtime
    /// and its own assets.
    /// </summary>
    private readonly HeadlessRuntime _headless = new();

    public void Dispose() => _headless.Dispose();

    /// <summary>An empty table, so every answer is the key the helper asked for.</summary>
    private void UseEmptyTable() =>
        _headless.Runtime.Assets.Register(Localisation.TablePath, DataAsset.Create<TermTable>());

    [Theory]
    [InlineData("A_B_C", "A-B-C")]
    [InlineData("Plain", "Plain")]
    [InlineData("Settings_ON", "Settings-ON")]
    public void A_term_is_asked_for_with_every_underscore_written_as_a_hyphen(string term, string asked)
    {
        UseEmptyTable();
        Assert.Equal(asked, LexoHelper.TranslateTerm(term));
    }

    [Fact]
    public void A_member_is_asked_for_by_its_name()
    {
        UseEmptyTable();
        // The member's name is treated like a text term, with its underscores turned into hyphens.
        Assert.Equal("RVButtonBehavior-Title-Oops", LexoHelper.TranslateTerm(LexoTerm.RVButtonBehavior_Title_Oops));
    }

    [Fact]
    public void An_unknown_term_shows_its_key_and_warns_once_per_key()
    {
        // The sink has to be listening before the first lookup, since a repeated key does not warn
        // again.
        using var log = new CaptureSink();

        Assert.Equal("No-Such-Term", LexoHelper.TranslateTerm("No_Such_Term"));
        Assert.Equal("No-Such-Term", LexoHelper.TranslateTerm("No_Such_Term"));
        Assert.Equal("Other", LexoHelper.TranslateTerm("Other"));

        var warnings = log.Messages(LogType.Warning).ToArray();
        // Three lookups use two distinct keys, so the repeat of No_Such_Term adds no warning.
        Assert.Equal(2, warnings.Length);
        Assert.Contains("No-Such-Term", warnings[0]);
        Assert.Contains("Other", warnings[1]);
    }

    public static TheoryData<LexoTerm> TermsCodePasses => new()
    {
        LexoTerm.Settings_ON, LexoTerm.Settings_OFF, LexoTerm.MessageManager_Okay, LexoTerm.MessageManager_NoThanks,
        LexoTerm.RVButtonBehavior_Title_NoConnection, LexoTerm.RVButtonBehavior_Desc_NoConnection,
        LexoTerm.RVButtonBehavior_Title_Oops, LexoTerm.RVButtonBehavior_Desc_Oops,
        LexoTerm.Settings_Settings, LexoTerm.Settings_Sounds, LexoTerm.Settings_Haptics,
    };

    [Theory]
    [MemberData(nameof(TermsCodePasses))]
    public void The_shipped_table_has_a_text_for_every_term_the_screens_use(LexoTerm term)
    {
        using var log = new CaptureSink();
        var text = LexoHelper.TranslateTerm(term);

        Assert.False(string.IsNullOrWhiteSpace(text));
        // A missing entry would come back as its own key, so a text that differs from the key
        // proves that an entry exists.
        Assert.NotEqual(term.ToString().Replace('_', '-'), text);
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void Members_are_numbered_in_declaration_order()
    {
        // Pins the numeric values: inserting or moving a member ahead of these shifts them and
        // fails the test.
        Assert.Equal(0, (int)LexoTerm.Unpack_TapTap);
        Assert.Equal(9, (int)LexoTerm.Settings_ON);
        Assert.Equal(16, (int)LexoTerm.MessageManager_Okay);
        Assert.Equal((int)LexoTerm.ProTip_Tip3, Enum.GetValues<LexoTerm>().Length - 1);
    }
}
