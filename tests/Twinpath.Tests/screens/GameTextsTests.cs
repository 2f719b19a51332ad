/*
 * Checks which text a player sees for a language, from the reading of its file to the caption on
 * the control. Game starts a headless game in a given language, optionally with files replaced or
 * removed, and Caption reads what a control with a given key shows. Other tests call the file
 * reader and the tag parser directly. Fallback works per key: a usable text is kept while a
 * missing or unusable one beside it turns English.
 */
using Twinpath.Platform;
using Twinpath.Screens;

namespace Twinpath.Tests.Screens;

/// <summary>The second file of texts per language, its fallbacks, the one reader of language tags, and the
/// time-up offer with every number it can hold.</summary>
public sealed class GameTextsTests
{
    /// <summary>
    /// Language and saved values are set before the scene is built, so the first captions already
    /// use them. The caller disposes the host.
    /// </summary>
    private static HeadlessHost Game(string language, IAssetSource? assets = null)
    {
        var host = new HeadlessHost(GameScene.Build, assets: assets, beforeBuild: s =>
        {
            s.Language = language;
            s.Prefs.SetInt("PrefKeyIsFirstSession", 1);
        });
        host.Frames(2);
        return host;
    }

    /// <summary>
    /// Looks through inactive controls as well, since most panels are closed at this point. A key
    /// that no control carries makes First throw.
    /// </summary>
    private static string Caption(HeadlessHost host, string key) =>
        host.Scene.FindComponents<LocalizedText>(activeOnly: false).First(l => l.Key == key).Target!.Content;

    /// <summary>
    /// An object that is cut off, valid JSON that is an array instead of an object, and an empty
    /// file.
    /// </summary>
    [Theory]
    [InlineData("{ \"next\": \"WEITER\" ")]
    [InlineData("[\"WEITER\"]")]
    [InlineData("")]
    public void A_broken_file_of_texts_shows_english_never_an_empty_control(string content)
    {
        using var host = Game("de", new LanguageAssets().With("DE.extra.txt", content));
        Assert.Equal("NEXT", Caption(host, "next"));
        Assert.Equal("Animals", Caption(host, "set0"));
        // The 28 texts of the first file are not touched by it.
        Assert.Equal("SPIELEN", Caption(host, "bplay"));
        Assert.Contains(host.Log.Lines, l => l.Contains("DE.extra.txt"));
    }

    [Fact]
    public void A_missing_key_or_an_empty_text_falls_back_to_english_key_by_key()
    {
        // One key has a good text, one an empty text and one a number. The first stays German, the
        // other two turn English, and a single log line names both.
        using var host = Game("de", new LanguageAssets().With("DE.extra.txt", "{\"next\": \"WEITER\", \"level\": \"\", \"free\": 3}"));
        Assert.Equal("WEITER", Caption(host, "next"));
        Assert.Equal("LEVEL", Caption(host, "level"));
        Assert.Equal("FREE", Caption(host, "free"));
        Assert.Contains(host.Log.Lines, l => l.Contains("level, free hold no text"));
    }

    [Fact]
    public void Without_any_file_of_texts_the_built_in_english_shows()
    {
        // Both the French file and the English one are gone, so neither can supply the captions.
        using var host = Game("fr", new LanguageAssets().Without("FR.extra.txt", "EN.extra.txt"));
        Assert.Equal("LEVEL COMPLETE", Caption(host, "levelcomplete"));
        Assert.All(host.Scene.FindComponents<LocalizedText>(activeOnly: false), l => Assert.NotEqual("", l.Target!.Content));
    }

    [Fact]
    public void The_reader_takes_the_file_with_or_without_its_mark()
    {
        byte[] text = "{\"next\": \"次へ\"}"u8.ToArray();
        // The second form starts with the three bytes of the UTF-8 byte order mark, which must not
        // count as part of the JSON.
        foreach (var bytes in new[] { text, [0xEF, 0xBB, 0xBF, .. text] })
        {
            var texts = OperationGameTexts.Load(bytes, out var error, out _);
            Assert.Equal("", error);
            Assert.Equal("次へ", texts["next"]);
        }
        // 0xFF cannot occur in UTF-8. The next input is one byte over the size limit, and the last
        // is a lone half of a surrogate pair, which can be written in JSON but is no character.
        Assert.NotEqual("", Load([0xFF, 0xFE, 0x00]));
        Assert.NotEqual("", Load(new byte[OperationGameTexts.MaxBytes + 1]));
        Assert.NotEqual("", Load("{\"next\": \"\\ud800\"}"u8.ToArray()));

        static string Load(byte[] b)
        {
            OperationGameTexts.Load(b, out var error, out _);
            return error;
        }
    }

