using System.Diagnostics;
using Twinpath.Desktop.Render;

namespace Twinpath.Desktop.Perf;

/// <summary>Times every frame of the window's loop: wall time, the process's CPU time, the game's update and the
/// drawing; samples resident memory a few times a second. Keeps every sample when a report is wanted, and always
/// the last second for the overlay.</summary>
public sealed class PerfMeter
{
    public const int RecentFrames = 60;
    private const double RssEverySeconds = 0.25;

    private readonly List<FrameSample>? all;
    private readonly FrameSample[] recent = new FrameSample[RecentFrames];
    private readonly PrepareClock prepare;
    private long frameStart;
    private double cpuStart;
    private long updateStart, renderStart;
    private float updateMs, renderMs;
    private bool drawn;
    private float drawnShare;
    private double lastRssAt = double.NegativeInfinity;

    /// <param name="expectedSeconds">How long a run that keeps every sample lasts: room for all of them is made at
    /// once, so the list never grows (and copies itself) in the middle of a measured run.</param>
    /// <param name="prepare">The renderer's time spent making what a frame lacked, taken once a frame.</param>
    public PerfMeter(bool keepAll, double expectedSeconds = 0, PrepareClock? prepare = null)
    {
        all = keepAll ? new List<FrameSample>((int)Math.Clamp(expectedSeconds * 62, 4096, 1 << 22)) : null;
        this.prepare = prepare ?? new PrepareClock();
    }

    public IReadOnlyList<FrameSample> All => all ?? (IReadOnlyList<FrameSample>)Array.Empty<FrameSample>();
    public long Frames { get; private set; }
    public long RssBytes { get; private set; }
    public long RssMaxBytes { get; private set; }

    /// <summary>Starts a frame and closes the one before it.</summary>
    public void BeginFrame()
    {
        var now = Stopwatch.GetTimestamp();
        var cpu = ProcessStats.CpuSeconds();
        if (frameStart != 0)
        {
            var sample = new FrameSample((float)Stopwatch.GetElapsedTime(frameStart, now).TotalMilliseconds,
                (float)((cpu - cpuStart) * 1000), updateMs, renderMs, drawn, prepare.TakeMs(), drawnShare);
            recent[Frames % RecentFrames] = sample;
            all?.Add(sample);
            Frames++;
        }
        frameStart = now;
        cpuStart = cpu;
        updateMs = renderMs = 0;
        drawn = false;
        drawnShare = 0;
        SampleRss(Stopwatch.GetElapsedTime(0, now).TotalSeconds);
    }

    public void BeginUpdate() => updateStart = Stopwatch.GetTimestamp();
    public void EndUpdate() => updateMs += Ms(updateStart);
    public void BeginRender() => renderStart = Stopwatch.GetTimestamp();

    /// <summary>Ends the part of the drawing that looks for what changed, whether or not a frame is drawn.</summary>
    public void EndLook() => renderMs += Ms(renderStart);

    public void EndRender(float share = 1)
    {
        EndLook();
        drawn = true;
        drawnShare = share;
    }

    /// <summary>Averages over the last second of frames, for the overlay.</summary>
    public FrameSample RecentAverage()
    {
        var n = (int)Math.Min(Frames, RecentFrames);
        if (n == 0) return default;
        float frame = 0, cpu = 0, update = 0, render = 0;
        for (var i = 0; i < n; i++)
        {
            frame += recent[i].FrameMs;
            cpu += recent[i].CpuMs;
            update += recent[i].UpdateMs;
            render += recent[i].RenderMs;
        }
        return new FrameSample(frame / n, cpu / n, update / n, render / n, true);
    }

    private void SampleRss(double seconds)
    {
        if (seconds - lastRssAt < RssEverySeconds) return;
        lastRssAt = seconds;
        RssBytes = ProcessStats.ResidentBytes();
        RssMaxBytes = Math.Max(RssMaxBytes, RssBytes);
    }

    private static float Ms(long since) => (float)Stopwatch.GetElapsedTime(since).TotalMilliseconds;
}
