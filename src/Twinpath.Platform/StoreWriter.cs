namespace Twinpath.Platform;

/// <summary>
/// Puts snapshots of the store on disk: a temp file beside the file, written, flushed to disk, then renamed over
/// it and the folder synced (so the rename outlasts a power cut): the file always holds one whole snapshot. In the
/// background a thread of its own does the writing and the frame only hands over the snapshot; a newer snapshot
/// replaces one still waiting, as only the latest counts. A failed write is tried again a second later, or at once
/// when a newer snapshot arrives.
/// </summary>
public sealed class StoreWriter : IDisposable
{
    public static readonly TimeSpan RetryAfter = TimeSpan.FromSeconds(1);

    private readonly object gate = new();
    private readonly Thread? thread;
    private StoreSnapshot? waiting;
    private bool busy;
    private bool stopping;
    private string? failure;
    private long written;

    public StoreWriter(string path, bool background)
    {
        Path = path;
        if (!background) return;
        thread = new Thread(Run) { IsBackground = true, Name = "store writer" };
        thread.Start();
    }

    public string Path { get; }
    public bool InBackground => thread != null;

    /// <summary>Why the latest write failed, or null while writing works.</summary>
    public string? Failure { get { lock (gate) return failure; } }

    /// <summary>The generation of the latest snapshot on disk.</summary>
    public long Written { get { lock (gate) return written; } }

    /// <summary>Hands a snapshot over; without a thread it is written before this returns.</summary>
    public void Submit(StoreSnapshot snapshot)
    {
        if (thread == null)
        {
            WriteAndRecord(snapshot);
            return;
        }
        lock (gate)
        {
            waiting = snapshot;
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Waits until every snapshot handed over has been written or has failed once.</summary>
    public void Flush()
    {
        if (thread == null) return;
        lock (gate)
            while ((waiting != null || busy) && thread.IsAlive)
                Monitor.Wait(gate, 100);
    }

    private void Run()
    {
        StoreSnapshot? failed = null;
        while (true)
        {
            StoreSnapshot next;
            lock (gate)
            {
                while (waiting == null && !stopping)
                {
                    if (failed != null && !Monitor.Wait(gate, RetryAfter)) break; // time to try the failed one again
                    if (failed == null) Monitor.Wait(gate);
                }
                if (waiting == null && (stopping || failed == null)) return;
                next = waiting ?? failed!;
                waiting = null;
                busy = true;
            }
            var ok = WriteAndRecord(next);
            failed = ok ? null : next;
            lock (gate)
            {
                busy = false;
                Monitor.PulseAll(gate);
                if (stopping && waiting == null) return;
            }
        }
    }

    private bool WriteAndRecord(StoreSnapshot snapshot)
    {
        try
        {
            Write(snapshot);
            lock (gate)
            {
                failure = null;
                written = Math.Max(written, snapshot.Generation);
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            lock (gate) failure = e.Message;
            return false;
        }
    }

    private void Write(StoreSnapshot snapshot)
    {
        // A store kept behind a symbolic link is written through it: the link stays, its target is replaced.
        var info = new FileInfo(Path);
        var target = info.LinkTarget != null ? info.ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? Path : Path;
        var dir = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(target))!;
        Directory.CreateDirectory(dir);
        var bytes = snapshot.ToBytes();
        // Never a file the reader would refuse: that would trade the whole store for a fresh start.
        if (bytes.Length > PreferenceStore.MaxFileBytes)
            throw new IOException($"the store would be {bytes.Length} bytes, more than the {PreferenceStore.MaxFileBytes} it can be read back at");
        // The last good copy first: should the store itself be damaged later, what it lost comes back from here.
        Replace(LastGoodPath(target), bytes, flushToDisk: false);
        Replace(target, bytes, flushToDisk: true);
        SystemFiles.Current.SyncFolder(dir); // the renames themselves are on disk only once the folder is
    }

    /// <summary>Where the copy of the latest store written is kept, beside the store itself.</summary>
    public static string LastGoodPath(string store) => store + ".last-good";

    private static void Replace(string target, byte[] bytes, bool flushToDisk)
    {
        var tmp = target + ".tmp";
        using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            fs.Write(bytes);
            fs.Flush(flushToDisk);
        }
        File.Move(tmp, target, overwrite: true);
    }

    /// <summary>Writes what is still waiting, then ends the thread.</summary>
    public void Dispose()
    {
        if (thread == null) return;
        lock (gate)
        {
            stopping = true;
            Monitor.PulseAll(gate);
        }
        thread.Join();
    }
}
