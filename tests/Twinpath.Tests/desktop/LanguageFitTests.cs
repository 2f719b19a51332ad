using Twinpath.Desktop.Text;
using Twinpath.Platform;
using Twinpath.Screens;
using Xunit.Abstractions;

namespace Twinpath.Tests.Desktop;

/// <summary>Every language's texts, of both its files, shaped with the desktop's faces, stay inside the controls
/// they fill.</summary>
public sealed class LanguageFitTests(ITestOutputHelper output) : IDisposable
{
    private readonly TextRasterizer rasterizer = new();

    public void Dispose() => rasterizer.Dispose();

    [Theory]
    [InlineData("ar")] [InlineData("zh-CN")] [InlineData("en")] [InlineData("fr")] [InlineData("de")] [InlineData("it")]
    [InlineData("ja")] [InlineData("ko")] [InlineData("pt")] [InlineData("ru")] [InlineData("es")] [InlineData("tr")]
    public void EveryText_FitsItsControl(string language)
    {
        using var host = new HeadlessHost(GameScene.Build, beforeBuild: s => s.Language = language);
        var loc = host.Scene.FindComponent<ControllerLocalization>()!;
        var misfits = new List<string>();
        // The 28 texts of the language file, then every further text of the second file.
        var texts = typeof(ControllerLocalization).GetProperties()
            .Where(p => p.PropertyType == typeof(Text) && p.GetValue(loc) is Text)
            .Select(p => (p.Name, Text: (Text)p.GetValue(loc)!))
            .Concat(host.Scene.FindComponents<LocalizedText>(activeOnly: false).Select(l => (Name: l.Key, Text: l.Target!)));
        foreach (var (name, text) in texts)
        {
            var box = text.GameObject.GetRequired<UIRect>().Size;
            var layout = rasterizer.Layout(text.Content, language, text.FontSize, text.Bold, text.Wrap ? box.X : 0);
            // A single line may stand taller than its box (some scripts carry tall accents); more lines than the
            // box holds at a plain line height run into the controls around it.
            var lines = layout.Lines.Count;
            var maxLines = Math.Max(1, (int)(box.Y / (text.FontSize * 1.3f)));
            output.WriteLine($"{name}: {layout.Width:0} wide, {lines} lines, in {box.X:0}x{box.Y:0}");
            if (layout.Width > box.X || lines > maxLines)
                misfits.Add($"{name} \"{text.Content}\" is {layout.Width:0} wide in {lines} lines, in {box.X:0}x{box.Y:0}");
        }
        Assert.True(misfits.Count == 0, string.Join("\n", misfits));
    }
}
