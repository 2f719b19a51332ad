using Twinpath.Desktop.Outside;
using Twinpath.Desktop.Render;
using Twinpath.Platform;

namespace Twinpath.Desktop.Audio;

/// <summary>
/// The pieces of music, each made on a worker thread when first asked for, so no frame waits the second or two
/// a piece takes. A made piece is written into the music cache and its bytes let go, so the sound library
/// streams it from the file; without a cache, or where the cache cannot be written, the WAV stays in memory
/// (16-bit mono keeps all three in under 30 MB).
/// </summary>
public sealed class MusicLibrary : IDisposable
{
    private readonly IReadOnlyList<Piece> pieces;
    private readonly Func<Piece, NativeWav> make;
    private readonly MusicCache? cache;
    private readonly ILog log;
    private readonly Task<MadePiece>?[] making;
    private readonly HashSet<int> reported = [];
    private int cacheFailed;

    public MusicLibrary(IReadOnlyList<Piece> pieces, Func<Piece, short[]>? render = null, MusicCache? cache = null,
        ILog? log = null)
    {
        this.pieces = pieces;
        this.cache = cache;
        this.log = log ?? ConsoleLog.Shared;
        make = render == null ? MakeWav : piece => NativeWav.Of(SynthClips.ToWav(render(piece)));
        making = new Task<MadePiece>?[pieces.Count];
    }

    public static MusicLibrary Game(MusicCache? cache, ILog log) => new(MusicPieces.All, cache: cache, log: log);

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
            using var wav = make(piece);
            return Keep(index, wav);
        }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    /// <summary>The game's own pieces are written straight into their files' bytes outside the managed heap,
    /// with no array of samples besides; the mixing buses (17 MB and more) are handed back to the system at
    /// once: merely freed, they would stay with the making thread's heap.</summary>
    private static NativeWav MakeWav(Piece piece)
    {
        var wav = PieceRenderer.RenderNativeWav(piece);
        NativeHeap.Trim();
        return wav;
    }

    /// <summary>Into the cache when it takes the file; after the first refusal the rest stay in memory too.</summary>
    private MadePiece Keep(int index, NativeWav wav)
    {
        if (cache == null || Volatile.Read(ref cacheFailed) != 0) return new MadePiece(null, wav.Bytes.ToArray());
        try
        {
            // Null once the game is closing: then nothing more is written, nor said.
            return cache.Write(FileName(index), wav.Bytes) is { } file ? new MadePiece(file, null) : new MadePiece(null, wav.Bytes.ToArray());
        }
        catch (IOException e)
        {
            if (Interlocked.Exchange(ref cacheFailed, 1) == 0)
                log.Warning($"audio: the music cannot be kept in {cache.Folder} ({e.Message}); it is held in memory instead");
            return new MadePiece(null, wav.Bytes.ToArray());
        }
    }

    /// <summary>The name of a piece's file in the cache, as the sound sheet names it.</summary>
    public string FileName(int index) => $"music-{index + 1}-{pieces[index].Name}";

    /// <summary>The piece is made, or making it failed (then <see cref="Made"/> gives nothing).</summary>
    public bool IsReady(int index) => (uint)index < (uint)pieces.Count && making[index] is { IsCompleted: true };

    /// <summary>The made piece, kept for the next time it plays; null while it is being made, or when making it
    /// failed (the error goes to <paramref name="failed"/>, once).</summary>
    public MadePiece? Made(int index, Action<Exception>? failed = null)
    {
        if (!IsReady(index)) return null;
        var task = making[index]!;
        if (task.IsCompletedSuccessfully) return task.Result;
        if (reported.Add(index)) failed?.Invoke(task.Exception?.InnerException ?? new InvalidOperationException("the piece was not made"));
        return null;
    }

    /// <summary>Removes the pieces' files; the streams reading them are unloaded first.</summary>
    public void Dispose() => cache?.Dispose();
}
