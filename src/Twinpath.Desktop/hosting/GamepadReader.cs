/*
 * Polls up to four pads on each Read and turns what they report into calls of act. Buttons that
 * are not directions act once per press, for each pad on its own. Directions are read as held
 * state: the lowest-numbered pad holding one wins, and Repeat turns that single value into a first
 * call and timed repeats. The held direction and its timers are shared by the pads, so Read
 * belongs once in each frame, with the time since the last.
 */
using System.Numerics;
using Raylib_cs;
using Twinpath.Platform;

namespace Twinpath.Desktop.Hosting;

/// <summary>Reads every connected pad each frame, so a pad plugged in at any time plays at once: the D-pad or the
/// left stick moves, A confirms, B backs out, X hints, Y shuffles, Start pauses. A held direction repeats.</summary>
public sealed class GamepadReader(IGamepads pads, Func<InputCommand, bool> act, ILog log)
{
    private const int MaxPads = 4;
    private const float StickThreshold = 0.5f;
    private const float RepeatDelay = 0.4f;
    private const float RepeatEvery = 0.12f;

    /// <summary>
    /// Order matters among the directions: Direction returns the first one held, so a D-pad
    /// diagonal of up and left gives Up.
    /// </summary>
    private static readonly (GamepadButton button, InputCommand command)[] Buttons =
    [
        (GamepadButton.LeftFaceUp, InputCommand.Up),
        (GamepadButton.LeftFaceDown, InputCommand.Down),
        (GamepadButton.LeftFaceLeft, InputCommand.Left),
        (GamepadButton.LeftFaceRight, InputCommand.Right),
        (GamepadButton.RightFaceDown, InputCommand.Confirm),
        (GamepadButton.RightFaceRight, InputCommand.Back),
        (GamepadButton.RightFaceLeft, InputCommand.Hint),
        (GamepadButton.RightFaceUp, InputCommand.Shuffle),
        (GamepadButton.MiddleRight, InputCommand.Pause),
        (GamepadButton.LeftTrigger1, InputCommand.Previous),
        (GamepadButton.RightTrigger1, InputCommand.Next),
    ];

    private readonly bool[] connected = new bool[MaxPads];
    private InputCommand? held;
    private float heldFor;
    private float nextRepeat;

    public void Read(float delta)
    {
        InputCommand? direction = null;
        for (var pad = 0; pad < MaxPads; pad++)
        {
            var available = pads.IsAvailable(pad);
            // The array starts all false, so a pad already plugged in at start is logged on the
            // first Read, and after that only changes are.
            if (available != connected[pad])
            {
                connected[pad] = available;
                log.Info(available ? $"gamepad {pad} connected: {pads.Name(pad)}" : $"gamepad {pad} disconnected");
            }
            if (!available) continue;
            foreach (var (button, command) in Buttons)
                if (pads.IsPressed(pad, button) && !IsDirection(command)) act(command);
            // Once a pad has given a direction, later pads are not asked for theirs, though their
            // buttons still act.
            direction ??= Direction(pad);
        }
        // Runs even with no pad available: the null direction clears held, so unplugging a pad
        // ends its repeat.
        Repeat(direction, delta);
    }

    /// <summary>The D-pad or the stick, whichever is held; the stick counts past half way on its larger axis.</summary>
    private InputCommand? Direction(int pad)
    {
        foreach (var (button, command) in Buttons)
            if (IsDirection(command) && pads.IsDown(pad, button)) return command;
        var stick = new Vector2(pads.Axis(pad, GamepadAxis.LeftX),
            pads.Axis(pad, GamepadAxis.LeftY));
        if (MathF.Max(MathF.Abs(stick.X), MathF.Abs(stick.Y)) < StickThreshold) return null;
        // The larger axis decides and a tie goes to the vertical: X 0.6 with Y -0.7 gives Up,
        // since Y grows downwards.
        if (MathF.Abs(stick.X) > MathF.Abs(stick.Y)) return stick.X > 0 ? InputCommand.Right : InputCommand.Left;
        return stick.Y > 0 ? InputCommand.Down : InputCommand.Up;
    }

    private void Repeat(InputCommand? direction, float delta)
    {
        if (direction != held)
        {
            held = direction;
            heldFor = 0;
            nextRepeat = RepeatDelay;
            if (direction is { } first) act(first);
            return;
        }
        if (held is not { } still) return;
        heldFor += delta;
        if (heldFor < nextRepeat) return;
        // Counts on from the last due time, not from heldFor, so repeats fall due at 0.4, 0.52,
        // 0.64 whatever the frame length. One call acts at most once; after a long frame the
        // overdue repeats come one per frame.
        nextRepeat += RepeatEvery;
        act(still);
    }

    private static bool IsDirection(InputCommand c) => c is InputCommand.Up or InputCommand.Down or InputCommand.Left or InputCommand.Right;
}
