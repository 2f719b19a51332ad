using System.Text.Json;
using SkiaSharp;

namespace Twinpath.Tests.Desktop;

/// <summary>The real program in a real window: stepping the text size to 150 % in the settings draws the panel's texts larger in the
/// same run, and the choice is in the store.</summary>
[Collection(WindowedCollection.Name)]
public sealed class TextSizeWindowTests : IDisposable
{
    // Where the settings open from the main menu, and the text-size control on their card, pressed twice for 150 %.
    private const string OpenSettings = "940,1620@20", Step1 = "840,1486@50", Step2 = "840,1486@60";

    // The caption "Less motion" on the settings card: its row, from the icon's end to the switch.
    private const int CaptionTop = 1245, CaptionBottom = 1310, CaptionStart = 250, CaptionEnd = 740;

    private readonly string dir = Directory.CreateTempSubdirectory("twinpath-textsize-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [XvfbFact]
    public void Choosing_150_percent_draws_the_texts_larger_at_once_and_keeps_it()
    {
        var plain = Shot("plain", OpenSettings);
        var larger = Shot("larger", OpenSettings, Step1, Step2);
        var (plainWidth, largerWidth) = (InkWidth(plain.Png), InkWidth(larger.Png));
        Assert.True(plainWidth > 150, $"the caption is drawn: {plainWidth} pixels wide");
        Assert.InRange(largerWidth / (float)plainWidth, 1.35f, 1.55f);
        Assert.Equal(150, StoredInts(larger.Data).GetProperty("PrefKeyTextSize").GetInt32());
        Assert.False(StoredInts(plain.Data).TryGetProperty("PrefKeyTextSize", out _), "nothing stored before a choice");
        plain.Png.Dispose();
        larger.Png.Dispose();
    }

    private (SKBitmap Png, string Data) Shot(string name, params string[] clicks)
    {
        var data = Directory.CreateDirectory(Path.Combine(dir, name)).FullName;
        File.WriteAllText(Path.Combine(data, "prefs.json"), """{"int": {"PrefKeyIsFirstSession": 1}, "float": {}, "text": {}}""");
        var shot = Path.Combine(dir, name + ".png");
        var run = DesktopProgram.Run(["--data-dir", data, "--seed", "7", "--lang", "en", "--screenshot", shot, "--frames", "90",
            .. clicks.SelectMany(c => new[] { "--click", c })], underXvfb: true);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Stdout}\n{run.Stderr}");
        return (SKBitmap.Decode(shot), data);
    }

    private static JsonElement StoredInts(string data) =>
        JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "prefs.json"))).RootElement.GetProperty("int").Clone();

    /// <summary>How wide the dark letters of the caption stand in its row, in canvas pixels.</summary>
    private static int InkWidth(SKBitmap png)
    {
        int first = int.MaxValue, last = -1;
        for (var y = CaptionTop; y < CaptionBottom; y++)
            for (var x = CaptionStart; x < CaptionEnd; x++)
            {
                var c = png.GetPixel(x, y);
                if (c.Red + c.Green + c.Blue >= 250) continue;
                first = Math.Min(first, x);
                last = Math.Max(last, x);
            }
        return last < 0 ? 0 : last - first + 1;
    }
}
