namespace Twinpath.Desktop.Audio;

/// <summary>A piece of music once made: a WAV file in the music cache to stream from, or, where no file could be
/// written, its WAV bytes in memory.</summary>
public sealed record MadePiece(string? File, byte[]? Wav);
