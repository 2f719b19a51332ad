using System.Text.Json;
using System.Text.Json.Serialization;

namespace Twinpath.Desktop.Perf;

/// <summary>The figures of a timed self-playing run, written as one JSON object.</summary>
public sealed record PerfReport
{
    /// <summary>Frames at the start (loading, first drawing of every text) left out of the figures.</summary>
    public const int WarmUpFrames = 30;

    [JsonPropertyName("seconds")] public double Seconds { get; init; }
    [JsonPropertyName("frames")] public int Frames { get; init; }
    [JsonPropertyName("frames_drawn")] public int FramesDrawn { get; init; }
    [JsonPropertyName("window")] public string Window { get; init; } = "";
    [JsonPropertyName("levels_started")] public int LevelsStarted { get; init; }
    [JsonPropertyName("fps_p5")] public double FpsP5 { get; init; }
    [JsonPropertyName("fps_median")] public double FpsMedian { get; init; }
    [JsonPropertyName("cpu_ms_per_frame_median")] public double CpuMsMedian { get; init; }
    [JsonPropertyName("cpu_ms_per_frame_p99")] public double CpuMsP99 { get; init; }
    [JsonPropertyName("cpu_ms_per_frame_max")] public double CpuMsMax { get; init; }
    [JsonPropertyName("cpu_cores_mean")] public double CpuCoresMean { get; init; }
    [JsonPropertyName("update_ms_median")] public double UpdateMsMedian { get; init; }
    [JsonPropertyName("render_ms_median")] public double RenderMsMedian { get; init; }
    [JsonPropertyName("frame_ms_max")] public double FrameMsMax { get; init; }
    [JsonPropertyName("frames_over_20ms")] public int FramesOver20Ms { get; init; }

    /// <summary>The game's own work in a frame, its update and its drawing (the drawing's wait for the renderer's
    /// threads included), at its longest, and how many frames it took over 20 ms: a long frame without it was the
    /// pacer's sleep or the system's doing.</summary>
    [JsonPropertyName("work_ms_max")] public double WorkMsMax { get; init; }
    [JsonPropertyName("frames_work_over_20ms")] public int FramesWorkOver20Ms { get; init; }
    [JsonPropertyName("rss_mb_max")] public double RssMbMax { get; init; }
    [JsonPropertyName("slowest_frames")] public IReadOnlyList<SlowFrame> SlowestFrames { get; init; } = [];

    /// <summary>One of the longest frames: when it came (seconds into the run) and where its time went.</summary>
    public sealed record SlowFrame(
        [property: JsonPropertyName("at_s")] double AtSeconds,
        [property: JsonPropertyName("frame_ms")] double FrameMs,
        [property: JsonPropertyName("cpu_ms")] double CpuMs,
        [property: JsonPropertyName("update_ms")] double UpdateMs,
        [property: JsonPropertyName("render_ms")] double RenderMs,
        [property: JsonPropertyName("prepare_ms")] double PrepareMs,
        [property: JsonPropertyName("drawn_share")] double DrawnShare);

    private const int SlowFramesListed = 8;

    public static PerfReport From(IReadOnlyList<FrameSample> samples, long rssMaxBytes, string window, int levels)
    {
        var use = samples.Skip(WarmUpFrames).ToList();
        if (use.Count == 0) use = samples.ToList();
        if (use.Count == 0) return new PerfReport { Window = window, RssMbMax = Mb(rssMaxBytes) };
        var frameMs = Sorted(use.Select(s => (double)s.FrameMs));
        var cpuMs = Sorted(use.Select(s => (double)s.CpuMs));
        var wall = use.Sum(s => (double)s.FrameMs);
        return new PerfReport
        {
            Seconds = Math.Round(wall / 1000, 2),
            Frames = use.Count,
            FramesDrawn = use.Count(s => s.Drawn),
            Window = window,
            LevelsStarted = levels,
            // The slow end of the frame rate is the long end of the frame times.
            FpsP5 = Round(1000 / Percentile(frameMs, 0.95)),
            FpsMedian = Round(1000 / Percentile(frameMs, 0.5)),
            CpuMsMedian = Round(Percentile(cpuMs, 0.5)),
            CpuMsP99 = Round(Percentile(cpuMs, 0.99)),
            // The process's own work in its costliest frame: a long frame with little CPU was kept waiting.
            CpuMsMax = Round(cpuMs[^1]),
            CpuCoresMean = wall > 0 ? Round(cpuMs.Sum() / wall) : 0,
            UpdateMsMedian = Round(Percentile(Sorted(use.Select(s => (double)s.UpdateMs)), 0.5)),
            RenderMsMedian = Round(Percentile(Sorted(use.Where(s => s.Drawn).Select(s => (double)s.RenderMs)), 0.5)),
            FrameMsMax = Round(frameMs[^1]),
            FramesOver20Ms = frameMs.Count(ms => ms > 20),
            WorkMsMax = Round(use.Max(s => (double)s.UpdateMs + s.RenderMs)),
            FramesWorkOver20Ms = use.Count(s => s.UpdateMs + s.RenderMs > 20),
            RssMbMax = Mb(rssMaxBytes),
            SlowestFrames = Slowest(samples),
        };
    }

    private static List<SlowFrame> Slowest(IReadOnlyList<FrameSample> samples)
    {
        var at = new double[samples.Count];
        var wall = 0.0;
        for (var i = 0; i < samples.Count; i++)
        {
            at[i] = wall / 1000;
            wall += samples[i].FrameMs;
        }
        return Enumerable.Range(0, samples.Count).Skip(WarmUpFrames)
            .OrderByDescending(i => samples[i].FrameMs).Take(SlowFramesListed)
            .Select(i => new SlowFrame(Round(at[i]), Round(samples[i].FrameMs), Round(samples[i].CpuMs),
                Round(samples[i].UpdateMs), Round(samples[i].RenderMs), Round(samples[i].PrepareMs),
                Round(samples[i].DrawnShare)))
            .ToList();
    }

    /// <summary>The value below which the given share of the sorted values lies (nearest rank).</summary>
    internal static double Percentile(IReadOnlyList<double> sorted, double share)
    {
        if (sorted.Count == 0) return 0;
        var rank = (int)Math.Ceiling(share * sorted.Count) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Count - 1)];
    }

    /// <summary>The report as indented JSON, written by code made at build time: the run's last moment should not
    /// be the one that costs the most memory, as reflection over the record would.</summary>
    public string ToJson() => JsonSerializer.Serialize(this, PerfReportJson.Default.PerfReport);

    private static List<double> Sorted(IEnumerable<double> values)
    {
        var list = values.ToList();
        list.Sort();
        return list;
    }

    private static double Round(double v) => double.IsFinite(v) ? Math.Round(v, 2) : 0;
    private static double Mb(long bytes) => Math.Round(bytes / (1024.0 * 1024.0), 1);
}
