/*
 * Feeds short scripts of frames to the loop's pace and checks the idle, gentle and settled flags
 * left at the end. Each row of the data is one script; it is expanded to single characters, each
 * character becomes one call on a fresh pace, and only the final state is compared, so a row that
 * needs a state in mid-run has to stop there.
 */
using Twinpath.Desktop.Hosting;

namespace Twinpath.Tests.Desktop;

/// <summary>The loop's rate from what the frames drew: "." a frame that drew nothing, "d" one that drew a small
/// part, "D" one that drew much of the canvas, "t" the player touching the mouse; a number repeats what follows.</summary>
public class LoopPaceTests
{
    public static TheoryData<string, string, bool, bool, bool> Runs => new()
    {
        // what, frames, idle, gentle, settled
        { "a still screen goes idle", "30.", true, false, true },
        { "not before its time", "29.", false, false, true },
        { "a lone tick on an idle screen: the full rate for two frames", "30. d .", false, false, false },
        { "then idle again", "30. d ..", true, false, false },
        { "a second change in a row brings the full rate back", "30. dd 29.", false, false, true },
        { "a large change on an idle screen does too", "30. D 29.", false, false, true },
        { "a tick on a screen not yet idle waits the whole while", "10. d 29.", false, false, true },
        { "the mouse brings the full rate at once", "30. t", false, false, false },
        { "small changes a frame make the gentle rate", "30d", false, true, false },
        { "and keep it through still frames", "30d 5.", false, true, false },
        { "a large change ends it", "30d D", false, false, false },
        { "the mouse ends it", "30d t", false, false, false },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void The_rate_follows_what_the_frames_drew(string what, string frames, bool idle, bool gentle, bool settled)
    {
        var pace = new LoopPace();
        foreach (var frame in Expand(frames))
            switch (frame)
            {
                case '.': pace.Still(); break;
                // The argument is the share of the canvas drawn; 0.02 and 0.6 have to fall on
                // either side of the pace's limit for a large change.
                case 'd': pace.Drawn(0.02f); break;
                case 'D': pace.Drawn(0.6f); break;
                case 't': pace.Touched(); break;
            }
        // Comparing the flags as one tuple lets a single message show all three when any of them
        // is wrong.
        Assert.True((idle, gentle, settled) == (pace.Idle, pace.Gentle, pace.Settled),
            $"{what}: idle {pace.Idle}, gentle {pace.Gentle}, settled {pace.Settled}");
    }

    private static IEnumerable<char> Expand(string frames)
    {
        foreach (var part in frames.Split(' '))
        {
            // The count covers the whole part, not just its first letter: "30d" gives thirty d,
            // "dd" has no digits and gives its two letters once, and "30. d" gives thirty dots and
            // then one d.
            var digits = part.TakeWhile(char.IsDigit).Count();
            var times = digits > 0 ? int.Parse(part[..digits]) : 1;
            for (var i = 0; i < times; i++)
                foreach (var c in part[digits..]) yield return c;
        }
    }
}
