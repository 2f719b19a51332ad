using System.Runtime.InteropServices;

namespace Twinpath.Desktop.Audio;

/// <summary>A WAV file's bytes in memory of their own outside the managed heap, freed when disposed.</summary>
public sealed unsafe class NativeWav : IDisposable
{
    private byte* data;

    public NativeWav(int length)
    {
        Length = length;
        data = (byte*)NativeMemory.Alloc((nuint)Math.Max(1, length));
    }

    /// <summary>A copy of <paramref name="wav"/>.</summary>
    public static NativeWav Of(ReadOnlySpan<byte> wav)
    {
        var copy = new NativeWav(wav.Length);
        wav.CopyTo(copy.Bytes);
        return copy;
    }

    public int Length { get; }

    public Span<byte> Bytes => data == null ? throw new ObjectDisposedException(nameof(NativeWav)) : new(data, Length);

    public void Dispose()
    {
        if (data == null) return;
        NativeMemory.Free(data);
        data = null;
    }
}
