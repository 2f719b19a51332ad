using Twinpath.Desktop.Audio;
using Twinpath.Desktop.Hosting;
using Twinpath.Desktop.Outside;

namespace Twinpath.Tests.Desktop;

/// <summary>The game takes its first step while the window opens; the window's first frame must then not take it
/// again, nor the frames after it one step too few.</summary>
public sealed class StepAheadTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("twinpath-ahead-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void The_step_taken_ahead_is_the_first_frames_and_the_rest_follow_one_a_frame()
    {
        var files = FileLocations.Resolve(dir, _ => null);
        using var host = new DesktopHost(new CommandLineOptions(), files, new ConsoleFileLog(files.Log, TextWriter.Null),
            new SynthClipSource());
        host.StepAhead(0.1f);
        Assert.Equal(1, host.Scene.Time.FrameCount);
        host.Step(0.1f); // the first frame's own step: taken already
        Assert.Equal(1, host.Scene.Time.FrameCount);
        for (var frame = 2; frame <= 4; frame++)
        {
            host.Step(0.1f);
            Assert.Equal(frame, host.Scene.Time.FrameCount);
        }
    }
}
