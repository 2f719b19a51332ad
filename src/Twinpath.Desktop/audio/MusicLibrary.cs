using Twinpath.Desktop.Render;

namespace Twinpath.Desktop.Audio;

/// <summary>
/// The pieces of music as WAV files in memory, each made on a worker thread when first asked for, so no frame
/// waits the second or two a piece takes. 16-bit mono keeps all three in under 30 MB.
/// </summary>
public sealed class MusicLibrary
{
    private readonly IReadOnlyList<Piece> pieces;
    private readonly Func<Piece, byte[]> make;
    private readonly Task<byte[]>?[] making;
    private readonly HashSet<int> reported = [];

    public MusicLibrary(IReadOnlyList<Piece> pieces, Func<Piece, short[]>? render = null)
    {
        this.pieces = pieces;
        make = render == null ? MakeWav : piece => SynthClips.ToWav(render(piece));
        making = new Task<byte[]>?[pieces.Count];
    }

    public static MusicLibrary Game() => new(MusicPieces.All);

    public int Count => pieces.Count;

    /// <summary>Starts making the piece unless it is under way or made.</summary>
    public void Prepare(int index)
    {
        if ((uint)index >= (uint)pieces.Count) return;
        var piece = pieces[index];
        // A thread of its own below the window's priority, so the frames keep their pace while it works.
        making[index] ??= Task.Factory.StartNew(() =>
        {
            Thread.CurrentThread.Priority = ThreadPriority.BelowNormal;
            return make(piece);
        }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    /// <summary>The game's own pieces are written straight into their files, with no array of samples besides;
    /// the mixing buses (17 MB and more outside the managed heap) are handed back to the system at once: merely
    /// freed, they would stay with the making thread's heap.</summary>
    private static byte[] MakeWav(Piece piece)
    {
        var wav = PieceRenderer.RenderWav(piece);
        NativeHeap.Trim();
        return wav;
    }

    /// <summary>The piece is made, or making it failed (then <see cref="Wav"/> gives nothing).</summary>
    public bool IsReady(int index) => (uint)index < (uint)pieces.Count && making[index] is { IsCompleted: true };

    /// <summary>The made piece's WAV bytes, kept for the next time it plays; null while it is being made, or
    /// when making it failed (the error goes to <paramref name="failed"/>, once).</summary>
    public byte[]? Wav(int index, Action<Exception>? failed = null)
    {
        if (!IsReady(index)) return null;
        var task = making[index]!;
        if (task.IsCompletedSuccessfully) return task.Result;
        if (reported.Add(index)) failed?.Invoke(task.Exception?.InnerException ?? new InvalidOperationException("the piece was not made"));
        return null;
    }
}
