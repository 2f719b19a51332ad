/*
 * Draws one sample line per UI language and stacks the results, each centred, on a single opaque
 * sheet. RenderSheet renders all the lines first, because the sheet's size depends on the widest
 * image and the sum of the heights. It then fills the background and blends each image over it
 * from top to bottom.
 */
namespace Twinpath.Desktop.Text;

/// <summary>One line per UI language, for eyeballing shaping, fallback and bidi in one picture.</summary>
public static class TextSamples
{
    public static readonly IReadOnlyList<(string Language, string Text)> Lines =
    [
        ("en", "Level 12  Score 340"),
        ("ar", "المستوى 12 — النقاط 340"),
        ("ja", "レベル 12 ヒント"),
        ("ko", "레벨 12 힌트"),
        ("zh", "关卡 12 提示"),
        ("ru", "Уровень 12 Подсказка"),
        ("tr", "Seviye 12 İpucu ğüşıöç"),
    ];

    private const float PixelSize = 64;
    private const uint Ink = 0x1E2A3AFF;
    private const int Margin = 12, Gap = 6;
    private static readonly byte[] Paper = [0xF4, 0xF1, 0xE8];

    internal static RgbaImage RenderSheet(TextRasterizer r)
    {
        var images = Lines.Select(l => r.Render(l.Text, l.Language, PixelSize, Ink)).ToList();
        int width = images.Max(i => i.Width) + 2 * Margin;
        // Gaps lie only between images, so seven lines add 6 * 6 = 36 pixels, plus 24 for the two
        // margins.
        int height = images.Sum(i => i.Height) + Gap * (images.Count - 1) + 2 * Margin;
        var pixels = new byte[width * height * 4];
        for (int p = 0; p < pixels.Length; p += 4)
        {
            pixels[p] = Paper[0];
            pixels[p + 1] = Paper[1];
            pixels[p + 2] = Paper[2];
            pixels[p + 3] = 255;
        }

        int top = Margin;
        foreach (var img in images)
        {
            int left = (width - img.Width) / 2;
            for (int y = 0; y < img.Height; y++)
            {
                for (int x = 0; x < img.Width; x++)
                {
                    int s = (y * img.Width + x) * 4, d = ((top + y) * width + left + x) * 4;
                    int a = img.Rgba[s + 3];
                    // Blends colour that is not premultiplied; adding 127 rounds to the nearest
                    // value. Source 30 over paper 244 at alpha 128 gives 34955 / 255 = 137. The
                    // sheet's own alpha stays 255.
                    for (int c = 0; c < 3; c++)
                        pixels[d + c] = (byte)((img.Rgba[s + c] * a + pixels[d + c] * (255 - a) + 127) / 255);
                }
            }
            top += img.Height + Gap;
        }
        return new RgbaImage(width, height, pixels);
    }
}
