namespace Twinpath.Desktop.Perf;

/// <summary>One frame as the meter saw it: wall time from the start of this frame to the next, CPU time of
/// the process in that span, the game's update and the drawing (zero when nothing was drawn again), the part of them spent preparing what
/// the frame needed (<see cref="Render.PrepareClock"/>) and the share of the canvas drawn again.</summary>
public readonly record struct FrameSample(float FrameMs, float CpuMs, float UpdateMs, float RenderMs, bool Drawn,
    float PrepareMs = 0, float DrawnShare = 0);
