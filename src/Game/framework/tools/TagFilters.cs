namespace QuorvGames;

/// <summary>The include/exclude tag rule of the relays: an empty include list accepts every tag, an empty exclude list refuses none.</summary>
internal static class TagFilters
{
    public static bool Passes(List<string> include, List<string> exclude, string tag) =>
        (include.Count == 0 || include.Contains(tag)) && (exclude.Count == 0 || !exclude.Contains(tag));
}
