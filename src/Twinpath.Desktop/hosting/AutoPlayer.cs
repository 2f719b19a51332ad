using Twinpath.Board;
using Twinpath.Platform;
using Twinpath.Screens;

namespace Twinpath.Desktop.Hosting;

/// <summary>
/// Plays by itself for demonstrations, windowed tests and long soaks, at a pace one can follow: every few frames
/// the next press or pick of <see cref="AutoPlay"/>, the second tile of a pair a moment after the first.
/// </summary>
public sealed class AutoPlayer(Scene scene)
{
    private const int FramesPerMove = 24;
    private const int FramesBetweenTaps = 9;

    private readonly AutoPlay play = AutoPlay.Of(scene);
    private Item? pendingSecond;
    private int secondAt;

    /// <summary>Levels it has set going: play pressed on the menu, or Next on a level-complete panel.</summary>
    public int LevelsStarted { get; private set; }

    public void Tick(int frame)
    {
        Scene.Current = scene;
        if (pendingSecond is { } second)
        {
            if (frame < secondAt) return;
            play.Press(second);
            pendingSecond = null;
            return;
        }
        if (frame % FramesPerMove != 0) return;
        if (play.NextControl() is { } control)
        {
            if (play.Press(control) && play.Starts(control)) LevelsStarted++;
            return;
        }
        if (play.BoardCovered) return;
        if (play.FindPair() is not { } pair) return;
        if (!play.Press(pair.First)) return;
        pendingSecond = pair.Second;
        secondAt = frame + FramesBetweenTaps;
    }
}
