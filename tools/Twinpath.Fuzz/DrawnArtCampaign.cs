/*
 * Lays out a one-set art folder in the case's directory, with p0.svg as its only picture, and runs
 * it through two readers. SvgFile.Read takes that picture alone, so its result can be checked.
 * DrawnArt.Load then takes the whole folder and draws into a small bitmap, where the test is only
 * that nothing throws.
 */
using System.Text;
using SkiaSharp;
using Twinpath.Desktop.Art;
using Twinpath.Desktop.Emoji;
using Twinpath.Platform;

namespace Twinpath.Fuzz;

/// <summary>Damaged drawn picture sets: a mutated index and mutated SVG files. Reading and drawing must not throw,
/// a refused file must say why, and only bodies that pass the picture check may reach the SVG reader.</summary>
public sealed class DrawnArtCampaign : Campaign
{
    /// <summary>
    /// Sorted before Take, so the choice does not hang on the order the file system lists files in.
    /// Without the folder it is empty, and Run uses a plain circle instead.
    /// </summary>
    private static readonly string[] Shipped = Directory.Exists(DrawnArt.DefaultFolder)
        ? Directory.GetFiles(DrawnArt.DefaultFolder, "*.svg", SearchOption.AllDirectories).Order().Take(24).ToArray()
        : [];

    public override string Name => "drawn";
    public override string Description => "assets/art: the drawn picture sets' index and SVG files";

    public override CaseResult Run(FuzzCase c)
    {
        var names = Enumerable.Range(0, PictureArt.PicturesPerSet).Select(i => $"p{i}").ToArray();
        var index = Encoding.UTF8.GetBytes($"# sets\nball = 5\n{string.Join(' ', names)}\n");
        Directory.CreateDirectory(Path.Combine(c.Dir, "ball"));
        // One index in four goes through the mutator; the others stay whole, so the mutated
        // picture can be reached through them.
        File.WriteAllBytes(Path.Combine(c.Dir, DrawnSetIndex.FileName), c.Rng.Next(4) == 0 ? Mutator.Mutate(index, c.Rng) : index);
        var svg = Shipped.Length > 0 ? File.ReadAllBytes(Shipped[c.Rng.Next(Shipped.Length)]) :
            "<svg viewBox=\"0 0 100 100\"><circle cx=\"50\" cy=\"50\" r=\"30\" fill=\"#E84A4A\"/></svg>"u8.ToArray();
        var mutated = Mutator.Mutate(svg, c.Rng);
        File.WriteAllBytes(Path.Combine(c.Dir, "ball", "p0.svg"), mutated);

        var icon = SvgFile.Read(Path.Combine(c.Dir, "ball", "p0.svg"), "p0", out var problem);
        if (icon == null && string.IsNullOrEmpty(problem)) return CaseResult.Crash("a file was refused with no reason");
        if (icon != null && !SvgGuard.IsSafeBody(icon.Body)) return CaseResult.Crash("an unsafe body was handed on");
        if (icon != null && !(icon.Width > 0 && icon.Height > 0 && float.IsFinite(icon.Width) && float.IsFinite(icon.Height)))
            return CaseResult.Crash($"a view box out of range was handed on: {icon}");

        var art = DrawnArt.Load(c.Dir, new RecordingLog());
        using var bitmap = new SKBitmap(64, 64);
        using var canvas = new SKCanvas(bitmap);
        art.Draw(canvas, 5, 0, new SKRect(0, 0, 64, 64));
        // The index lists p1 but no file is written for it, so this asks for a missing picture.
        art.Draw(canvas, 5, 1, new SKRect(0, 0, 64, 64));
        return CaseResult.Ok;
    }
}
