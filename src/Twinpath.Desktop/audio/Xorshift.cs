namespace Twinpath.Desktop.Audio;

/// <summary>Seeded noise so every run of the game synthesises byte-identical clips.</summary>
internal sealed class Xorshift
{
    private uint state;

    public Xorshift(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    public uint Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state;
    }

    /// <summary>Uniform in [-1, 1).</summary>
    public double NextSigned() => Next() / 2147483648.0 - 1.0;
}
