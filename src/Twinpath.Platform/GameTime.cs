namespace Twinpath.Platform;

/// <summary>Scaled game time. The frame delta is clamped so a stalled window does not make the clocks jump.</summary>
public sealed class GameTime
{
    public const float MaxDelta = 1f / 3f;

    /// <summary>Seconds of scaled game time since the scene was loaded.</summary>
    public double SinceLoad { get; private set; }
    public float Delta { get; private set; }
    public float UnscaledDelta { get; private set; }
    public float TimeScale { get; set; } = 1f;
    public long FrameCount { get; private set; }

    internal void Advance(float rawDelta)
    {
        if (float.IsNaN(rawDelta) || rawDelta < 0) rawDelta = 0;
        UnscaledDelta = Math.Min(rawDelta, MaxDelta);
        Delta = UnscaledDelta * TimeScale;
        SinceLoad += Delta;
        FrameCount++;
    }
}
