using SkiaSharp;
using Twinpath.Desktop.Art;
using Twinpath.Desktop.Render;

namespace Twinpath.Fuzz;

/// <summary>
/// The files the player names for the game's outputs (here the contact sheets of --art-sheet, written the way a
/// screenshot and a performance report are): a FIFO, a link to one, a folder, a link to /dev/full, a link to a
/// file elsewhere, a folder name that is a file. Writing never waits, never writes through a link onto its
/// target (a link is replaced by the file), and a write that cannot be made is reported, for the program to turn
/// into exit 1, never thrown inside the encoder (a full disk there took the process down).
/// </summary>
public sealed class OutputsCampaign : Campaign
{
    private enum Trick { Fifo, LinkToFifo, Folder, LinkToDevFull, LinkElsewhere, FolderIsAFile, Plain }

    private static readonly byte[] Precious = "the player's own file"u8.ToArray();

    public override string Name => "outputs";
    public override string Description => "--art-sheet, --screenshot, --perf-report onto FIFOs, links, folders and full disks";

    public override CaseResult Run(FuzzCase c)
    {
        var dir = Path.Combine(c.Dir, "sheets");
        Directory.CreateDirectory(dir);
        var first = Path.Combine(dir, $"set-00-{PictureArt.SetName(0).ToLowerInvariant()}.png");
        var elsewhere = Path.Combine(c.Dir, "precious.txt");
        File.WriteAllBytes(elsewhere, Precious);
        var trick = (Trick)Math.Min(c.Rng.Next(8), (int)Trick.Plain);
        using var fifo = trick switch
        {
            Trick.Fifo => new FifoProbe(first, forWriters: true),
            Trick.LinkToFifo => new FifoProbe(Path.Combine(c.Dir, "fifo"), forWriters: true),
            _ => null,
        };
        switch (trick)
        {
            case Trick.LinkToFifo: File.CreateSymbolicLink(first, fifo!.Path); break;
            case Trick.Folder: Directory.CreateDirectory(first); break;
            case Trick.LinkToDevFull: File.CreateSymbolicLink(first, "/dev/full"); break;
            case Trick.LinkElsewhere: File.CreateSymbolicLink(first, elsewhere); break;
            case Trick.FolderIsAFile:
                Directory.Delete(dir);
                File.WriteAllBytes(dir, Precious);
                break;
        }
        // A folder at the second sheet's name ends every run there: one sheet drawn a case, not all of them.
        if (trick != Trick.FolderIsAFile) Directory.CreateDirectory(Path.Combine(dir, $"set-01-{PictureArt.SetName(1).ToLowerInvariant()}.png"));
        Exception? failed = null;
        try
        {
            ArtSheet.WriteAll(new PlainArt(), dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { failed = e; } // the program's exit 1
        if (fifo is { Opened: true }) return CaseResult.Crash($"{trick}: an output was written into a FIFO");
        if (!File.ReadAllBytes(elsewhere).AsSpan().SequenceEqual(Precious))
            return CaseResult.Lost($"{trick}: a link's target was written over");
        if (failed == null) return CaseResult.Crash($"{trick}: a write onto a folder was not reported");
        if (trick is Trick.LinkToFifo or Trick.LinkToDevFull or Trick.LinkElsewhere or Trick.Plain &&
            (new FileInfo(first).LinkTarget != null || !File.Exists(first)))
            return CaseResult.Crash($"{trick}: the sheet is not a plain file at its name (written through a link?)");
        return CaseResult.Ok;
    }

    /// <summary>Artwork that draws a square: the campaign is about where the sheets go, not what they show.</summary>
    private sealed class PlainArt : IArtwork
    {
        public void DrawPicture(SKCanvas canvas, int set, int picture, SKRect bounds) => canvas.DrawRect(bounds, new SKPaint());
        public void DrawIcon(SKCanvas canvas, string name, SKRect bounds, SKColor color) { }
    }
}
