using System.Numerics;
using Twinpath.Desktop.Render;
using Twinpath.Desktop.Text;
using Twinpath.Platform;
using Twinpath.Progress;
using Twinpath.Screens;
using Xunit.Abstractions;

namespace Twinpath.Tests.Desktop;

/// <summary>Walks every screen and panel of the game in each language and reads every text the player can be
/// shown there: none may stay in English (names and numbers aside), and each must fit its box when shaped with the
/// desktop's faces.</summary>
public sealed class EveryScreenInEveryLanguageTests(ITestOutputHelper output) : IDisposable
{
    // The seconds the time-up panel can offer: the square of every board height the levels use.
    private static readonly int[] OfferedSeconds = [36, 64, 100, 144, 196];

    // Words a language writes as English does; anything else equal to the English is an untranslated text.
    private static readonly HashSet<(string Language, string Text)> SameAsEnglish =
    [
        ("de", "Halloween"), ("es", "Halloween"), ("fr", "Halloween"), ("it", "Halloween"), ("pt", "Halloween"),
        ("tr", "Halloween"), ("fr", "Cubes"), ("fr", "Records"),
        ("de", "Pause"), ("fr", "Pause"), ("de", "Pause (P)"), ("fr", "Pause (P)"), ("de", "Pause (Start)"), ("fr", "Pause (Start)"),
    ];

    private readonly TextRasterizer rasterizer = new();
    private TextFit? fit;

    // The sizes the desktop draws texts at, worked out with the same faces.
    private TextFit Fit => fit ??= TextFit.Shaped(rasterizer);

    public void Dispose() => rasterizer.Dispose();

    /// <summary>One text as a screen shows it: where it sits, what it says, and the control that holds it.</summary>
    private sealed record Shown(string Place, string Content, Text Control);

