/*
 * Drives a music library backed by a file cache in a temporary folder of its own, and looks at
 * what ends up on disk, in memory and in the log. A test prepares a piece, waits until the library
 * calls it ready, then checks whether the made piece carries a file path or its bytes. The cases
 * cover clearing up old files, access rights, a link at the piece's name, a folder that cannot be
 * used, and closing before a piece is finished.
 */
using System.Diagnostics;
using Twinpath.Desktop.Audio;
using Twinpath.Platform;

namespace Twinpath.Tests.Desktop;

/// <summary>The pieces of music kept as files in the game's private folder, and kept in memory where that
/// folder cannot be used.</summary>
public sealed class MusicCacheTests : IDisposable
{
    /// <summary>
    /// An upper limit only: the waits return as soon as their condition holds, so a long value
    /// costs time only when something hangs.
    /// </summary>
    private static readonly TimeSpan Room = TimeSpan.FromSeconds(120);
    private static readonly Piece[] Two = [MusicPieces.HarbourLight, MusicPieces.All[1]];
    private static readonly short[] Samples = [1, -2, 300, short.MinValue];

    private readonly string dir = Directory.CreateTempSubdirectory("twinpath-cache-").FullName;
    private readonly RecordingLog log = new();

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>
    /// The constructor makes the parent but not this folder, so a test can first put a file, a link
    /// or old contents in its place.
    /// </summary>
    private string Folder => Path.Combine(dir, "cache");

    /// <summary>
    /// Without a renderer of its own a test gets the four fixed samples for both pieces, which
    /// keeps rendering instant and the expected bytes known.
    /// </summary>
    private MusicLibrary Library(Func<Piece, short[]>? render = null) =>
        new(Two, render ?? (_ => Samples), new MusicCache(Folder), log);

    /// <summary>
    /// Rendering goes on in the background, so the wait must come between asking for the piece and
    /// fetching it.
    /// </summary>
    private static MadePiece Made(MusicLibrary library, int index)
    {
        library.Prepare(index);
        Assert.True(SpinWait.SpinUntil(() => library.IsReady(index), Room));
        return library.Made(index)!;
    }

    [Fact]
    public void A_made_piece_goes_to_a_private_file_in_place_of_its_bytes_and_every_file_goes_at_close()
    {
        Directory.CreateDirectory(Folder);
        // Leftovers of both kinds, a finished piece and a half-written one, must be gone once the
        // first piece is made, while the unrelated file must outlive even the library.
        File.WriteAllText(Path.Combine(Folder, "music-9-left-over.wav"), "from an earlier run");
        File.WriteAllText(Path.Combine(Folder, ".music-1-x.tmp"), "half written");
        File.WriteAllText(Path.Combine(Folder, "notes.txt"), "not ours");
        var library = Library();

        var made = Made(library, 0);

        Assert.Null(made.Wav);
        Assert.Equal(Path.Combine(Folder, "music-1-harbour-light.wav"), made.File);
        Assert.Equal(SynthClips.ToWav(Samples), File.ReadAllBytes(made.File!));
        // Sorted because the file system promises no order for a listing.
        Assert.Equal(["music-1-harbour-light.wav", "notes.txt"], Directory.GetFiles(Folder).Select(Path.GetFileName).Order());
        // Unix file modes cannot be read on Windows, where the call throws.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(Folder));
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(made.File!));
        }
        Made(library, 1);
        library.Dispose();
        Assert.Equal(["notes.txt"], Directory.GetFiles(Folder).Select(Path.GetFileName));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void The_game_s_own_piece_on_file_is_the_same_as_the_sound_sheet_s()
    {
        // No renderer is passed, so this goes through the library's default one, and its file must
        // match the in-memory render byte for byte.
        using var library = new MusicLibrary([MusicPieces.HarbourLight], cache: new MusicCache(Folder), log: log);

        var file = Made(library, 0).File!;

        Assert.Equal(SynthClips.ToWav(PieceRenderer.Render(MusicPieces.HarbourLight)), File.ReadAllBytes(file));
    }

    [Fact]
    public void A_link_planted_at_a_piece_s_name_is_replaced_not_written_through()
    {
        Directory.CreateDirectory(Folder);
        var target = Path.Combine(dir, "precious.txt");
        File.WriteAllText(target, "keep me");
        var name = Path.Combine(Folder, "music-1-harbour-light.wav");
        File.CreateSymbolicLink(name, target);
        using var library = Library();

        var made = Made(library, 0);

        Assert.Equal(name, made.File);
        // Reading the bytes alone would also succeed through a link, so the kind of file is
        // checked as well as the untouched target.
        Assert.Equal(FileKind.Regular, FileGuard.Default.KindOf(name));
        Assert.Equal(SynthClips.ToWav(Samples), File.ReadAllBytes(name));
        Assert.Equal("keep me", File.ReadAllText(target));
    }

    public static TheoryData<string> Obstacles => ["a file", "a FIFO", "a link to a folder", "a folder at the piece's name"];

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void Where_the_folder_cannot_take_the_files_the_music_stays_in_memory_and_that_is_said_once(string obstacle)
    {
        switch (obstacle)
        {
            case "a file": File.WriteAllText(Folder, "in the way"); break;
            // Waiting for the command to end makes sure the FIFO exists before the library meets
            // it.
            case "a FIFO": Process.Start("mkfifo", Folder)!.WaitForExit(); break;
            case "a link to a folder": Directory.CreateSymbolicLink(Folder, Directory.CreateDirectory(Path.Combine(dir, "elsewhere")).FullName); break;
            // Here the folder itself is usable and only the first piece's name is blocked, yet the
            // second piece is expected to stay in memory too.
            default: Directory.CreateDirectory(Path.Combine(Folder, "music-1-harbour-light.wav")); break;
        }
        using var library = Library();

        var first = Made(library, 0);
        var second = Made(library, 1);

        Assert.Equal(SynthClips.ToWav(Samples), first.Wav);
        Assert.Equal(SynthClips.ToWav(Samples), second.Wav);
        Assert.Null(first.File);
        Assert.Null(second.File);
        // Two pieces fell back to memory, but the log must hold one line.
        var line = Assert.Single(log.Lines);
        Assert.StartsWith($"warning: audio: the music cannot be kept in {Folder} (", line);
        Assert.EndsWith("it is held in memory instead", line);
        if (obstacle == "a link to a folder") Assert.Empty(Directory.GetFileSystemEntries(Path.Combine(dir, "elsewhere")));
    }

    [Fact]
    public void A_piece_finished_after_the_game_closed_leaves_no_file_and_no_warning()
    {
        using var release = new ManualResetEventSlim();
        var library = Library(_ =>
        {
            // Holds the render until the library has been disposed, which forces the late finish
            // this test is about.
            release.Wait(Room);
            return Samples;
        });

        library.Prepare(0);
        library.Dispose();
        release.Set();
        Assert.True(SpinWait.SpinUntil(() => library.IsReady(0), Room));

        Assert.Null(library.Made(0)!.File);
        // Passes if the folder was never made or is there but empty.
        Assert.False(Directory.Exists(Folder) && Directory.EnumerateFileSystemEntries(Folder).Any());
        Assert.Empty(log.Lines);
    }
}
