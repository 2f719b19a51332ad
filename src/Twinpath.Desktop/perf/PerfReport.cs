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

    /// <summary>From the process's start to the first frame shown in the window.</summary>
    [JsonPropertyName("first_frame_ms")] public double FirstFrameMs { get; init; }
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

    /// <summary>The figures of a run. Made at the run's very end from tens of thousands of frames, so it reads them
    /// in place and sorts each figure in turn in one buffer: the moment the report is written must not be the one
    /// the process is at its largest.</summary>
    public static PerfReport From(IReadOnlyList<FrameSample> samples, long rssMaxBytes, string window, int levels)
    {
        var first = samples.Count > WarmUpFrames ? WarmUpFrames : 0;
        var count = samples.Count - first;
        if (count == 0) return new PerfReport { Window = window, RssMbMax = Mb(rssMaxBytes) };
        double wall = 0, cpu = 0, workMax = 0;
        int drawn = 0, over20 = 0, workOver20 = 0;
        for (var i = first; i < samples.Count; i++)
        {
            var s = samples[i];
            wall += s.FrameMs;
            cpu += s.CpuMs;
            if (s.Drawn) drawn++;
            if (s.FrameMs > 20) over20++;
            var work = (double)s.UpdateMs + s.RenderMs;
            workMax = Math.Max(workMax, work);
            if (work > 20) workOver20++;
        }
        var buffer = new double[count];
        var frameMs = Sorted(samples, first, buffer, s => s.FrameMs);
        // The slow end of the frame rate is the long end of the frame times.
        var (fpsP5, fpsMedian, frameMax) = (1000 / Percentile(frameMs, 0.95), 1000 / Percentile(frameMs, 0.5), frameMs[^1]);
        var cpuMs = Sorted(samples, first, buffer, s => s.CpuMs);
        var (cpuMedian, cpuP99, cpuMax) = (Percentile(cpuMs, 0.5), Percentile(cpuMs, 0.99), cpuMs[^1]);
        var updateMedian = Percentile(Sorted(samples, first, buffer, s => s.UpdateMs), 0.5);
        var renderMedian = Percentile(Sorted(samples, first, buffer, s => s.RenderMs, drawnOnly: true), 0.5);
        return new PerfReport
        {
            Seconds = Math.Round(wall / 1000, 2),
            Frames = count,
            FramesDrawn = drawn,
            Window = window,
            LevelsStarted = levels,
            FpsP5 = Round(fpsP5),
            FpsMedian = Round(fpsMedian),
            CpuMsMedian = Round(cpuMedian),
            CpuMsP99 = Round(cpuP99),
            // The process's own work in its costliest frame: a long frame with little CPU was kept waiting.
            CpuMsMax = Round(cpuMax),
            CpuCoresMean = wall > 0 ? Round(cpu / wall) : 0,
            UpdateMsMedian = Round(updateMedian),
            RenderMsMedian = Round(renderMedian),
            FrameMsMax = Round(frameMax),
            FramesOver20Ms = over20,
            WorkMsMax = Round(workMax),
            FramesWorkOver20Ms = workOver20,
            RssMbMax = Mb(rssMaxBytes),
            SlowestFrames = Slowest(samples),
        };
    }

    /// <summary>The longest frames after the warm-up, longest first, each with when it came.</summary>
    private static List<SlowFrame> Slowest(IReadOnlyList<FrameSample> samples)
    {
        var longest = new List<(int index, double at)>(SlowFramesListed + 1);
        var wall = 0.0;
        for (var i = 0; i < samples.Count; i++)
        {
            var at = wall / 1000;
            wall += samples[i].FrameMs;
            if (i < WarmUpFrames) continue;
            var place = longest.Count;
            while (place > 0 && samples[longest[place - 1].index].FrameMs < samples[i].FrameMs) place--;
            if (place >= SlowFramesListed) continue;
            longest.Insert(place, (i, at));
            if (longest.Count > SlowFramesListed) longest.RemoveAt(SlowFramesListed);
        }
        return longest.ConvertAll(l => Listed(samples[l.index], l.at));
    }

    private static SlowFrame Listed(FrameSample s, double at) =>
        new(Round(at), Round(s.FrameMs), Round(s.CpuMs), Round(s.UpdateMs), Round(s.RenderMs), Round(s.PrepareMs),
            Round(s.DrawnShare));

    /// <summary>The value below which the given share of the sorted values lies (nearest rank).</summary>
    internal static double Percentile(ReadOnlySpan<double> sorted, double share)
    {
        if (sorted.Length == 0) return 0;
        var rank = (int)Math.Ceiling(share * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }

    /// <summary>One figure of the frames after the first, sorted, in the buffer (drawn frames only, if asked).</summary>
    private static ReadOnlySpan<double> Sorted(IReadOnlyList<FrameSample> samples, int first, double[] buffer,
        Func<FrameSample, float> figure, bool drawnOnly = false)
    {
        var n = 0;
        for (var i = first; i < samples.Count; i++)
            if (!drawnOnly || samples[i].Drawn) buffer[n++] = figure(samples[i]);
        var values = buffer.AsSpan(0, n);
        values.Sort();
        return values;
    }

    /// <summary>The report as indented JSON, written by code made at build time: the run's last moment should not
    /// be the one that costs the most memory, as reflection over the record would.</summary>
    public string ToJson() => JsonSerializer.Serialize(this, PerfReportJson.Default.PerfReport);

    private static double Round(double v) => double.IsFinite(v) ? Math.Round(v, 2) : 0;
    private static double Mb(long bytes) => Math.Round(bytes / (1024.0 * 1024.0), 1);
}