    public static TheoryData<string> Languages() =>
        new("ar", "de", "es", "fr", "it", "ja", "ko", "pt", "ru", "tr", "zh");

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_text_on_every_screen_is_translated_and_fits(string language)
    {
        var english = Walk("en").ToDictionary(s => s.Place, s => s.Content);
        var shown = Walk(language);
        var problems = new List<string>();
        foreach (var s in shown)
        {
            if (!english.TryGetValue(s.Place, out var inEnglish)) problems.Add($"{s.Place} is not shown in English");
            else if (SaysSomething(inEnglish) && s.Content == inEnglish && s.Control.Language == null &&
                     !SameAsEnglish.Contains((language, inEnglish)))
                problems.Add($"{s.Place} stays English: \"{s.Content}\"");
            if (Misfit(s, language) is { } misfit) problems.Add(misfit);
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    // The smallest windows the game is played in, each of its shapes: 4:3 and 16:9 lying down, 3:4 standing up, the
    // default window, and a phone's 9:21.
    private static readonly (int Width, int Height)[] SmallWindows =
        [(800, 600), (1067, 600), (600, 800), (540, 960), (600, 1400)];

    public static TheoryData<string, int, int, int> LanguagesInSmallWindows()
    {
        var data = new TheoryData<string, int, int, int>();
        foreach (var language in new[] { "ar", "de", "en", "es", "fr", "it", "ja", "ko", "pt", "ru", "tr", "zh" })
            foreach (var (width, height) in SmallWindows)
                foreach (var percent in new[] { 100, 125, 150 })
                    data.Add(language, width, height, percent);
        return data;
    }

    /// <summary>Every text of every screen, with the longest numbers it shows, keeps clear of the rims, icons, numbers
    /// and edges beside it, and is drawn at least 12 pixels tall, in the smallest windows of every shape, at the
    /// player's own text size and at the largest one.</summary>
    [Theory]
    [MemberData(nameof(LanguagesInSmallWindows))]
    public void Every_text_keeps_clear_and_large_enough(string language, int width, int height, int percent)
    {
        var canvas = CanvasShape.ForWindow(width, height);
        var pixelsPerUnit = MathF.Min(width / canvas.X, height / canvas.Y);
        var wish = percent / 100f;
        var clearance = new TextClearance(rasterizer, language,
            t => Fit.SizeFor(t, t.Content, t.GameObject.GetRequired<UIRect>().Size, language, wish));
        var problems = new SortedSet<string>();
        Walk(language, canvas, (text, place) => problems.UnionWith(clearance.Problems(text, place, canvas, pixelsPerUnit)),
            percent);
        Assert.True(problems.Count == 0, $"{problems.Count} problems:\n" + string.Join("\n", problems));
    }

    public static TheoryData<string, int> LanguagesAtLargerSizes()
    {
        var data = new TheoryData<string, int>();
        foreach (var language in new[] { "en", "ar", "de", "es", "fr", "it", "ja", "ko", "pt", "ru", "tr", "zh" })
            foreach (var percent in new[] { 125, 150 })
                data.Add(language, percent);
        return data;
    }

    /// <summary>With the player's larger text size every text still fits its box, drawn as large as the wish asks
    /// or as the box allows, never smaller than its own size; and the wish shows: most texts do grow.</summary>
    [Theory]
    [MemberData(nameof(LanguagesAtLargerSizes))]
    public void Every_text_fits_at_a_larger_text_size(string language, int percent)
    {
        var wish = percent / 100f;
        var shown = Walk(language, textSize: percent);
        var problems = shown.Select(s => Misfit(s, language, wish)).OfType<string>().ToList();
        var sizes = shown.Select(s => DrawnSize(s, language, wish) / s.Control.FontSize).ToList();
        int full = sizes.Count(g => g >= wish - 0.001f), grown = sizes.Count(g => g > 1.001f);
        output.WriteLine($"{shown.Count} texts: {full} at {percent} %, {grown - full} between, {shown.Count - grown} at their own size");
        Assert.All(sizes, g => Assert.InRange(g, 1f, wish + 0.001f));
        Assert.True(problems.Count == 0, string.Join("\n", problems));
        Assert.True(grown * 2 > shown.Count, $"only {grown} of {shown.Count} texts grow at {percent} %");
    }

    public static TheoryData<string, int, int> LanguagesAtTheLargestSize()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var language in new[] { "ar", "de", "en", "es", "fr", "it", "ja", "ko", "pt", "ru", "tr", "zh" })
            foreach (var (width, height) in new[] { (540, 960), (1067, 600) }) data.Add(language, width, height);
        return data;
    }

    /// <summary>At 150 % too every text, at the size it is drawn at, keeps clear of the rims, icons, numbers and edges
    /// beside it, standing up and lying down.</summary>
    [Theory]
    [MemberData(nameof(LanguagesAtTheLargestSize))]
    public void Every_text_keeps_clear_at_the_largest_text_size(string language, int width, int height)
    {
        var canvas = CanvasShape.ForWindow(width, height);
        var pixelsPerUnit = MathF.Min(width / canvas.X, height / canvas.Y);
        var clearance = new TextClearance(rasterizer, language,
            t => Fit.SizeFor(t, t.GameObject.GetRequired<UIRect>().Size, language, 1.5f));
        var problems = new SortedSet<string>();
        Walk(language, canvas, (text, place) => problems.UnionWith(clearance.Problems(text, place, canvas, pixelsPerUnit)), textSize: 150);
        Assert.True(problems.Count == 0, $"{problems.Count} problems:\n" + string.Join("\n", problems));
    }

