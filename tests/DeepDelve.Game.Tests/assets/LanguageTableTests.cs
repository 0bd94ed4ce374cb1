/*
 * Checks the texts file that the game loads: which languages it holds, which names select them,
 * and whether its captions are present, filled in and written in the right characters. The file is
 * read once into a static table shared by the tests. Tests over many captions first collect the
 * offending entries and then assert that there are none, so one failure names them together. Tests
 * that switch language build a localization of their own over the table, so the current language
 * doesn't carry over from one case to the next.
 */
using System.Text;
using System.Text.RegularExpressions;
using DeepDelve.Platform.Services;

namespace DeepDelve.Game.Tests.Assets;

public class LanguageTableTests
{
    /// <summary>
    /// An exception while reading the file surfaces as a type initializer failure in the tests of
    /// this class, not as a failed assertion.
    /// </summary>
    private static readonly LocalizationTable Table = TableLocalization.ReadTable(AssetPaths.Texts);

    /// <summary>
    /// Kept by hand: a key the interface uses is checked for presence only once it is listed here.
    /// </summary>
    private static readonly string[] InterfaceKeys =
    [
        "buy", "level", "collection", "settings", "music", "sound", "language", "close", "ok", "exit_title", "exit_yes",
        "exit_no", "new_miner", "new_miner_unlock", "unlock", "reward", "get", "get_x2", "get_x3", "watch_ad", "free", "spin",
        "spin_title", "gold_rush", "gold_rush_ready", "speed_up", "time_reward_title", "time_reward_text", "box_title",
        "box_gold", "box_miner", "box_speed", "locked", "loading", "sample", "tutorial_buy", "tutorial_merge", "tutorial_map",
        "tutorial_box", "tutorial_level", "tutorial_spin", "tutorial_train", "tutorial_done", "sponsor", "minutes_left", "trash",
        "away_for", "away_capped", "away_rate", "duration_hm", "duration_h", "duration_m", "duration_s", "statistics",
        "stats_gold_earned", "stats_gold_spent", "stats_miners_bought", "stats_merges", "stats_highest_level", "stats_boxes_opened",
        "stats_spins", "stats_trains", "stats_time_played", "stats_time_away_paid", "stats_since", "reduced_motion", "notation",
        "notation_letters", "notation_scientific", "notation_engineering",
    ];

    [Fact]
    public void The_six_languages_come_in_button_order_with_their_names()
    {
        var languages = Table.Languages.Select(l => $"{l.Code} [{string.Join(", ", l.Names)}] {l.NativeName}");

        // The sequences are compared in order, so moving a language within the file fails here
        // just as renaming one does.
        Assert.Equal(
        [
            "ko [Kor, korean] 한국어",
            "en [eng, English] English",
            "ja [janpan, Japanese] 日本語",
            "zh_TW [chin, Chinese] 繁體中文",
            "zh_CN [chin, Chinese (Taiwan)] 简体中文",
            "vi [Indonesian] Tiếng Việt",
        ], languages);
    }

    [Theory]
    [InlineData("korean", "ko")]
    [InlineData("English", "en")]
    [InlineData("Japanese", "ja")]
    [InlineData("Chinese", "zh_TW")]
    [InlineData("Chinese (Taiwan)", "zh_CN")]
    [InlineData("Indonesian", "vi")]
    public void A_start_up_name_switches_to_its_language(string name, string code)
    {
        // The table has no language "xx", so no case asks for the very language the localization
        // was created with.
        var localization = new TableLocalization(Table, "xx");

        Assert.True(localization.SetLanguage(name));
        Assert.Equal(code, localization.Current.Code);
    }

    [Theory]
    [InlineData("Kor", "ko")]
    [InlineData("eng", "en")]
    [InlineData("janpan", "ja")]
    [InlineData("chin", "zh_TW")]
    [InlineData("chin", "zh_CN")]
    [InlineData("Indonesian", "vi")]
    public void A_settings_button_switches_to_its_language_and_its_texts(string name, string code)
    {
        // Both Chinese languages carry the name "chin", so the name alone can't choose between
        // them; the code passed along with it does.
        var localization = new TableLocalization(Table, "xx");

        Assert.True(localization.SetLanguage(name, code));
        Assert.Equal(code, localization.Current.Code);
        Assert.Equal(Table.Texts["buy"][code], localization.Get("buy"));
    }

    [Fact]
    public void Every_caption_of_the_interface_is_in_the_table()
    {
        var missing = InterfaceKeys.Where(k => !Table.Texts.ContainsKey(k)).ToList();

        Assert.True(missing.Count == 0, "Captions missing from texts.json: " + string.Join(", ", missing));
    }

