namespace Twinpath.Desktop.Audio;

/// <summary>Seeded noise so every run of the game synthesises byte-identical clips.</summary>
internal sealed class Xorshift
{
    private uint _state;

    public Xorshift(uint seed) => _state = seed == 0 ? 0x9E3779B9u : seed;

    public uint Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return _state;
    }

    /// <summary>Uniform in [-1, 1).</summary>
    public double NextSigned() => Next() / 2147483648.0 - 1.0;
}
