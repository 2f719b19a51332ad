using System.Text;
using Twinpath.Desktop.Hosting;
using Twinpath.Platform;

namespace Twinpath.Fuzz;

/// <summary>
/// window.json damaged, forged or replaced: places near the ends of the number range, sizes out of range, bytes
/// changed, and a FIFO (or a link to one), a folder or a huge file in its place. Reading it never throws or waits
/// and never opens what is not a file; what comes back, made safe for the screens, has its title bar on one of
/// them and fits it. A link to a device is the unit tests' (an unguarded reader would fill the memory here).
/// </summary>
public sealed class WindowCampaign : Campaign
{
    private static readonly (int X, int Y, int Width, int Height)[][] Screens =
    [
        [(0, 0, 1920, 1080)],
        [(0, 0, 1920, 1024), (1920, 0, 1280, 1024)],
        [(-2560, -400, 2560, 1440), (0, 0, 1366, 768)],
    ];

    private static readonly long[] Edges =
    [
        int.MaxValue, int.MaxValue - 1, int.MaxValue - 40, int.MaxValue - 64, int.MinValue, int.MinValue + 1,
        int.MinValue + 64, -1, 0, 1, 16384, 16385, -16384, 1L << 31, -(1L << 31) - 1,
    ];

    public override string Name => "window";
    public override string Description => "window.json: forged places and sizes, damaged bytes, FIFOs and folders in its place";

    public override CaseResult Run(FuzzCase c)
    {
        var path = Path.Combine(c.Dir, WindowPlacement.FileName);
        var log = new RecordingLog();
        using var fifo = Trick(c, path);
        var placement = WindowPlacement.Load(path, log);
        if (fifo is { Opened: true }) return CaseResult.Crash("the window settings reader opened a FIFO");
        if (placement == null) return CaseResult.Ok;
        if (placement.Width is < WindowPlacement.MinSide or > WindowPlacement.MaxSide ||
            placement.Height is < WindowPlacement.MinSide or > WindowPlacement.MaxSide)
            return CaseResult.Crash($"a size out of range accepted: {placement}");
        var screens = Screens[c.Rng.Next(Screens.Length)];
        var fit = placement.FitTo(screens);
        var on = screens.Any(s => (long)fit.X >= s.X && (long)fit.X + fit.Width <= (long)s.X + s.Width &&
                                  (long)fit.Y >= s.Y && (long)fit.Y + 64 <= (long)s.Y + s.Height) ||
                 screens.Any(s => (long)fit.X + 64 <= (long)s.X + s.Width && (long)fit.X + fit.Width - 64 >= s.X &&
                                  fit.Y >= s.Y && (long)fit.Y + 64 <= (long)s.Y + s.Height);
        if (!on) return CaseResult.Crash($"placed off every screen: {placement} made {fit}");
        if (!screens.Any(s => fit.Width <= s.Width && fit.Height <= s.Height))
            return CaseResult.Crash($"larger than every screen: {fit}");
        return CaseResult.Ok;
    }

    private static FifoProbe? Trick(FuzzCase c, string path)
    {
        switch (c.Rng.Next(10))
        {
            case 0: return new FifoProbe(path);
            case 1:
                var probe = new FifoProbe(Path.Combine(c.Dir, "elsewhere"));
                File.CreateSymbolicLink(path, probe.Path);
                return probe;
            case 2: Directory.CreateDirectory(path); return null;
            case 3:
                using (var f = File.Create(path)) f.SetLength(WindowPlacement.MaxFileBytes + 1 + c.Rng.Next(1 << 30));
                return null;
            default:
                var text = Placement(c.Rng);
                File.WriteAllBytes(path, c.Rng.Next(3) == 0 ? Mutator.Mutate(Encoding.UTF8.GetBytes(text), c.Rng) : Encoding.UTF8.GetBytes(text));
                return null;
        }
    }

    private static string Placement(Random rng)
    {
        long Pick(int usual) => rng.Next(3) == 0 ? Edges[rng.Next(Edges.Length)] + rng.Next(-3, 4) : usual;
        return $$"""{"width":{{Pick(200 + rng.Next(1800))}},"height":{{Pick(200 + rng.Next(1200))}},"x":{{Pick(rng.Next(-3000, 4000))}},"y":{{Pick(rng.Next(-1000, 2000))}},"fullscreen":{{(rng.Next(2) == 0 ? "true" : "false")}}}""";
    }
}
