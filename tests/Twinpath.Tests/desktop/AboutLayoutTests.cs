using Twinpath.Desktop.Text;
using Twinpath.Platform;
using Twinpath.Screens;

namespace Twinpath.Tests.Desktop;

/// <summary>The about card in every language, shaped with the desktop's faces: the body starts right under the
/// title and ends clear of the picture credit, and the credit clear of the version under it.</summary>
public sealed class AboutLayoutTests : IDisposable
{
    private readonly TextRasterizer rasterizer = new();

    public void Dispose() => rasterizer.Dispose();

    public static TheoryData<string> Languages() =>
        new("en", "ar", "de", "es", "fr", "it", "ja", "ko", "pt", "ru", "tr", "zh");

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_body_follows_the_title_and_keeps_clear_of_the_credits(string language)
    {
        using var host = new HeadlessHost(GameScene.Build, beforeBuild: s =>
        {
            s.Language = language;
            s.Prefs.SetInt("PrefKeyIsFirstSession", 1);
        });
        host.Frames(1);
        var card = host.Current(() => ControllerUIMainMenu.Instance.PanelAbout!.GameObject.FindChild("Card")!);
        var title = Span(card, "Title", language);
        var body = Span(card, "AboutText", language);
        var credits = Span(card, "AboutCredits", language);
        var version = Span(card, "AboutVersion", language, "v 1.0.0");

        Assert.InRange(body.Top - title.Bottom, 0, 40);
        Assert.True(body.Bottom + 8 <= credits.Top, $"the body ends at {body.Bottom:0}, the credits start at {credits.Top:0}");
        Assert.True(credits.Bottom <= version.Top, $"the credits end at {credits.Bottom:0}, the version starts at {version.Top:0}");
    }

    /// <summary>Where a text's lines stand in the card, top to bottom, as the desktop lays them out.</summary>
    private (float Top, float Bottom) Span(GameObject card, string name, string language, string? content = null)
    {
        var text = card.FindChild(name)!.GetRequired<Text>();
        var box = text.GameObject.GetRequired<UIRect>().Size;
        var layout = rasterizer.Layout(content ?? text.Content, language, text.FontSize, text.Bold, text.Wrap ? box.X : 0);
        var y = text.GameObject.LocalPosition.Y;
        var top = text.FromTop ? y - box.Y / 2 : y - layout.Height / 2;
        return (top, top + layout.Height);
    }
}
