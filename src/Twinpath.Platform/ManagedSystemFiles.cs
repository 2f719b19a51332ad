namespace Twinpath.Platform;

/// <summary>Answers from .NET alone: no file kinds beyond what it reports, no folder sync.</summary>
public sealed class ManagedSystemFiles : ISystemFiles
{
    public static readonly ManagedSystemFiles Instance = new();

    public FileKind? KindOf(string path, bool follow) => null;

    public void SyncFolder(string folder) { }
}
