using System.Numerics;
using Twinpath.Board;
using Twinpath.Platform;
using Twinpath.Progress;
using Twinpath.Services;

namespace Twinpath.Screens;

/// <summary>
/// What the keyboard, the gamepad and the autoplayer ask of the game: pause, back, hint, shuffle, confirm,
/// move and step. Every press goes through the pointer's own hit test on the control's centre, so a key
/// obeys every blocker a tap obeys (the glass, a panel over the board, the menu). Also keeps the board cursor,
/// the focus ring and the control under the mouse, and bumps <see cref="Version"/> when any of them changes.
/// </summary>
public sealed class GameCommands : Singleton<GameCommands>
{
    private readonly List<Component> controls = new();
    private Panel? top;

    /// <summary>False from the moment a panel comes up under the keys until the player has seen where the focus
    /// landed: an Enter meant for a tile must not press the control a time-up or bomb panel put under it.</summary>
    private bool armed = true;

    public BoardCursor Cursor { get; } = new();
    public FocusRing Focus { get; } = new();

    /// <summary>Keys or a pad are in use: the cursor or the focus ring shows. The mouse ends it.</summary>
    public bool KeysInUse { get; private set; }

    /// <summary>The last key or button came from a gamepad rather than the keyboard.</summary>
    public bool PadUsedLast { get; set; }

    /// <summary>The pressable control, switch or tile box under the mouse, while the mouse is in use.</summary>
    public Component? Hovered { get; private set; }

    /// <summary>Goes up whenever the cursor, the focus or the hover changes: something new to draw.</summary>
    public int Version { get; private set; }

    /// <summary>The board cursor is to be drawn: keys in use and the board, not a control, has them.</summary>
    public bool ShowsCursor => KeysInUse && OnBoard && Focus.Focused == null && Cursor.Tile != null;

    /// <summary>The control the focus ring is to be drawn round, if any.</summary>
    public Component? ShowsFocus => KeysInUse ? Focus.Focused : null;

    // The screen and rules the keys drive, handed over where the scene is assembled.
    private ControllerUIGamePlay ui = null!;
    private Manager manager = null!;
    private ControllerLevel board = null!;

    public void Connect(ControllerUIGamePlay ui, Manager manager, ControllerLevel board)
    {
        this.ui = ui;
        this.manager = manager;
        this.board = board;
    }

    private ControllerUIGamePlay Ui => ui;
    private bool OnBoard => top != null && ReferenceEquals(top, ui.PanelGamePlay);

    protected internal override void EveryFrame()
    {
        if (!KeysInUse) return;
        Refresh();
    }

    public bool Pause() => Press(Ui.ButtonPause);

    /// <summary>The top panel's back control; on the board, pause. The end panels have none: they stay.</summary>
    public bool Back()
    {
        Refresh();
        if (top?.Back is { } back) return Press(back);
        return OnBoard && Pause();
    }

    public bool Hint()
    {
        if (!Press(Ui.ButtonHint)) return false;
        foreach (var tile in board.ItemList)
            if (tile.IsHinted && tile.HintPartner is { IsGone: false, IsHinted: true } partner)
            {
                Scene.Services.Log.Info($"keys: the hint shows {tile.GameObject.Name} and {partner.GameObject.Name}");
                break;
            }
        return true;
    }

    public bool Shuffle() => Press(Ui.ButtonShuffle);

    /// <summary>Presses the focused control, or picks the tile under the board cursor. The first key shows
    /// where the keys are and does nothing else.</summary>
    public bool Confirm()
    {
        if (Wake()) return true;
        if (!armed)
        {
            armed = true;
            return Changed();
        }
        if (Focus.Focused is { } focused) return Press(focused);
        if (OnBoard && Cursor.Tile is { IsGone: false } tile && tile.Box != null) return Press(tile.Box);
        return false;
    }

    /// <summary>An arrow, the D-pad or the stick: x right, y down on the screen.</summary>
    public bool Move(int dx, int dy)
    {
        if (Wake()) return true;
        armed = true;
        var direction = new Vector2(Math.Sign(dx), Math.Sign(dy));
        if (direction == Vector2.Zero) return false;
        if (OnBoard && Focus.Focused == null) return MoveOnBoard(direction);
        if (Focus.Move(controls, direction)) return Changed();
        // From the play controls towards the board, with no control that way: back to the board.
        if (OnBoard && Focus.Focused is { } from && TowardsBoard(from, direction) && Focus.Set(null)) return Changed();
        return false;
    }

