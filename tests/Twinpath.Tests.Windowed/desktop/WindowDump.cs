/*
 * Decodes an xwd dump held whole in memory and answers colour lookups from it. Read loads the
 * file; the constructor checks the header and works out where the pixels start and how they are
 * packed; GetPixel then finds one pixel's bytes and cuts its three channels out with the dump's
 * own masks.
 */
using System.Buffers.Binary;
using SkiaSharp;

namespace Twinpath.Tests.Desktop;

/// <summary>A window's pixels as the X server holds them, read from what <c>xwd</c> writes: the picture the
/// player sees, not one the game drew again for a screenshot.</summary>
public sealed class WindowDump
{
    private readonly byte[] data;
    private readonly int offset, bytesPerLine, bitsPerPixel;
    private readonly bool littleEndian;
    private readonly uint red, green, blue;

    public int Width { get; }
    public int Height { get; }

    private WindowDump(byte[] data)
    {
        this.data = data;
        uint Field(int i) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(i * 4, 4));
        const uint ZPixmap = 2;
        // A hundred bytes hold 25 header words, so with the length tested first the later reads,
        // up to word 19, stay inside the data.
        if (data.Length < 100 || Field(1) != 7 || Field(2) != ZPixmap)
            throw new InvalidDataException("not a window dump in colour");
        Width = (int)Field(4);
        Height = (int)Field(5);
        littleEndian = Field(7) == 0;
        bitsPerPixel = (int)Field(11);
        bytesPerLine = (int)Field(12);
        (red, green, blue) = (Field(14), Field(15), Field(16));
        offset = (int)Field(0) + (int)Field(19) * 12; // the header, then the colour map
        if (bitsPerPixel is not (24 or 32) || offset + bytesPerLine * Height > data.Length)
            throw new InvalidDataException($"a window dump of {bitsPerPixel} bits a pixel, or cut short");
    }

    public static WindowDump Read(string path) => new(File.ReadAllBytes(path));

    public SKColor GetPixel(int x, int y)
    {
        // Rows lie bytesPerLine apart, which may include padding, so Width cannot serve as the
        // stride.
        var at = offset + y * bytesPerLine + x * bitsPerPixel / 8;
        var span = data.AsSpan(at, bitsPerPixel / 8);
        uint v = bitsPerPixel == 32
            ? littleEndian ? BinaryPrimitives.ReadUInt32LittleEndian(span) : BinaryPrimitives.ReadUInt32BigEndian(span)
            : littleEndian ? (uint)(span[0] | span[1] << 8 | span[2] << 16) : (uint)(span[0] << 16 | span[1] << 8 | span[2]);
        return new SKColor(Channel(v, red), Channel(v, green), Channel(v, blue));
    }

    /// <summary>
    /// Shifting by the mask's trailing zeros brings the channel to the low bits: 0x00FFC83D under
    /// mask 0x0000FF00 gives 0xC800, then 0xC8.
    /// </summary>
    private static byte Channel(uint value, uint mask) =>
        mask == 0 ? (byte)0 : (byte)((value & mask) >> System.Numerics.BitOperations.TrailingZeroCount(mask));
}