    [Fact]
    public void Every_caption_has_a_trimmed_text_in_all_six_languages()
    {
        // A missing language comes back as null instead of throwing, and the null check runs
        // before Trim, so the gap is reported as "missing" beside the empty and padded texts.
        var faults = Table.Texts
            .SelectMany(entry => EveryLanguage.Codes.Select(code => (entry.Key, code, text: entry.Value.GetValueOrDefault(code))))
            .Where(t => string.IsNullOrWhiteSpace(t.text) || t.text != t.text.Trim())
            .Select(t => $"{t.Key}/{t.code}: {(t.text == null ? "missing" : $"\"{t.text}\"")}")
            .ToList();

        Assert.True(faults.Count == 0, "Texts missing, empty or padded: " + string.Join("; ", faults));
    }

    [Fact]
    public void A_text_with_places_for_values_has_the_same_places_in_every_language()
    {
        // Sorting lets a translation reorder its values: "{1} of {0}" and "{0}: {1}" both give
        // "{0},{1}". Repeats are kept, so using {0} twice in one language and once in English
        // counts as a difference.
        static string Places(string text) => string.Join(",", Regex.Matches(text, @"\{\d\}").Select(m => m.Value).Order());
        var faults = Table.Texts
            .SelectMany(entry => EveryLanguage.Codes.Where(code => Places(entry.Value[code]) != Places(entry.Value["en"])).Select(code => $"{entry.Key}/{code}"))
            .ToList();

        Assert.True(faults.Count == 0, "Texts whose places differ from the English ones: " + string.Join(", ", faults));
    }

    [Fact]
    public void Accented_letters_are_precomposed_because_the_font_draws_one_glyph_per_character()
    {
        // For example, é may be stored as the one character U+00E9 or as e followed by U+0301; the
        // second form would need two glyphs, and NFC turns it into the first.
        var decomposed = new TableLocalization(Table, "en").AllTexts
            .Where(t => !t.IsNormalized(NormalizationForm.FormC))
            .ToList();

        Assert.True(decomposed.Count == 0, "Texts with combining accents (write them in NFC): " + string.Join(", ", decomposed));
    }

    [Theory]
    [MemberData(nameof(EveryLanguage.Cases), MemberType = typeof(EveryLanguage))]
    public void Each_language_column_is_written_in_its_own_script(string code)
    {
        // Runes are whole code points, so a character stored as a surrogate pair is judged once by
        // its real value and not as two halves.
        var foreign = Table.Texts
            .Where(entry => !entry.Value[code].EnumerateRunes().All(r => BelongsToScriptOf(code, r.Value)))
            .Select(entry => $"{entry.Key}: \"{entry.Value[code]}\"")
            .ToList();

        Assert.True(foreign.Count == 0, $"Texts of {code} with letters of another script: " + string.Join("; ", foreign));
    }

    [Theory]
    [InlineData("zh_TW", "矿开奖领转车币锁买级观费运热欢继载鉴图乐语关确离戏备宝盘们时点击将钟赞双续简")]
    [InlineData("zh_CN", "礦開獎領轉車幣鎖買級觀費運熱歡繼載鑑圖樂語關確離戲備寶盤們時點擊將鐘贊雙續體")]
    public void Each_chinese_column_uses_its_own_character_forms(string code, string formsOfTheOtherColumn)
    {
        // The language's own name is stored outside the captions, so it is added to the texts
        // searched below.
        var native = Table.Languages.Single(l => l.Code == code).NativeName;
        var wrong = Table.Texts.Values.Select(t => t[code]).Append(native)
            .Where(text => text.Any(formsOfTheOtherColumn.Contains))
            .ToList();

        Assert.True(wrong.Count == 0, $"Texts of {code} with the other Chinese character forms: " + string.Join(", ", wrong));
    }

    private static bool BelongsToScriptOf(string code, int c)
    {
        var ascii = c is >= 0x20 and <= 0x7E;
        var hangul = c is >= 0xAC00 and <= 0xD7A3;
        var kana = c is >= 0x3040 and <= 0x30FF;
        var han = c is >= 0x4E00 and <= 0x9FFF;
        // "and" binds tighter than "or" in a pattern, so this reads as two ranges and two single
        // curly quotes.
        var eastAsianPunctuation = c is >= 0x3000 and <= 0x303F or >= 0xFF01 and <= 0xFF5E or 0x201C or 0x201D;
        // Vietnamese needs both extra blocks: đ (U+0111) lies in the first and ế (U+1EBF) in the
        // second. Bare combining accents from U+0300 on are in neither.
        var latin = ascii || c is >= 0xC0 and <= 0x24F or >= 0x1E00 and <= 0x1EFF;
        // Control characters are in none of the ranges, so a line break inside a caption fails in
        // every language. A code without a case here gets false, so a new language needs its own
        // entry before its texts can pass.
        return code switch
        {
            "ko" => ascii || hangul,
            "en" => ascii,
            "ja" => ascii || kana || han || eastAsianPunctuation,
            "zh_TW" or "zh_CN" => ascii || han || eastAsianPunctuation,
            "vi" => latin,
            _ => false,
        };
    }
}