    /// <summary>Tab and Shift+Tab: the next control in reading order; on the gameplay screen the board is a stop.</summary>
    public bool Step(bool backwards)
    {
        if (Wake()) return true;
        armed = true;
        return Focus.Step(controls, backwards, boardStop: OnBoard) && Changed();
    }

    /// <summary>Puts the keys on a tile of the board or a control of the top panel, so that confirm picks or
    /// presses it (the autoplayer's way of pointing). False when it is neither.</summary>
    public bool Aim(Component target)
    {
        Refresh();
        armed = true;
        if (target is Item tile)
        {
            if (!OnBoard || tile.IsGone || !Cursor.SitOn(tile)) return false;
            Focus.Set(null);
        }
        else if (!controls.Contains(target) || !Focus.Set(target) && !ReferenceEquals(Focus.Focused, target)) return false;
        KeysInUse = true;
        Hovered = null;
        return Changed();
    }

    /// <summary>The mouse moved: the cursor and the focus ring go until the next key.</summary>
    public void PointerMoved()
    {
        if (!KeysInUse) return;
        KeysInUse = false;
        Version++;
    }

    /// <summary>What lies under the mouse: a pressable control or a tile, for the hover highlight.</summary>
    public void Hover(Vector2? canvas)
    {
        var hit = KeysInUse || canvas is not { } at ? null : Scene.Pointer.HitTest(at);
        var hovered = hit switch
        {
            Button { Interactable: true } b => b,
            Toggle { Interactable: true } t => t,
            BoxCollider2D box when box.GameObject.GetComponent<Item>() != null => box,
            _ => (Component?)null,
        };
        if (ReferenceEquals(hovered, Hovered)) return;
        Hovered = hovered;
        Version++;
    }

    private bool MoveOnBoard(Vector2 direction)
    {
        var level = board;
        var step = level.Distance2items > 0 ? level.Distance2items : level.SpriteSize;
        if (Cursor.Move(level.ItemList, new Vector2(direction.X, -direction.Y), step)) return CursorMoved();
        // Past the board's edge lie the play controls (under it standing, beside it lying down).
        if (Cursor.Tile != null && Scene.Pointer.CentreOf(Cursor.Tile) is { } from &&
            FocusRing.Nearest(controls, from, direction, cone: true) is { } beyond && Focus.Set(beyond))
            return Changed();
        return false;
    }

    /// <summary>Whether the board's middle lies more that way from the control than sideways.</summary>
    private bool TowardsBoard(Component from, Vector2 direction)
    {
        var level = board;
        if (Scene.MainCamera is not { } camera || Scene.Pointer.CentreOf(from) is not { } at) return false;
        var middle = (level.MinPoint + level.MaxPoint) / 2;
        var d = camera.WorldToCanvas(new Vector3(middle, 0)) - at;
        return Vector2.Dot(d, direction) > MathF.Abs(d.X * direction.Y - d.Y * direction.X);
    }

    /// <summary>Brings the keys into use; true when they were not (that key only shows where they are).</summary>
    private bool Wake()
    {
        Refresh();
        if (KeysInUse) return false;
        KeysInUse = true;
        Hovered = null;
        Version++;
        return true;
    }

    /// <summary>Reads the top panel and its controls again and keeps the focus within them.</summary>
    private void Refresh()
    {
        var was = top;
        top = PanelOrder.Top(Scene);
        if (!ReferenceEquals(was, top) && !OnBoard && KeysInUse) armed = false;
        if (top != null) PanelOrder.Controls(top, controls);
        else controls.Clear();
        if (Focus.Sync(top, controls, boardIsHome: OnBoard)) Version++;
        var level = board;
        if (OnBoard && Cursor.Settle(level.ItemList, level.MinPoint)) CursorMoved();
    }

    private bool Press(Component? control)
    {
        if (control == null) return false;
        var done = Scene.Pointer.Press(control);
        Scene.Services.Log.Info($"keys: {(done ? "pressed" : "could not press")} {control.GameObject.Name}");
        return done;
    }

    /// <summary>Logged, so a script driving the keys from outside can see where the cursor stands.</summary>
    private bool CursorMoved()
    {
        if (Cursor.Tile is { } tile) Scene.Services.Log.Info($"keys: cursor on {tile.GameObject.Name}");
        return Changed();
    }

    private bool Changed()
    {
        Version++;
        return true;
    }
}
