namespace Twinpath.Platform;

/// <summary>The few questions about files that .NET cannot answer exactly on every system, put to the operating
/// system by the host. The core runs on <see cref="ManagedSystemFiles"/> until the host hands in its own.</summary>
public interface ISystemFiles
{
    /// <summary>What the path names, or null where this system cannot tell (the caller asks .NET instead).</summary>
    FileKind? KindOf(string path, bool follow);

    /// <summary>Makes a rename inside the folder last through a power cut; does nothing where a folder cannot be
    /// synced. Throws <see cref="IOException"/> when the sync fails.</summary>
    void SyncFolder(string folder);
}
