namespace Twinpath.Platform;

/// <summary>The outcome of a guarded read: the bytes, or why the file was not read.</summary>
public readonly record struct FileRead(byte[]? Bytes, string? Refusal, bool Exists, bool TooLarge = false)
{
    public bool Ok => Bytes != null;

    public static FileRead Missing => new(null, "does not exist", false);
    public static FileRead Refused(string why) => new(null, why, true);
}
