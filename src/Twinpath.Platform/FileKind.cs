namespace Twinpath.Platform;

/// <summary>What a path names, looked at without opening it (opening a FIFO would wait for a writer).</summary>
public enum FileKind
{
    Missing,
    Regular,
    Directory,
    Link,
    /// <summary>A FIFO, a device or a socket: never read.</summary>
    Special,
}
