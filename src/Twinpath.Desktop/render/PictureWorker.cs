using System.Collections.Concurrent;
using SkiaSharp;

namespace Twinpath.Desktop.Render;

/// <summary>Draws tile pictures on a thread of its own, one at a time, so a set seen for the first time never
/// holds up a frame. Finished pictures wait in <see cref="Done"/> for the window's thread to upload them.</summary>
public sealed class PictureWorker : IDisposable
{
    private readonly IArtwork art;
    private readonly BlockingCollection<(PictureKey key, int pixels)> jobs = new();
    private readonly ConcurrentQueue<(PictureKey key, MipChain? pixels)> done = new();
    private Thread? thread;

    public PictureWorker(IArtwork art) => this.art = art;

    /// <summary>Asks for a picture drawn <paramref name="pixels"/> pixels square.</summary>
    public void Ask(PictureKey key, int pixels)
    {
        if (thread == null)
        {
            // Started with the first picture asked for: a run that draws every picture on the frame never needs it.
            thread = new Thread(Work) { IsBackground = true, Name = "picture worker", Priority = ThreadPriority.BelowNormal };
            thread.Start();
        }
        jobs.Add((key, pixels));
    }

    /// <summary>Takes a finished picture; a null chain means drawing it failed.</summary>
    public bool TryTake(out PictureKey key, out MipChain? chain)
    {
        if (done.TryDequeue(out var item))
        {
            (key, chain) = item;
            return true;
        }
        (key, chain) = (default, null);
        return false;
    }

    /// <summary>Draws one picture on the calling thread (screenshot runs, where every frame must be complete).</summary>
    public MipChain DrawNow(PictureKey key, int pixels) =>
        MipChain.Draw(pixels, c => art.DrawPicture(c, key.Set, key.Index, new SKRect(0, 0, pixels, pixels)));

    private void Work()
    {
        foreach (var (key, pixels) in jobs.GetConsumingEnumerable())
        {
            MipChain? chain;
            try
            {
                chain = DrawNow(key, pixels);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                chain = null; // the window's thread says so in the log; the tile shows its card alone
            }
            done.Enqueue((key, chain));
        }
    }

    public void Dispose()
    {
        jobs.CompleteAdding();
        thread?.Join(TimeSpan.FromSeconds(2));
        while (done.TryDequeue(out var item)) item.pixels?.Dispose();
    }
}
