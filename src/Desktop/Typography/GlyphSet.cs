namespace Desktop.Typography;

/// <summary>
/// The code points the font is loaded with: printable ASCII, Latin-1, the symbols the game's texts
/// use, and every other character found in the content's data files (so a new text never shows a box).
/// </summary>
public static class GlyphSet
{
    private const string Symbols = "×✓✔✗✕…•·–—‘’“”°±÷−≤≥←→↑↓★☆♥♪€£¢©®™%‰∞";

    public static int[] Build(string? contentRoot)
    {
        var set = new SortedSet<int>();
        for (var c = 32; c < 127; c++) set.Add(c);
        for (var c = 160; c < 256; c++) set.Add(c);
        foreach (var ch in Symbols) set.Add(ch);
        if (contentRoot != null && Directory.Exists(contentRoot))
        {
            foreach (var file in Directory.EnumerateFiles(contentRoot, "*.json", SearchOption.AllDirectories))
                AddFrom(File.ReadAllText(file), set);
        }
        return set.ToArray();
    }

    public static void AddFrom(string text, ISet<int> set)
    {
        for (var i = 0; i < text.Length; i++)
        {
            var cp = TextLayout.CodepointAt(text, i);
            if (cp > 0xFFFF) i++;
            if (cp >= 32 && !char.IsControl((char)Math.Min(cp, 0xFFFF))) set.Add(cp);
        }
    }
}
