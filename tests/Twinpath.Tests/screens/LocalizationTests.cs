/*
 * Checks which language file a system language leads to, that the shipped files are complete, and
 * that missing, broken or partial files leave the game showing English. Most tests build a
 * headless game scene through Game, with the shipped files or a changed set of them, then read the
 * texts back from the scene's controls by key and the failures from the host's log. ShownInEnglish
 * builds a second scene as the yardstick for the others. Hosts are disposed after use, so texts
 * are copied out before that.
 */
using System.Text;
using System.Text.Json;
using Twinpath.Platform;
using Twinpath.Screens;

namespace Twinpath.Tests.Screens;

public sealed class LocalizationTests
{
    /// <summary>
    /// Compared with whole log lines, so the logged line has to match it exactly.
    /// </summary>
    private const string ReadFailure = "error: Can't read";

    private static readonly string AssetsFolder = FolderAssets.Locate()!;

    /// <summary>
    /// The UTF-8 byte order mark. Tests that need the bare JSON cut these three bytes off with
    /// [3..].
    /// </summary>
    private static readonly byte[] Bom = [0xEF, 0xBB, 0xBF];

    public static TheoryData<string> ShippedFiles() =>
        new("AR.txt", "ZH.txt", "EN.txt", "FR.txt", "DE.txt", "IT.txt", "JA.txt", "KO.txt", "PT.txt", "RU.txt", "ES.txt", "TR.txt");

    /// <summary>The real scene of a returning player in the given language.</summary>
    private static HeadlessHost Game(string language, IAssetSource? assets = null, int seed = 12345) =>
        new(GameScene.Build, seed, assets: assets, beforeBuild: scene =>
        {
            // Both values are set before the scene is built, so the language is already known when
            // the controls get their texts.
            scene.Language = language;
            scene.Prefs.SetInt("PrefKeyIsFirstSession", 1);
        });

    private static ControllerLocalization Texts(HeadlessHost host) => host.Scene.FindComponent<ControllerLocalization>()!;

    /// <summary>The text the control under the key shows.</summary>
    private static string Keyed(HeadlessHost host, string key) =>
        host.Scene.FindComponents<LocalizedText>(activeOnly: false).First(l => l.Key == key).Target!.Content;

    /// <summary>Every text the language component fills from the first file, by its key and its control's name.</summary>
    private static Dictionary<string, string> Shown(HeadlessHost host) =>
        host.Scene.FindComponents<LocalizedText>(activeOnly: false).Where(l => ControllerLocalization.IsFirstFileKey(l.Key))
            .ToDictionary(l => l.Key + "/" + l.GameObject.Name, l => l.Target!.Content);

    /// <summary>
    /// The slash ends the key, so a longer key that merely begins the same way is not taken for the
    /// tagline.
    /// </summary>
    private static bool IsTagline(KeyValuePair<string, string> shown) =>
        shown.Key.StartsWith(ControllerLocalization.TaglineKey + "/", StringComparison.Ordinal);

    private static Dictionary<string, string> ShownInEnglish()
    {
        using var host = Game("en");
        return Shown(host);
    }

    /// <summary>
    /// This method's name hides System.IO.File inside the class, hence the full name in the call.
    /// </summary>
    private static byte[] File(string name) => System.IO.File.ReadAllBytes(Path.Combine(AssetsFolder, name));

    /// <summary>
    /// Covers upper case, both separators ("zh-CN", "zh_SG") and region tags. Chinese for TW, HK or
    /// Hant goes to the English file, as do an unlisted language and an empty one.
    /// </summary>
    [Theory]
    [InlineData("ar", "AR.txt")]
    [InlineData("zh", "ZH.txt")]
    [InlineData("zh-CN", "ZH.txt")]
    [InlineData("zh-Hans", "ZH.txt")]
    [InlineData("zh_SG", "ZH.txt")]
    [InlineData("zh-TW", "EN.txt")]
    [InlineData("zh-HK", "EN.txt")]
    [InlineData("zh-Hant-TW", "EN.txt")]
    [InlineData("en", "EN.txt")]
    [InlineData("fr", "FR.txt")]
    [InlineData("DE", "DE.txt")]
    [InlineData("it", "IT.txt")]
    [InlineData("ja", "JA.txt")]
    [InlineData("ko", "KO.txt")]
    [InlineData("pt-BR", "PT.txt")]
    [InlineData("ru", "RU.txt")]
    [InlineData("es", "ES.txt")]
    [InlineData("tr", "TR.txt")]
    [InlineData("sv", "EN.txt")]
    [InlineData("", "EN.txt")]
    public void System_language_picks_its_file(string language, string file) =>
        Assert.Equal(file, ControllerLocalization.FileName(language));