    [Fact]
    public void English_texts_fit_too()
    {
        var problems = Walk("en").Select(s => Misfit(s, "en")).OfType<string>().ToList();
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>The advert's card is drawn by the desktop host from the same texts: every key of the English file
    /// has its own text in each language, and that text fits where the card draws it.</summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_further_text_has_its_translation(string language)
    {
        var englishTexts = TextsOf("EN");
        var texts = TextsOf(language.ToUpperInvariant());
        Assert.Equal(englishTexts.Keys.Order(), texts.Keys.Order());
        var untranslated = englishTexts.Where(e => SaysSomething(e.Value) && texts[e.Key] == e.Value &&
            !SameAsEnglish.Contains((language, e.Value))).Select(e => e.Key).ToList();
        Assert.True(untranslated.Count == 0, "still English: " + string.Join(", ", untranslated));
        Assert.All(texts.Where(t => t.Value.Contains('#')), t => Assert.Single(t.Value, '#'));
    }

    /// <summary>Japanese, Chinese and Korean texts wrap only between words at the widths their screens give them:
    /// Japanese and Chinese between the phrases of the language's phrase model, Korean at its spaces, and never
    /// inside a run of katakana ("パズ / ル").</summary>
    [Theory]
    [InlineData("ja")] [InlineData("zh")] [InlineData("ko")]
    public void Wrapped_lines_break_between_words(string language)
    {
        if (language != "ko")
            Assert.True(PhraseModel.For(language) != null, "no phrase model beside the tests (tools/deps.sh fetches it)");
        var problems = new List<string>();
        var wrapped = 0;
        foreach (var s in Walk(language).Where(s => s.Control.Wrap))
        {
            var shownIn = s.Control.Language ?? language;
            var box = s.Control.GameObject.GetRequired<UIRect>().Size;
            var layout = rasterizer.Layout(s.Content, shownIn, s.Control.FontSize, s.Control.Bold, box.X);
            foreach (var at in Breaks(s.Content, layout))
            {
                wrapped++;
                if (!BetweenWords(s.Content, at, shownIn))
                    problems.Add($"{s.Place}: \"{s.Content[..at]} / {s.Content[at..]}\"".Replace("\n", "\\n"));
            }
        }
        output.WriteLine($"{wrapped} line breaks looked at");
        Assert.True(wrapped > 0, "no text wrapped at all");
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>Where in the text each wrapped line begins (not the lines that begin a paragraph).</summary>
    private static IEnumerable<int> Breaks(string text, TextLayout layout)
    {
        var at = 0;
        var first = true;
        foreach (var line in layout.Lines)
        {
            if (line.Text.Length == 0) { first = true; continue; }
            var start = text.IndexOf(line.Text, at, StringComparison.Ordinal);
            if (start < 0) yield break;
            if (!first && !text.AsSpan(at, start - at).Contains('\n')) yield return start;
            at = start + line.Text.Length;
            first = false;
        }
    }

    private static bool BetweenWords(string text, int at, string language)
    {
        char before = text[at - 1], after = text[at];
        if (char.IsWhiteSpace(before)) return true;
        if (IsKatakana(before) && IsKatakana(after)) return false;
        // Beside a mark such as "・" or "、" a line may end: the words are on either side of it.
        if (IsMark(before) || IsMark(after)) return true;
        return PhraseModel.For(language) is { } phrases && phrases.BreaksBefore(text, at);
    }

    // The katakana letters and the long-vowel mark, not the middle dot between words.
    private static bool IsKatakana(char c) => c is >= '\u30A1' and <= '\u30FA' or '\u30FC';

    private static bool IsMark(char c) => char.IsPunctuation(c) || char.IsSymbol(c);

    private static Dictionary<string, string> TextsOf(string file)
    {
        var bytes = File.ReadAllBytes(Path.Combine(FolderAssets.Locate()!, file + ".extra.txt"));
        var texts = OperationGameTexts.Load(bytes, out var error, out var skipped);
        Assert.Equal("", error);
        Assert.Empty(skipped);
        return texts;
    }

    /// <summary>Every text of the scene, each on the screen that shows it: every panel opened in turn, every page of
    /// how to play, both faces of the menu, both taglines, and the time-up offer with every number it can hold.</summary>
    private static List<Shown> Walk(string language, Vector2? canvas = null, Action<Text, string>? look = null,
        int textSize = 100)
    {
        using var host = new HeadlessHost(GameScene.Build, beforeBuild: s =>
        {
            s.Language = language;
            s.Prefs.SetInt("PrefKeyIsFirstSession", 1);
            s.Prefs.SetInt("PrefKeyTextSize", textSize);
        });
        if (canvas is { } size) host.Scene.CanvasSize = size;
        host.Step(0.5f);
        Assert.Equal(textSize / 100f, host.Scene.TextScale);
        var scene = host.Scene;
        // The no-connection banner where it comes to rest.
        host.Do(() => scene.FindComponent<ConnectionWarning>()!.Open());
        host.Step(0.5f);
        var shown = new List<Shown>();
        void Record(string variant = "", GameObject? under = null)
        {
            foreach (var t in scene.FindComponents<Text>(activeOnly: true))
                if (t.Content.Length > 0 && (under == null || Place(t.GameObject).StartsWith(Place(under), StringComparison.Ordinal)))
                {
                    shown.Add(new Shown(Place(t.GameObject) + variant, t.Content, t));
                    look?.Invoke(t, Place(t.GameObject) + variant);
                }
        }
        void ShowAlone(Panel panel)
        {
            foreach (var other in scene.FindComponents<Panel>(activeOnly: false)) other.Hide();
            for (var o = panel.GameObject; o != null; o = o.Parent) o.SetActive(true);
        }

        // Each panel alone over the screens it belongs to, then every remaining control revealed where it sits.
        foreach (var panel in scene.FindComponents<Panel>(activeOnly: false))
        {
            ShowAlone(panel);
            Record();
        }
        var menu = host.Current(() => ControllerUIMainMenu.Instance);
        var ui = host.Current(() => ControllerUIGamePlay.Instance);
        RecordLongest(host, menu, ui, ShowAlone, Record);
        for (var page = 0; page < menu.HowToPlayPageList.Count; page++)
        {
            menu.PanelHowToPlay!.Show();
            host.Do(() => menu.ShowHowToPlayPage(page));
            Record();
        }
        foreach (var t in scene.FindComponents<Text>(activeOnly: false).Where(t => t.Content.Length > 0))
        {
            for (var o = t.GameObject; o != null; o = o.Parent) o.SetActive(true);
            shown.Add(new Shown(Place(t.GameObject), t.Content, t));
        }

        var loc = scene.FindComponent<ControllerLocalization>()!;
        var menuText = scene.FindComponents<LocalizedText>(activeOnly: false).First(l => l.Key == ControllerLocalization.TaglineKey).Target!;
        foreach (var (variant, tagline) in new[] { ("#1", loc.LocalizationData!.Menutext1), ("#2", loc.LocalizationData.Menutext2) })
            shown.Add(new Shown(Place(menuText.GameObject) + variant, tagline, menuText));
        foreach (var seconds in OfferedSeconds)
        {
            host.Do(() => ui.OpenPanelGameOverTime(seconds));
            shown.Add(new Shown(Place(ui.TextTimeIsUp!.GameObject) + "#" + seconds, ui.TextTimeIsUp.Content, ui.TextTimeIsUp));
        }
        var tooltip = host.Current(() => scene.FindComponent<ControlTooltip>()!);
        tooltip.Box.SetActive(true);
        foreach (var tip in ControlTooltip.All)
            foreach (var pad in new[] { false, true })
            {
                tooltip.Label.Content = ControlTooltip.TextOf(tip, pad);
                var place = Place(tooltip.Label.GameObject) + "#" + tip.TextKey + (pad ? "pad" : "");
                shown.Add(new Shown(place, tooltip.Label.Content, tooltip.Label));
                look?.Invoke(tooltip.Label, place);
            }
        return shown.DistinctBy(s => s.Place).ToList();
    }

    /// <summary>The main menu with both faces of the daily gift, the play screen with the longest numbers its
    /// read-outs and counters show, and its notices under the board.</summary>
    private static void RecordLongest(HeadlessHost host, ControllerUIMainMenu menu, ControllerUIGamePlay ui,
        Action<Panel> showAlone, Action<string, GameObject?> record)
    {
        var corner = menu.ButtonDailyCollect!.GameObject.Parent!;
        showAlone(menu.GameObject.FindChild("PanelMainMenu")!.GetRequired<Panel>());
        menu.ShowDailyCollect(true);
        host.Do(() => menu.ShowDailyTime(new TimeSpan(23, 59, 59), ready: false));
        record("#gift-waits", corner);
        host.Do(() => menu.ShowDailyTime(TimeSpan.Zero, ready: true));
        record("#gift-ready", corner);
        showAlone(ui.GameObject.GetRequired<Panel>());
        (ui.TextLevel!.Content, ui.TextScore!.Content, ui.TextTime!.Content) = ("9999", "9999", "99:59");
        (ui.TextHint!.Content, ui.TextShuffle!.Content) = ("999", "999");
        ui.ImageBorderTime!.SetActive(true);
        record("#longest", ui.GameObject);
        // The board's one-line notices, each where it stands when shown.
        host.Do(() => ui.NoMoveNotice.Show());
        record("#notice", ui.NoMoveNotice.GameObject);
        ui.NoMoveNotice.Hide();
        // The first level's tip shows only while a tile glows; here it is placed as it would be.
        var tip = ui.AutoHintTip;
        host.Do(() =>
        {
            tip.GameObject.SetActive(true);
            UnderBoard.Place(tip.GameObject, tip.Board, tip.BottomBar);
        });
        record("#notice", tip.GameObject);
        tip.Hide();
    }

    /// <summary>The object's place in the scene by names, with its index among its siblings.</summary>
    private static string Place(GameObject o)
    {
        var parts = new List<string>();
        for (var x = o; x != null; x = x.Parent)
            parts.Add(x.Parent == null ? x.Name : $"{x.Name}[{x.Parent.Children.ToList().IndexOf(x)}]");
        parts.Reverse();
        return string.Join('/', parts);
    }

    /// <summary>A text with words in it, not only numbers, signs or the game's name.</summary>
    private static bool SaysSomething(string text) =>
        text != "Twinpath" && text.Count(char.IsLetter) >= 2;

    /// <summary>The size the desktop draws the text at for the player's text size <paramref name="wish"/>.</summary>
    private float DrawnSize(Shown s, string language, float wish)
    {
        var text = s.Control;
        return Fit.SizeFor(text, s.Content, text.GameObject.GetRequired<UIRect>().Size, language, wish);
    }

    /// <summary>Why the text does not fit its box, or null when it does, at the size it is drawn at for the player's
    /// text size. A single line may stand taller than its box (some scripts carry tall accents); more lines than the
    /// box holds at a plain line height run into the controls around it.</summary>
    private string? Misfit(Shown s, string language, float wish = 1)
    {
        var text = s.Control;
        var box = text.GameObject.GetRequired<UIRect>().Size;
        var size = DrawnSize(s, language, wish);
        var layout = rasterizer.Layout(s.Content, text.Language ?? language, size, text.Bold, text.Wrap ? box.X : 0);
        var lines = layout.Lines.Count;
        var maxLines = Math.Max(1, (int)(box.Y / (size * 1.3f)));
        output.WriteLine($"{s.Place}: {layout.Width:0} wide, {lines} lines, in {box.X:0}x{box.Y:0}" +
            (wish > 1 ? $" at {size / text.FontSize:0%}" : ""));
        // Grown past its own size, a text keeps its lines as they stand inside its box and a little clear of its
        // sides: it reaches no further over its neighbours than it did.
        if (size > text.FontSize && ((lines == 1 ? size * 1.3f : layout.Height) > box.Y + 0.5f ||
                layout.Width > box.X - 2 * TextFit.GrownMargin + 0.5f))
            return $"{s.Place} \"{s.Content.Replace("\n", "\\n")}\" grown to {size:0.#} is {layout.Width:0} wide, " +
                $"{layout.Height:0} tall in {box.X:0}x{box.Y:0}";
        return layout.Width > box.X + 0.5f || lines > maxLines
            ? $"{s.Place} \"{s.Content.Replace("\n", "\\n")}\" is {layout.Width:0} wide in {lines} lines, in {box.X:0}x{box.Y:0}"
            : null;
    }
}
