using System.Diagnostics;
using Raylib_cs;
using Twinpath.Desktop.Perf;
using Twinpath.Desktop.Render;

namespace Twinpath.Bench;

/// <summary>What a window of a given size costs before the game draws anything: the same window and kept picture
/// the game makes, the picture copied to the window and shown every frame at 60 a second, nothing else. Its CPU
/// a frame and resident memory are the floor under the game's own figures at that size.</summary>
public static class WindowFloor
{
    public static int Run(string size, double seconds)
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
        var cpu = new List<double>();
        var frames = new List<double>();
        long rssMax = 0;
        var clock = Stopwatch.StartNew();
        var next = 0.0;
        var last = 0.0;
        while (clock.Elapsed.TotalSeconds < seconds && !Raylib.WindowShouldClose())
        {
            var cpuBefore = ProcessStats.CpuSeconds();
            Raylib.BeginDrawing();
            FramebufferCopy.ToWindow(picture);
            Raylib.EndDrawing();
            cpu.Add((ProcessStats.CpuSeconds() - cpuBefore) * 1000);
            rssMax = Math.Max(rssMax, ProcessStats.ResidentBytes());
            next += 1.0 / 60;
            var wait = next - clock.Elapsed.TotalSeconds;
            if (wait > 0) Thread.Sleep(TimeSpan.FromSeconds(wait));
            else next = clock.Elapsed.TotalSeconds;
            var now = clock.Elapsed.TotalSeconds;
            frames.Add((now - last) * 1000);
            last = now;
        }
        Raylib.UnloadRenderTexture(picture);
        Raylib.CloseWindow();
        // The first frames make the window's buffers: left out, as the game's report leaves out its start.
        var skip = Math.Min(PerfReport.WarmUpFrames, cpu.Count);
        var cpuMs = cpu.Skip(skip).Order().ToArray();
        var frameMs = frames.Skip(skip).Order().ToArray();
        if (cpuMs.Length == 0) return 1;
        Console.WriteLine($"{{\"window\":\"{width}x{height}\",\"frames\":{cpuMs.Length}," +
            $"\"cpu_ms_per_frame_median\":{cpuMs[cpuMs.Length / 2]:0.00},\"cpu_ms_per_frame_p99\":{cpuMs[(int)(cpuMs.Length * 0.99)]:0.00}," +
            $"\"fps_p5\":{1000 / frameMs[(int)(frameMs.Length * 0.95)]:0.00},\"frames_over_20ms\":{frameMs.Count(f => f > 20)}," +
            $"\"rss_mb_max\":{rssMax / 1048576.0:0.0}}}");
        return 0;
    }
}
