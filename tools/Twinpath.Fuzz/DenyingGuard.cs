using Twinpath.Platform;

namespace Twinpath.Fuzz;

/// <summary>Refuses to open one file, as the system does for a player without the right to read it; root
/// reads a mode-000 file anyway, so a run as root stands in with this. A moved file keeps its mode, so the
/// refusal goes with the file's name, not its folder.</summary>
public sealed class DenyingGuard(string denied) : FileGuard
{
    protected override Stream OpenRead(string path) =>
        Path.GetFileName(path) == Path.GetFileName(denied)
            ? throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.")
            : base.OpenRead(path);
}
