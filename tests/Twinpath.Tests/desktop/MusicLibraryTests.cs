/*
 * Checks that the library renders a piece once on another thread, keeps the result, and reports a
 * failed render a single time. Renderers passed in by the tests block or throw on purpose.
 */
using Twinpath.Desktop.Audio;

namespace Twinpath.Tests.Desktop;

public sealed class MusicLibraryTests
{
    private static readonly TimeSpan Room = TimeSpan.FromSeconds(60);

    [Fact]
    public void A_piece_is_made_off_the_asking_thread_once_and_kept()
    {
        using var release = new ManualResetEventSlim();
        // The maker starts out equal to the asker, so the later inequality holds only if the
        // renderer ran on a different thread.
        int asker = Environment.CurrentManagedThreadId, maker = asker, made = 0;
        var library = new MusicLibrary([MusicPieces.HarbourLight], _ =>
        {
            maker = Environment.CurrentManagedThreadId;
            Interlocked.Increment(ref made);
            release.Wait(Room);
            return [1, 2, 3];
        });

        library.Prepare(0);
        Assert.False(library.IsReady(0));
        Assert.Null(library.Made(0));
        release.Set();
        Assert.True(SpinWait.SpinUntil(() => library.IsReady(0), Room));
        library.Prepare(0);

        // A 44-byte WAV header and three samples of two bytes each.
        Assert.Equal(44 + 6, library.Made(0)!.Wav!.Length);
        Assert.Same(library.Made(0), library.Made(0));
        Assert.NotEqual(asker, maker);
        Assert.Equal(1, made);
        // An index outside the list is answered with false, and preparing one must not throw.
        Assert.False(library.IsReady(5));
        library.Prepare(-1);
    }

    [Fact]
    public void A_piece_that_fails_to_be_made_gives_nothing_and_says_so_once()
    {
        var library = new MusicLibrary([MusicPieces.HarbourLight], _ => throw new FormatException("bar 3 is short"));
        var told = new List<string>();

        library.Prepare(0);
        // A failed piece counts as ready too; otherwise this wait would run out.
        Assert.True(SpinWait.SpinUntil(() => library.IsReady(0), Room));

        Assert.Null(library.Made(0, e => told.Add(e.Message)));
        Assert.Null(library.Made(0, e => told.Add(e.Message)));
        Assert.Equal(["bar 3 is short"], told);
    }
}
