namespace Twinpath.Desktop.Hosting;

/// <summary>A key press by name, injected just before the given frame (frames count from 1).</summary>
public sealed record ScriptedKey(string Name, int Frame);
