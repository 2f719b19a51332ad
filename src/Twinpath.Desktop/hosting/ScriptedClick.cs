using System.Numerics;

namespace Twinpath.Desktop.Hosting;

/// <summary>A click at a canvas point, injected just before the given frame (frames count from 1).</summary>
public sealed record ScriptedClick(Vector2 Canvas, int Frame);
