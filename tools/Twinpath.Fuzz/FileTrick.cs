namespace Twinpath.Fuzz;

/// <summary>What the file system can put where a file should be.</summary>
public enum FileTrick { Folder, Fifo, LinkToDevZero, DanglingLink, LinkToGoodFile, Unreadable, ReadOnlyFolder, Huge }
