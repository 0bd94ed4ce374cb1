using System.Text;

namespace DeepDelve.Platform.Raylib.Text;

/// <summary>The sets of characters to put in the atlas.</summary>
internal static class FontCodepoints
{
    /// <summary>Printable ASCII: all the loader writes, so its font is ready at once.</summary>
    public static int[] Printable() => [.. Enumerable.Range(32, 95)];

    /// <summary>Every character of the texts (controls left out), with printable ASCII always there.</summary>
    public static int[] From(IEnumerable<string> texts)
    {
        var set = new SortedSet<int>();
        for (int c = 32; c < 127; c++) set.Add(c);
        foreach (var text in texts)
            foreach (var rune in text.EnumerateRunes())
                if (!Rune.IsControl(rune)) set.Add(rune.Value);
        return [.. set];
    }

    /// <summary>The game's texts plus the Latin letters and Vietnamese tone marks a system font is likely to hold.</summary>
    public static int[] ForSystemFont(IEnumerable<string> gameTexts)
    {
        var latin = new StringBuilder();
        for (int c = 0xA0; c <= 0x17F; c++) latin.Append((char)c);
        for (int c = 0x1EA0; c <= 0x1EF9; c++) latin.Append((char)c);
        latin.Append("ƠơƯư₫–—‘’“”…•");
        return From(gameTexts.Append(latin.ToString()));
    }
}
