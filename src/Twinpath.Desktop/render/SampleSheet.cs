using System.Numerics;
using Raylib_cs;

namespace Twinpath.Desktop.Render;

/// <summary>The text sample sheet, centred on the canvas and shrunk to fit when it is larger.</summary>
public static class SampleSheet
{
    public static Action Drawer(ITextSource text, Func<Vector2> canvasSize)
    {
        Texture2D? sheet = null;
        return () =>
        {
            sheet ??= Gpu.Upload(text.SampleSheet(), mipmaps: true);
            var t = sheet.Value;
            var scale = MathF.Min(1, MathF.Min(1000f / t.Width, 1840f / t.Height));
            var size = new Vector2(t.Width, t.Height) * scale;
            Gpu.DrawCentred(t, canvasSize() / 2, size, 0, Color.White);
        };
    }
}
