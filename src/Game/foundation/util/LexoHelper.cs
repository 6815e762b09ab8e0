/// <summary>Turns a localisation term into the text of the current language.</summary>
public static class LexoHelper
{
    public static string TranslateTerm(LexoTerm term) => TranslateTerm(term.ToString());

    /// <summary>
    /// The term key is the name with every "_" written as "-". The shipped language reads left to
    /// right and its texts take no parameters, so the text is returned as the table holds it.
    /// </summary>
    public static string TranslateTerm(string term) => Localisation.GetTranslation(term.Replace('_', '-'));
}