    [Theory]
    [MemberData(nameof(ShippedFiles))]
    public void Shipped_file_carries_the_mark_and_every_text(string name)
    {
        var bytes = File(name);
        Assert.Equal(Bom, bytes.Take(3));
        // This decoder throws on invalid bytes instead of replacing them. It starts at byte 3
        // because a decoded mark would stay in the text and the JSON parser would reject it.
        var text = new UTF8Encoding(false, true).GetString(bytes, 3, bytes.Length - 3);

        using var doc = JsonDocument.Parse(text);
        var members = doc.RootElement.EnumerateObject().ToList();
        // Compares in order, so a missing, extra, doubled or moved key fails.
        Assert.Equal(LocalizationData.Keys, members.Select(m => m.Name));
        Assert.All(members, m => Assert.False(string.IsNullOrWhiteSpace(m.Value.GetString()), m.Name));
        // The single '#' is the place where the number of seconds goes.
        Assert.Single(doc.RootElement.GetProperty("goftime21").GetString()!, c => c == '#');

        var data = OperationLocalizationData.Load(text);
        Assert.All(LocalizationData.Keys, key => Assert.Equal(doc.RootElement.GetProperty(key).GetString(), data.Get(key)));
    }

    [Fact]
    public void Built_in_English_is_the_English_file()
    {
        var file = OperationLocalizationData.Load(Encoding.UTF8.GetString(File("EN.txt")[3..]));
        Assert.All(LocalizationData.Keys, key => Assert.Equal(file.Get(key), DefaultTexts.Get(key)));
    }

    [Fact]
    public void German_fills_every_control_from_the_German_file()
    {
        using var host = Game("de");
        Assert.Equal("SPIELEN", Keyed(host, "bplay"));
        Assert.Equal("WEITER", Keyed(host, "bresume"));
        Assert.Equal("KEINE ZÜGE", Keyed(host, "gofshuffle1"));
        // Several controls may carry this key. At least one must exist, and all of them must show
        // the same text.
        Assert.Single(Shown(host).Where(t => t.Key.StartsWith("chsimg/", StringComparison.Ordinal)).Select(t => t.Value).Distinct());
        Assert.DoesNotContain(host.Log.Lines, l => l == ReadFailure);

        // Every control shows a German text; only the game's name reads the same in both.
        var english = ShownInEnglish();
        // Looks up each German control among the English ones, so a control present only in the
        // German scene throws here.
        var same = Shown(host).Where(t => t.Value == english[t.Key]).Select(t => t.Key);
        Assert.Empty(same);
    }

    /// <summary>
    /// In the second case the English file is gone too, so English has to come from the built-in
    /// texts.
    /// </summary>
    [Theory]
    [InlineData("DE.txt")]
    [InlineData("DE.txt", "EN.txt")]
    public void Missing_file_is_logged_and_the_game_shows_English(params string[] missing)
    {
        using var host = Game("de", new LanguageAssets().Without(missing));
        Assert.Contains(ReadFailure, host.Log.Lines);
        Assert.Contains(host.Log.Lines, l => l.StartsWith("warning: DE.txt"));
        // Taglines are left out because which of the two is shown depends on a random draw.
        Assert.Equal(ShownInEnglish().Where(t => !IsTagline(t)), Shown(host).Where(t => !IsTagline(t)));
        // GofTime21 is static, and ShownInEnglish has built another scene in the meantime, so this
        // host's scene is made current again first.
        Scene.Current = host.Scene;
        Assert.Equal(DefaultTexts.Get("goftime21"), ControllerLocalization.GofTime21);
    }

    [Fact]
    public void File_without_the_mark_is_read_whole()
    {
        // A reader that dropped three bytes without looking for the mark would cut into the JSON
        // here.
        var german = File("DE.txt")[3..];
        using var host = Game("de", new LanguageAssets().With("DE.txt", german));
        Assert.DoesNotContain(ReadFailure, host.Log.Lines);
        Assert.Equal("SPIELEN", Keyed(host, "bplay"));
        Assert.Equal("Tippe auf zwei Steine mit demselben Bild.", Keyed(host, "htp0"));
    }

