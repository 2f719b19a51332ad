/*
 * Checks the performance figures against made-up frame samples whose results can be worked out by
 * hand, then the process readings and the picture's mip levels. PerfReport.From drops the first
 * WarmUpFrames samples from its figures, though their time still counts in when a slow frame came.
 * The statm parser gets fixed text, while the live readings get only lower bounds.
 */
using System.Text;
using System.Text.Json;
using Twinpath.Desktop.Perf;
using Twinpath.Desktop.Render;

namespace Twinpath.Tests.Desktop;

public class PerfReportTests
{
    private static FrameSample Frame(float ms, float cpu = 5, float render = 3) => new(ms, cpu, 1, render, true);

    [Fact]
    public void The_figures_leave_out_the_warm_up_and_read_the_slow_end_of_the_frame_rate()
    {
        // A slow start, then 95 steady frames and 5 long ones.
        var samples = Enumerable.Repeat(Frame(500, 400), PerfReport.WarmUpFrames)
            .Concat(Enumerable.Repeat(Frame(1000 / 60f), 95))
            .Concat(Enumerable.Repeat(Frame(40, 30), 5)).ToList();
        var r = PerfReport.From(samples, 140L << 20, "540x960", 3);
        Assert.Equal(100, r.Frames);
        Assert.Equal(60, r.FpsMedian, 1);
        Assert.Equal(60, r.FpsP5, 1); // the 95th percentile frame is still a steady one
        Assert.Equal(40, r.FrameMsMax, 1);
        Assert.Equal(5, r.CpuMsMedian, 1);
        Assert.Equal(30, r.CpuMsP99, 1);
        Assert.Equal(30, r.CpuMsMax, 1);
        Assert.Equal(5, r.FramesOver20Ms);
        Assert.Equal(140, r.RssMbMax);
        // Work is the fixed 1 ms plus the render time, here 1 + 3 = 4, and leaves out the 30 ms of
        // CPU time.
        Assert.Equal(4, r.WorkMsMax, 1); // the long frames were long without the game's doing
        Assert.Equal(0, r.FramesWorkOver20Ms);

        samples.Add(Frame(30, 28, render: 24));
        // 1 + 24 = 25 ms of work, the first frame over the 20 ms mark by its own doing.
        Assert.Equal(25, PerfReport.From(samples, 0, "", 0).WorkMsMax, 1);
        Assert.Equal(1, PerfReport.From(samples, 0, "", 0).FramesWorkOver20Ms);

        // Now 10 of 105 frames are long, so the 95th percentile falls on a 40 ms frame: 1000 / 40
        // = 25 frames a second.
        samples.AddRange(Enumerable.Repeat(Frame(40, 30), 4));
        Assert.Equal(25, PerfReport.From(samples, 0, "", 0).FpsP5, 1);
    }

    [Fact]
    public void The_slowest_frames_are_listed_longest_first_with_when_they_came()
    {
        // Steady 10 ms frames after the warm-up, with a 50 ms one 1 s in and twelve of 30 ms later on.
        var samples = Enumerable.Repeat(Frame(500), PerfReport.WarmUpFrames).ToList();
        for (var i = 0; i < 300; i++) samples.Add(Frame(i == 100 ? 50 : i >= 200 && i < 212 ? 30 : 10));
        var slowest = PerfReport.From(samples, 0, "", 0).SlowestFrames;

        // Thirteen frames are slow but the list stops at eight: the 50 ms one and the first seven
        // of 30 ms.
        Assert.Equal(8, slowest.Count);
        Assert.Equal(50, slowest[0].FrameMs);
        Assert.Equal(15 + 1, slowest[0].AtSeconds, 2); // the warm-up's 15 s, then a hundred 10 ms frames
        Assert.All(slowest.Skip(1), f => Assert.Equal(30, f.FrameMs));
        // A frame's time is that of its start: 199 frames of 10 ms and one of 50 ms come before
        // it, 2.04 s in all.
        Assert.Equal(15 + 2.04, slowest[1].AtSeconds, 2); // the first of the equally long ones comes first
    }

    [Fact]
    public void The_report_is_one_json_object_with_the_named_figures_even_for_no_frames()
    {
        // With no frames a median or a rate could come out as NaN, which is no JSON number; the
        // figures must still be written as numbers.
        foreach (var samples in new[] { new List<FrameSample>(), Enumerable.Repeat(Frame(17), 40).ToList() })
        {
            using var doc = JsonDocument.Parse(PerfReport.From(samples, 0, "540x960", 0).ToJson());
            foreach (var name in new[] { "fps_p5", "fps_median", "cpu_ms_per_frame_median", "cpu_ms_per_frame_p99",
                         "frame_ms_max", "rss_mb_max" })
                Assert.Equal(JsonValueKind.Number, doc.RootElement.GetProperty(name).ValueKind);
        }
    }

    [Theory]
    [InlineData("5000 1234 300 10 0 900 0", 1234)]
    [InlineData("5000 77", 77)]
    [InlineData("", 0)]
    [InlineData("5000", 0)]
    public void Resident_pages_are_the_second_field_of_statm(string statm, long pages) =>
        Assert.Equal(pages, ProcessStats.ParseResidentPages(Encoding.ASCII.GetBytes(statm)));

    [Fact]
    public void The_process_reads_its_own_cpu_time_and_memory()
    {
        Assert.True(ProcessStats.CpuSeconds() > 0);
        Assert.True(ProcessStats.ResidentBytes() > 1 << 20);
    }

    [Fact]
    public void A_picture_brings_every_smaller_level_down_to_one_pixel()
    {
        // Sides halve rounding down: 192, 96, 48, 24, 12, 6, 3, 1 makes eight levels, as many as
        // 128 has.
        Assert.Equal(8, MipChain.LevelCount(192));
        Assert.Equal(8, MipChain.LevelCount(128));
        Assert.Equal(1, MipChain.LevelCount(1));
        using var chain = MipChain.Draw(128, c => c.Clear(SkiaSharp.SKColors.Red));
        Assert.Equal(8, chain.Levels);
        var expected = 0;
        // Four bytes a pixel over all levels packed end to end, 87,380 bytes for a side of 128.
        for (var s = 128; s >= 1; s /= 2) expected += s * s * 4;
        Assert.Equal(expected, chain.Length);
        // The last level, one pixel, is still the picture's red.
        var last = chain.Bytes[^4..];
        // Red first and alpha last pins the byte order; with blue first the pixel would read 0, 0,
        // 255, 255.
        Assert.Equal([255, 0, 0, 255], last.ToArray());
    }
}
