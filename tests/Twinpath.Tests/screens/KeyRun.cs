using Twinpath.Board;
using Twinpath.Platform;
using Twinpath.Screens;
using Twinpath.Tests.Progress;

namespace Twinpath.Tests.Screens;

/// <summary>Plays a headless game through the game's commands only, as the keyboard and the pad do.</summary>
internal static class KeyRun
{
    public static GameCommands Commands(this GameRun run) => run.Current(() => GameCommands.Instance);

    /// <summary>One command, then a frame.</summary>
    public static bool Key(this GameRun run, Func<GameCommands, bool> command)
    {
        var done = run.Current(() => command(GameCommands.Instance));
        run.Frames(1);
        return done;
    }

    public static bool Confirm(this GameRun run) => run.Key(k => k.Confirm());
    public static bool Back(this GameRun run) => run.Key(k => k.Back());

    /// <summary>Tabs until the control has the focus, then presses it; fails when Tab never reaches it.</summary>
    public static void PressByTab(this GameRun run, Button? control)
    {
        Assert.NotNull(control);
        var commands = run.Commands();
        if (!commands.KeysInUse) run.Key(k => k.Step(backwards: false));
        // At least one Tab: a panel that just came up takes its first Enter only to show where the focus is.
        var i = 0;
        do run.Key(k => k.Step(backwards: false));
        while (++i < 60 && !ReferenceEquals(commands.Focus.Focused, control));
        Assert.True(ReferenceEquals(commands.Focus.Focused, control), $"Tab never reached {control.GameObject.Name}");
        Assert.True(run.Confirm(), $"{control.GameObject.Name} did not take the press");
    }

    /// <summary>Walks the board cursor to a tile with arrow moves only (and a Tab back to the board if a control
    /// had the focus), then picks it.</summary>
    public static void PickByArrows(this GameRun run, Item target)
    {
        var commands = run.Commands();
        if (!commands.KeysInUse) run.Key(k => k.Move(0, 1));
        for (var i = 0; i < 20 && commands.Focus.Focused != null; i++) run.Key(k => k.Step(backwards: false));
        for (var i = 0; i < 200 && !ReferenceEquals(commands.Cursor.Tile, target); i++)
        {
            var d = target.Centre - commands.Cursor.Place;
            var step = run.Board().Distance2items;
            var horizontal = MathF.Abs(d.X) > step / 2;
            var vertical = MathF.Abs(d.Y) > step / 2;
            var moved = horizontal && run.Key(k => k.Move(Math.Sign(d.X), 0));
            if (!moved && vertical) run.Key(k => k.Move(0, -Math.Sign(d.Y)));
        }
        Assert.True(ReferenceEquals(commands.Cursor.Tile, target), $"the arrows never reached {target.GameObject.Name}");
        Assert.True(run.Confirm(), $"{target.GameObject.Name} did not take the pick");
    }
}