    /// <summary>
    /// In order: an empty file, an object cut short, an array as the root, a number in place of a
    /// text, and a page that is not JSON. EN.txt is removed as well, so the built-in texts must
    /// step in.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("\uFEFF{ \"bplay\": \"SPIELEN\", ")]
    [InlineData("\uFEFF[\"SPIELEN\"]")]
    [InlineData("\uFEFF{ \"bplay\": 7 }")]
    [InlineData("\uFEFF<html>Not found</html>")]
    public void Broken_file_is_logged_and_the_game_shows_English(string content)
    {
        using var host = Game("de", new LanguageAssets().With("DE.txt", content).Without("EN.txt"));
        Assert.Contains(ReadFailure, host.Log.Lines);
        Assert.Equal("PLAY", Keyed(host, "bplay"));
        Assert.All(Shown(host), t => Assert.False(string.IsNullOrWhiteSpace(t.Value), t.Key));
    }

    [Fact]
    public void Texts_the_file_leaves_out_are_shown_in_English()
    {
        // Covers both ways a text can be absent: htp0 is there but null, bresume is not there. The
        // null one must also be named in the log, while LOS is still used.
        using var host = Game("de", new LanguageAssets().With("DE.txt", "\uFEFF{ \"bplay\": \"LOS\", \"htp0\": null }"));
        Assert.Equal("LOS", Keyed(host, "bplay"));
        Assert.Equal(DefaultTexts.Get("htp0"), Keyed(host, "htp0"));
        Assert.Equal(DefaultTexts.Get("bresume"), Keyed(host, "bresume"));
        Assert.Contains(host.Log.Lines, l => l.Contains("\"htp0\""));
    }

    [Theory]
    [InlineData("de", "Mit 100 Sekunden mehr weiterspielen?")]
    [InlineData("en", "Play on with 100 more seconds?")]
    [InlineData("ar", "أتريد متابعة اللعب مع 100 ثانية إضافية؟")]
    public void Time_up_panel_offers_the_seconds_in_the_language(string language, string offer)
    {
        using var host = Game(language);
        host.Frames(2);
        var gamePlay = host.Scene.FindComponent<ControllerUIGamePlay>()!;
        // The '#' must still be in the stored text; opening the panel puts the number in its
        // place, so 100 gives "Play on with 100 more seconds?".
        Assert.Contains('#', ControllerLocalization.GofTime21);
        Assert.Equal(ControllerLocalization.GofTime21, Texts(host).LocalizationData!.Goftime21);

        gamePlay.OpenPanelGameOverTime(100);

        Assert.True(gamePlay.PanelGameOverTime!.IsShown);
        Assert.Equal(offer, gamePlay.TextTimeIsUp!.Content);
    }

    /// <summary>
    /// One offer has no '#', the other has two. Either is replaced by the English one, while bplay
    /// from the same file stays in use.
    /// </summary>
    [Theory]
    [InlineData("Mehr Zeit?")]
    [InlineData("Mit#oder#Sekunden?")]
    public void Offer_without_one_place_for_the_seconds_falls_back_to_English(string offer)
    {
        var file = "\uFEFF" + JsonSerializer.Serialize(new Dictionary<string, string> { ["goftime21"] = offer, ["bplay"] = "LOS" });
        using var host = Game("de", new LanguageAssets().With("DE.txt", file));
        var gamePlay = host.Scene.FindComponent<ControllerUIGamePlay>()!;
        gamePlay.OpenPanelGameOverTime(45);
        Assert.Equal("Play on with 45 more seconds?", gamePlay.TextTimeIsUp!.Content);
        Assert.Equal("LOS", Keyed(host, "bplay"));
    }

    [Fact]
    public void Menu_text_is_either_tagline_about_half_the_time()
    {
        var english = LocalizationData.English();
        var counts = new Dictionary<string, int> { [english.Menutext1] = 0, [english.Menutext2] = 0 };
        const int starts = 40;
        for (var seed = 1; seed <= starts; seed++)
        {
            using var host = Game("en", seed: seed);
            // A text that is neither tagline is not in the dictionary, so reading its count throws
            // and fails the test.
            counts[Keyed(host, ControllerLocalization.TaglineKey)]++;
        }
        // Of 40 starts each tagline must come up 10 to 30 times. The seeds are fixed at 1 to 40,
        // so the counts don't vary by chance from run to run.
        Assert.All(counts.Values, n => Assert.InRange(n, starts / 4, starts * 3 / 4));
    }
}
