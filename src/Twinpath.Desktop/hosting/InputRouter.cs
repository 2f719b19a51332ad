using Twinpath.Desktop.Outside;
using Twinpath.Platform;
using Twinpath.Screens;

namespace Twinpath.Desktop.Hosting;

/// <summary>The one way keys and pad buttons reach the game, real or scripted: each becomes a command of the
/// game's own, which obeys the same blockers as a tap. While an advert plays, confirm and back skip it once
/// skipping is offered, and nothing else gets through.</summary>
public sealed class InputRouter(Scene scene, ILog log, Action toggleFullscreen)
{
    public LocalAdverts? Overlay { get; init; }

    /// <summary>Shows or hides the frame-times panel; like fullscreen, it is the window's and not the game's.</summary>
    public Action? ToggleFrameTimes { get; init; }

    /// <summary>A key by its name (see <see cref="KeyBindings"/>); false for an unknown name or a key that did nothing.</summary>
    public bool Key(string name)
    {
        if (KeyBindings.Named(name) is not { } binding) return false;
        Scene.Current = scene;
        if (GameCommands.Instance is { } game) game.PadUsedLast = false;
        var done = Do(binding.Command);
        log.Info($"key: {binding.Name} → {binding.Command}{(done ? "" : " (nothing to do)")}");
        return done;
    }

    /// <summary>A pad button's command; the tooltips name pad buttons from now on.</summary>
    public bool Pad(InputCommand command)
    {
        Scene.Current = scene;
        if (GameCommands.Instance is { } game) game.PadUsedLast = true;
        return Do(command);
    }

    public bool Do(InputCommand command)
    {
        if (command == InputCommand.Fullscreen)
        {
            toggleFullscreen();
            return true;
        }
        if (command == InputCommand.FrameTimes)
        {
            ToggleFrameTimes?.Invoke();
            return ToggleFrameTimes != null;
        }
        if (Overlay is { IsShowing: true } advert)
        {
            if (command is not (InputCommand.Confirm or InputCommand.Back) || !advert.SkipShown) return false;
            advert.Press(LocalAdverts.SkipCentre);
            return true;
        }
        Scene.Current = scene;
        var game = GameCommands.Instance;
        return command switch
        {
            InputCommand.Up => game.Move(0, -1),
            InputCommand.Down => game.Move(0, 1),
            InputCommand.Left => game.Move(-1, 0),
            InputCommand.Right => game.Move(1, 0),
            InputCommand.Confirm => game.Confirm(),
            InputCommand.Back => game.Back(),
            InputCommand.Pause => game.Pause(),
            InputCommand.Hint => game.Hint(),
            InputCommand.Shuffle => game.Shuffle(),
            InputCommand.Next => game.Step(backwards: false),
            InputCommand.Previous => game.Step(backwards: true),
            _ => false,
        };
    }
}
