/*
 * Compares three collections of Unicode code points: the characters the font maps, those listed in
 * codepoints.txt, and those a text must be able to show. The font and the list are read once into
 * static fields that the tests share. Each test filters one collection by another and hands what
 * is left to AssertNoneMissing, which names the characters and the script to run. Because the list
 * is compared with the font in both directions, the two files have to change together.
 */
using System.Text;
using DeepDelve.Platform.Services;

namespace DeepDelve.Game.Tests.Assets;

public class FontCoverageTests
{
    private const string Regenerate = " (run tools/subset-font.sh)";

    private static readonly HashSet<int> FontCharacters = OpenTypeCmap.ReadCharacters(AssetPaths.Font);
    private static readonly string CodepointsText = File.ReadAllText(AssetPaths.Codepoints, Encoding.UTF8);
    /// <summary>
    /// Kept as a list, not a set, so that a character written twice survives to be caught by the
    /// count comparison.
    /// </summary>
    private static readonly List<int> Codepoints = CodepointsText.EnumerateRunes().Select(r => r.Value).ToList();

    [Fact]
    public void Every_character_of_the_texts_and_language_names_is_in_the_font_and_the_codepoint_list()
    {
        var localization = new TableLocalization(TableLocalization.ReadTable(AssetPaths.Texts), "en");
        var used = localization.AllTexts.SelectMany(t => t.EnumerateRunes()).Select(r => r.Value).ToHashSet();

        AssertNoneMissing("The font lacks", used.Where(c => !FontCharacters.Contains(c)));
        AssertNoneMissing("codepoints.txt lacks", used.Where(c => !Codepoints.Contains(c)));
    }

    [Fact]
    public void The_codepoint_list_names_each_character_of_the_font_once_and_nothing_else()
    {
        AssertNoneMissing("codepoints.txt lists characters the font cannot draw:", Codepoints.Where(c => !FontCharacters.Contains(c)));
        AssertNoneMissing("codepoints.txt leaves out characters of the font:", FontCharacters.Where(c => !Codepoints.Contains(c)));
        Assert.Equal(Codepoints.Count, Codepoints.Distinct().Count());
        // Codes below 0x20 include the line feed, so codepoints.txt may not even end in a line
        // break.
        Assert.DoesNotContain(Codepoints, c => c < 0x20);
    }

    public static TheoryData<string, string> FixedRepertoire => new()
    {
        { "printable ASCII", Span(0x20, 0x7E) },
        { "Latin-1", Span(0xA0, 0xFF) },
        { "Latin Extended-A", Span(0x100, 0x17F) },
        { "Vietnamese letters", "ĂăÂâĐđÊêÔôƠơƯưĨĩŨũ" + Span(0x1EA0, 0x1EF9) },
        { "Latin Extended Additional", Span(0x1E00, 0x1EFF) },
        { "punctuation and symbols", "…·✕×—–‘’“”•€" },
        { "Hiragana", Span(0x3041, 0x3096) },
        { "Katakana", Span(0x30A0, 0x30FF) },
        { "the Hangul syllables of KS X 1001", KsX1001Hangul() },
    };

    [Theory]
    [MemberData(nameof(FixedRepertoire))]
    public void The_font_keeps_the_fixed_repertoire_for_later_captions(string name, string characters)
    {
        AssertNoneMissing($"The font lacks {name}:", characters.EnumerateRunes().Select(r => r.Value).Where(c => !FontCharacters.Contains(c)));
    }

    private static void AssertNoneMissing(string what, IEnumerable<int> missing)
    {
        var list = missing.Distinct().Order().ToList();
        Assert.True(list.Count == 0,
            $"{what} {string.Join(" ", list.Select(c => $"{char.ConvertFromUtf32(c)} (U+{c:X4})"))}{Regenerate}");
    }

    /// <summary>
    /// Both ends are included: Span(0x20, 0x7E) gives 126 - 32 + 1 = 95 characters.
    /// </summary>
    private static string Span(int first, int last)
        => string.Concat(Enumerable.Range(first, last - first + 1).Select(char.ConvertFromUtf32));

    private static string KsX1001Hangul()
    {
        // Rows 0xB0 to 0xC8 of KS X 1001: the 2,350 syllables Korean text uses day to day. Read through code page 949,
        // which keeps these rows as they are; .NET's own EUC-KR table (51949) has one wrong cell in them.
        Encoding.RegisterProvider(CodePagesEncodingProvider.Instance);
        // .NET finds code page 949 only after the provider above is registered, so the order of
        // these two calls matters.
        var eucKr = Encoding.GetEncoding(949);
        // 25 rows of 94 two-byte cells make the 2,350 syllables, 4,700 bytes in all. The row byte
        // must come before the cell byte for the decoder to pair them.
        var bytes = Enumerable.Range(0xB0, 0xC8 - 0xB0 + 1)
            .SelectMany(row => Enumerable.Range(0xA1, 0xFE - 0xA1 + 1).SelectMany(cell => new[] { (byte)row, (byte)cell }))
            .ToArray();
        return eucKr.GetString(bytes);
    }
}
