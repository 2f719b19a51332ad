using System.Globalization;
using Twinpath.Platform;
using Twinpath.Screens;
using Xunit.Abstractions;

namespace Twinpath.Tests.Screens;

/// <summary>Every text of every screen and panel reads against the fill it stands on: a contrast of 4.5 : 1, or
/// 3 : 1 for large text, by the relative luminance of sRGB colours. The fill is what is painted under the text:
/// its own and its parents' plain fills, see-through ones laid over what lies under them, down to the screen's
/// backdrop (both ends of its gradient are tried).</summary>
public sealed class ContrastTests(ITestOutputHelper output)
{
    /// <summary>Large text in canvas units: at the default window a canvas unit is half a pixel, so 48 units are
    /// 24 px (18 pt) and 38 units bold are 19 px (14 pt bold).</summary>
    private static bool IsLarge(Text t) => t.FontSize >= 48 || (t.Bold && t.FontSize >= 38);

    private static readonly uint[] Backdrops = [Theme.BackgroundTop, Theme.BackgroundBottom];

    [Fact]
    public void Every_text_reaches_its_contrast_on_its_fill()
    {
        using var host = new HeadlessHost(GameScene.Build, 1, beforeBuild: s => s.Prefs.SetInt("PrefKeyIsFirstSession", 1));
        host.Frames(1);
        var pairs = host.Current(() => host.Scene.Roots.SelectMany(Texts).Select(Measure).ToList());
        Assert.NotEmpty(pairs);

        var table = pairs.GroupBy(p => (p.Fore, p.Back, p.Large))
            .Select(g => (g.Key.Fore, g.Key.Back, g.Key.Large, g.Min(p => p.Ratio), Texts: g.Select(p => p.Name).Distinct().ToList()))
            .OrderBy(r => r.Item4).ToList();
        output.WriteLine("| text | fill | size | contrast | needs | texts |");
        output.WriteLine("|---|---|---|---|---|---|");
        foreach (var (fore, back, large, ratio, names) in table)
            output.WriteLine($"| #{fore >> 8:X6} | #{back >> 8:X6} | {(large ? "large" : "normal")} | " +
                             $"{ratio.ToString("0.00", CultureInfo.InvariantCulture)} | {(large ? "3" : "4.5")} | " +
                             $"{string.Join(", ", names.Take(4))}{(names.Count > 4 ? $" +{names.Count - 4}" : "")} |");

        var failing = pairs.Where(p => p.Ratio < (p.Large ? 3 : 4.5)).Select(p => $"{p.Name} {p.Ratio:0.00}").ToList();
        Assert.True(failing.Count == 0, "too little contrast: " + string.Join("; ", failing));
    }

    [Theory]
    [InlineData(0xFFFFFFFF, 0x000000FF, 21.0)]
    [InlineData(0xFFFFFFFF, 0xFFFFFFFF, 1.0)]
    [InlineData(0xFFFFFFFF, 0x777777FF, 4.48)] // the grey that just misses 4.5 on white
    [InlineData(0xFFFFFFFF, 0xFFC83DFF, 1.55)] // white on the old yellow of the advert buttons
    public void Contrast_is_measured_as_the_relative_luminance_ratio(uint a, uint b, double expected) =>
        Assert.Equal(expected, Ratio(a, b), 2);

    private static IEnumerable<Text> Texts(GameObject o)
    {
        if (o.GetComponent<Text>() is { } t && t.Content.Length > 0) yield return t;
        foreach (var c in o.Children)
            foreach (var x in Texts(c)) yield return x;
    }

    private sealed record Pair(string Name, uint Fore, uint Back, bool Large, double Ratio);

    /// <summary>The worst contrast of the text over each backdrop the screen may show under it.</summary>
    private static Pair Measure(Text t)
    {
        var worst = Backdrops.Select(b => Fill(t.GameObject, b)).Select(back => (back, ratio: Ratio(Over(t.Color, back), back)))
            .MinBy(x => x.ratio);
        return new Pair(PathOf(t.GameObject), t.Color, worst.back, IsLarge(t), worst.ratio);
    }

    /// <summary>The colour under the text: the plain fills from the object up that reach under its middle, laid
    /// over one another.</summary>
    private static uint Fill(GameObject o, uint backdrop)
    {
        var fills = new List<uint>();
        for (var at = o; at != null; at = at.Parent)
        {
            if (at.GetComponent<Image>() is not { Sprite: null } image || Rgba.Alpha(image.Color) == 0) continue;
            if (!Covers(at, o)) continue;
            if (image.FillMethod != FillMethod.None) continue; // a bar's fill covers only part of it
            fills.Add(image.Color);
            if (Rgba.Alpha(image.Color) >= 1) break;
        }
        var colour = backdrop;
        for (var i = fills.Count - 1; i >= 0; i--) colour = Over(fills[i], colour);
        return colour;
    }

    private static bool Covers(GameObject fill, GameObject text)
    {
        var half = fill.GetRequired<UIRect>().Size * new System.Numerics.Vector2(fill.WorldScale.X, fill.WorldScale.Y) / 2;
        var d = text.Position - fill.Position;
        return Math.Abs(d.X) <= half.X && Math.Abs(d.Y) <= half.Y;
    }

    private static uint Over(uint top, uint under)
    {
        var a = Rgba.Alpha(top);
        uint Channel(int shift) => (uint)Math.Round(((top >> shift) & 0xFF) * a + ((under >> shift) & 0xFF) * (1 - a));
        return (Channel(24) << 24) | (Channel(16) << 16) | (Channel(8) << 8) | 0xFF;
    }

    private static double Ratio(uint a, uint b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    private static double Luminance(uint rgba)
    {
        static double Linear(uint c)
        {
            var s = c / 255.0;
            return s <= 0.04045 ? s / 12.92 : Math.Pow((s + 0.055) / 1.055, 2.4);
        }
        return 0.2126 * Linear((rgba >> 24) & 0xFF) + 0.7152 * Linear((rgba >> 16) & 0xFF) + 0.0722 * Linear((rgba >> 8) & 0xFF);
    }

    private static string PathOf(GameObject o) => o.Parent is { } p && p.Parent != null ? PathOf(p) + "/" + o.Name : o.Name;
}
