using Engine.Assets;
using Engine.Core;
using Engine.Logging;
using QuorvGames.Utils;

/// <summary>
/// The localisation package of the desktop build: one English term table from content. The table is
/// read on first use in each world; a term without a text shows its key and warns once per key.
/// </summary>
public static class Localisation
{
    public const string TablePath = "Localisation/en";

    private static readonly HashSet<string> s_WarnedTerms = new(StringComparer.Ordinal);
    private static TermTable? s_Table;
    private static bool s_TableRead;
    private static Runtime? s_World;

    /// <summary>The current language's text of <paramref name="term"/>, or the term itself when the table has none.</summary>
    public static string GetTranslation(string term)
    {
        var table = Table();
        if (table != null && table.terms.TryGetValue(term, out var text)) return text;
        if (s_WarnedTerms.Add(term)) Log.Warning($"Localisation: no text for term \"{term}\"; showing the term.");
        return term;
    }

    private static TermTable? Table()
    {
        if (RuntimeScope.Renew(ref s_World))
        {
            s_Table = null;
            s_TableRead = false;
            s_WarnedTerms.Clear();
        }
        if (s_TableRead) return s_Table;
        s_TableRead = true;
        s_Table = Resources.Load<TermTable>(TablePath);
        if (s_Table == null) Log.Warning($"Localisation: no term table at \"{TablePath}\"; every term shows its key.");
        return s_Table;
    }
}
