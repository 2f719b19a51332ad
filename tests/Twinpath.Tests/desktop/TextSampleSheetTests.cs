/*
 * Renders the sample sheet, saves it as PNG and decodes it again, comparing the size and the
 * centre pixel with the image in memory.
 */
using SkiaSharp;
using Twinpath.Desktop.Text;

namespace Twinpath.Tests.Desktop;

public sealed class TextSampleSheetTests
{
    [Fact]
    public void Sample_sheet_saves_as_png_that_decodes_to_the_same_pixels()
    {
        using var r = new TextRasterizer();
        var sheet = TextRasterizer.RenderSampleSheet(r);
        // A folder of its own: test runs of other work trees share the temp folder.
        var dir = Directory.CreateTempSubdirectory("twinpath-text-").FullName;
        var path = Path.Combine(dir, "sample.png");

        Assert.True(TextRasterizer.SavePng(sheet, path));

        using var decoded = SKBitmap.Decode(path);
        Assert.Equal((sheet.Width, sheet.Height), (decoded.Width, decoded.Height));
        var mid = decoded.GetPixel(sheet.Width / 2, sheet.Height / 2);
        // Pixels lie row by row from the top, four bytes each, so this is the byte offset of the
        // pixel that GetPixel read.
        int o = (sheet.Height / 2 * sheet.Width + sheet.Width / 2) * 4;
        Assert.Equal(new[] { sheet.Rgba[o], sheet.Rgba[o + 1], sheet.Rgba[o + 2] }, new[] { mid.Red, mid.Green, mid.Blue });
        Directory.Delete(dir, recursive: true);
    }
}