    /// <summary>
    /// Separators may be hyphens or underscores, an encoding after the dot is dropped, and so is a
    /// modifier: sr_RS@latin gives no script. Letter case is evened out, so EN-us becomes en and
    /// US, and a region may be three digits.
    /// </summary>
    [Theory]
    [InlineData("de", "de", "", "", false)]
    [InlineData("pt_BR.UTF-8", "pt", "", "BR", false)]
    [InlineData("zh-Hant-TW", "zh", "Hant", "TW", false)]
    [InlineData("sr_RS@latin", "sr", "", "RS", false)]
    [InlineData("ar_EG", "ar", "", "EG", true)]
    [InlineData("EN-us", "en", "", "US", false)]
    [InlineData("es-419", "es", "", "419", false)]
    public void Language_tags_are_read_in_the_forms_systems_write(string text, string language, string script,
        string region, bool rightToLeft)
    {
        var tag = LanguageTag.Parse(text)!;
        Assert.Equal((language, script, region, rightToLeft), (tag.Language, tag.Script, tag.Region, tag.IsRightToLeft));
    }

    /// <summary>
    /// Refusal is a null result, not an exception, for null itself as well.
    /// </summary>
    [Theory]
    [InlineData(null)] [InlineData("")] [InlineData("C")] [InlineData("POSIX")] [InlineData("english")]
    [InlineData("d")] [InlineData("de--DE")] [InlineData("de_DE!")] [InlineData("1a")]
    public void What_is_no_language_tag_is_refused(string? text) => Assert.Null(LanguageTag.Parse(text));

    /// <summary>
    /// A written script outranks the region: zh-Hans-HK is served by zh, while zh-HK without a
    /// script gets nothing, as zh-Hant does.
    /// </summary>
    [Theory]
    [InlineData("zh-CN", "zh")] [InlineData("zh-Hans-HK", "zh")] [InlineData("zh-HK", null)] [InlineData("zh-Hant", null)]
    [InlineData("pt-PT", "pt")] [InlineData("sv-SE", null)]
    public void Each_tag_is_read_in_the_language_the_game_speaks_for_it(string text, string? shipped) =>
        Assert.Equal(shipped, LanguageTag.Parse(text)!.ShippedCode);

    /// <summary>The offer as the time-up panel shows it, for the seconds the levels can give (the squares of the board
    /// heights 6 to 14).</summary>
    [Theory]
    [InlineData("ru", 64, "Добавить 64 сек. и играть дальше?")]
    [InlineData("ru", 144, "Добавить 144 сек. и играть дальше?")]
    [InlineData("ru", 100, "Добавить 100 сек. и играть дальше?")]
    [InlineData("ko", 144, "시간을 더 받고 계속할까요?\n추가 시간(초): 144")]
    [InlineData("ja", 64, "時間を延長して続けますか？\n追加時間（秒）: 64")]
    [InlineData("zh", 196, "要加时继续游戏吗？\n加时（秒）: 196")]
    [InlineData("en", 36, "Play on with 36 more seconds?")]
    [InlineData("ar", 144, "أتريد متابعة اللعب مع 144 ثانية إضافية؟")]
    public void The_time_up_offer_reads_right_with_every_number(string language, int seconds, string shown)
    {
        using var host = Game(language);
        var ui = host.Current(() => ControllerUIGamePlay.Instance);
        // Opens the panel with the number given, so no level has to be played to reach it.
        host.Do(() => ui.OpenPanelGameOverTime(seconds));
        // The comparison is exact and includes the line break that the Korean, Japanese and
        // Chinese texts have before the number.
        Assert.Equal(shown, ui.TextTimeIsUp!.Content);
    }
}
