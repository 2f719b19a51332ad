using System.Diagnostics;
using Raylib_cs;
using Twinpath.Desktop.Hosting;
using Twinpath.Desktop.Perf;
using Twinpath.Desktop.Render;

namespace Twinpath.Bench;

/// <summary>What a window of a given size costs before the game draws anything: the same window and kept picture
/// the game makes, the picture copied to the window and shown every frame at 60 a second, nothing else. Its CPU
/// a frame and resident memory are the floor under the game's own figures at that size; memory is counted once the
/// first frames are up and the compilers' code has gone, as the game lets it go. With a fill share, every
/// frame first draws that share of the window's area into the picture as the board draws its tiles: tile-sized
/// quads of a mipmapped picture, blended, in rows; the drawing's wall time is then the floor under a frame that
/// draws that much (a board of 80 tiles coming in at 3840 × 2160 draws cards and pictures over 0.57 of the
/// window's area every frame). The tiles are shaded as the game shades them: the quick way, or with
/// TWINPATH_SHADING=default raylib's own.</summary>
public static class WindowFloor
{
    /// <summary>A tile's side in window pixels at 3840 × 2160, as a board of 80 tiles there shows it.</summary>
    private const int TileSide = 230;

    // OpenGL's blend factors and equation, as the game blends.
    private const int One = 1, SrcAlpha = 0x0302, OneMinusSrcAlpha = 0x0303, FuncAdd = 0x8006;

    public static int Run(string size, double seconds, double fill = 0)
    {
        var parts = size.Split('x');
        if (parts.Length != 2 || !int.TryParse(parts[0], out var width) || !int.TryParse(parts[1], out var height))
        {
            Console.Error.WriteLine($"--floor wants WIDTHxHEIGHT, not '{size}'");
            return 2;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.VSyncHint);
        Raylib.InitWindow(width, height, "floor");
        if (!Raylib.IsWindowReady()) return 1;
        Raylib.SetTargetFPS(0);
        var picture = ColourTarget.Load(width, height);
        Raylib.BeginTextureMode(picture);
        Raylib.ClearBackground(new Color(20, 60, 90, 255));
        Raylib.EndTextureMode();
        var tile = fill > 0 ? Gpu.Upload(SkiaPixels.Draw(SpriteTextures.PicturePixels, SpriteTextures.PicturePixels, ShapeArt.Card), mipmaps: true) : default;
        var cpu = new List<double>();
        var frames = new List<double>();
        var drawing = new List<double>();
        long rssMax = 0;
        var clock = Stopwatch.StartNew();
        var next = 0.0;
        var last = 0.0;
        while (clock.Elapsed.TotalSeconds < seconds && !Raylib.WindowShouldClose())
        {
            var cpuBefore = ProcessStats.CpuSeconds();
            Raylib.BeginDrawing();
            if (fill > 0) drawing.Add(Fill(picture, tile, fill));
            FramebufferCopy.ToWindow(picture);
            Raylib.EndDrawing();
            // Once the window's shaders are built, the code that only loaded and compiled goes, as the game lets it go.
            if (cpu.Count == PerfReport.WarmUpFrames) ReleaseCode();
            cpu.Add((ProcessStats.CpuSeconds() - cpuBefore) * 1000);
            if (cpu.Count > PerfReport.WarmUpFrames) rssMax = Math.Max(rssMax, ProcessStats.ResidentBytes());
            next += 1.0 / 60;
            var wait = next - clock.Elapsed.TotalSeconds;
            if (wait > 0) Thread.Sleep(TimeSpan.FromSeconds(wait));
            else next = clock.Elapsed.TotalSeconds;
            var now = clock.Elapsed.TotalSeconds;
            frames.Add((now - last) * 1000);
            last = now;
        }
        Raylib.UnloadRenderTexture(picture);
        if (fill > 0) Raylib.UnloadTexture(tile);
        Raylib.CloseWindow();
        // The first frames make the window's buffers: left out, as the game's report leaves out its start.
        var skip = Math.Min(PerfReport.WarmUpFrames, cpu.Count);
        var cpuMs = cpu.Skip(skip).Order().ToArray();
        var frameMs = frames.Skip(skip).Order().ToArray();
        if (cpuMs.Length == 0) return 1;
        Console.WriteLine($"{{\"window\":\"{width}x{height}\",\"frames\":{cpuMs.Length}," +
            $"\"cpu_ms_per_frame_median\":{cpuMs[cpuMs.Length / 2]:0.00},\"cpu_ms_per_frame_p99\":{cpuMs[(int)(cpuMs.Length * 0.99)]:0.00}," +
            $"\"fps_p5\":{1000 / frameMs[(int)(frameMs.Length * 0.95)]:0.00},\"frames_over_20ms\":{frameMs.Count(f => f > 20)}," +
            $"\"rss_mb_max\":{rssMax / 1048576.0:0.0}" +
            (fill > 0 ? $",\"fill\":{fill:0.00},\"fill_ms_median\":{Median(drawing.Skip(skip)):0.00}" : "") + "}");
        return 0;
    }

    private static void ReleaseCode()
    {
        CodePages.ReleaseAll();
        NativeHeap.Trim();
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length == 0 ? 0 : sorted[sorted.Length / 2];
    }

    private static unsafe delegate* unmanaged<void> finish;

    /// <summary>Draws tiles over the given share of the picture's area, blended as the game blends, and waits for
    /// the renderer to finish them; returns the milliseconds that took.</summary>
    private static unsafe double Fill(RenderTexture2D picture, Texture2D tile, double share)
    {
        if (finish == null) finish = (delegate* unmanaged<void>)GlFunctions.Find("glFinish");
        var start = Stopwatch.GetTimestamp();
        ColourTarget.Begin(picture);
        Rlgl.SetBlendFactorsSeparate(SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha, FuncAdd, FuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        int width = picture.Texture.Width, height = picture.Texture.Height;
        var tiles = (int)Math.Round(share * width * height / (TileSide * TileSide));
        var across = Math.Max(1, width / TileSide);
        if (PlainShading.Suits(tile, TileSide, TileSide)) PlainShading.Textured(Color.White);
        for (var i = 0; i < tiles; i++)
        {
            // Layer after layer over the same rows, as cards and then pictures lie over one another.
            var at = i % (across * Math.Max(1, height / TileSide));
            Raylib.DrawTexturePro(tile, new Rectangle(0, 0, tile.Width, tile.Height),
                new Rectangle(at % across * TileSide, at / across * TileSide, TileSide, TileSide), default, 0, Color.White);
        }
        PlainShading.Default();
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        if (finish != null) finish();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
