using System.Numerics;
using Twinpath.Platform;

namespace Twinpath.Screens;

/// <summary>
/// The keyboard's and the pad's place among the controls of the top panel. It starts on the panel's default
/// control when a panel comes up, steps through the controls in reading order (Tab) or to the nearest control
/// in a direction (arrows), and lets go of a control that is hidden or disabled. On the gameplay screen no
/// focused control means the board has the keys.
/// </summary>
public sealed class FocusRing
{
    private const float SameRow = 40;
    private const float OffLine = 1e6f;

    private Panel? owner;

    public Component? Focused { get; private set; }

    /// <summary>Follows the top panel. A new panel starts on its default control (the board on the gameplay
    /// screen); a control that left the panel's list gives way to the default. True when the focus moved.</summary>
    public bool Sync(Panel? top, List<Component> controls, bool boardIsHome)
    {
        var was = Focused;
        if (!ReferenceEquals(owner, top))
        {
            owner = top;
            Focused = boardIsHome ? null : Start(top, controls);
        }
        else if (Focused != null && !controls.Contains(Focused)) Focused = boardIsHome ? null : Start(top, controls);
        return !ReferenceEquals(was, Focused);
    }

    /// <summary>Focuses a control of the list, or nothing (the board).</summary>
    public bool Set(Component? control)
    {
        if (ReferenceEquals(control, Focused)) return false;
        Focused = control;
        return true;
    }

    /// <summary>The next control in reading order, round the end; with <paramref name="boardStop"/> the board
    /// is one more stop (no control).</summary>
    public bool Step(List<Component> controls, bool backwards, bool boardStop)
    {
        var stops = ReadingOrder(controls).Cast<Component?>().ToList();
        if (boardStop) stops.Insert(0, null);
        if (stops.Count == 0) return false;
        var at = Focused == null ? (boardStop ? 0 : -1) : stops.IndexOf(Focused);
        if (at < 0) at = backwards ? 0 : stops.Count - 1;
        var next = (at + (backwards ? -1 : 1) + stops.Count) % stops.Count;
        return Set(stops[next]);
    }

    /// <summary>The nearest control in a direction on the canvas (y down), over nothing; same row or column
    /// first. False when there is none that way.</summary>
    public bool Move(List<Component> controls, Vector2 direction) =>
        Nearest(controls, CentreOf(Focused), direction, exclude: Focused) is { } next && Set(next);

    /// <summary>The nearest control from a canvas point in a direction, or null. With <paramref name="cone"/> only
    /// controls more that way than sideways count (leaving the board for the play controls).</summary>
    public static Component? Nearest(List<Component> controls, Vector2 from, Vector2 direction, Component? exclude = null,
        bool cone = false)
    {
        Component? best = null;
        var bestScore = float.MaxValue;
        foreach (var c in controls)
        {
            if (ReferenceEquals(c, exclude)) continue;
            var d = CentreOf(c) - from;
            var along = Vector2.Dot(d, direction);
            if (along < 1) continue;
            var across = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            if (cone && across > along) continue;
            var score = across < HalfSize(c, direction) ? along : OffLine + along + 2 * across;
            if (score < bestScore) (best, bestScore) = (c, score);
        }
        return best;
    }

    private static Component? Start(Panel? top, List<Component> controls)
    {
        if (top?.Default is { } d && controls.Contains(d)) return d;
        if (top?.Back is { } back && controls.Contains(back)) return back;
        return ReadingOrder(controls).FirstOrDefault();
    }

    /// <summary>Rows top to bottom (controls within a few units of height share a row), left to right in a row.</summary>
    public static List<Component> ReadingOrder(List<Component> controls)
    {
        var byHeight = controls.OrderBy(c => CentreOf(c).Y).ToList();
        var ordered = new List<Component>(byHeight.Count);
        for (var i = 0; i < byHeight.Count;)
        {
            var rowTop = CentreOf(byHeight[i]).Y;
            var row = byHeight.Skip(i).TakeWhile(c => CentreOf(c).Y - rowTop < SameRow).ToList();
            ordered.AddRange(row.OrderBy(c => CentreOf(c).X));
            i += row.Count;
        }
        return ordered;
    }

    private static Vector2 CentreOf(Component? c)
    {
        if (c == null) return Vector2.Zero;
        var p = c.GameObject.Position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Half the control's extent across the direction: a control this near the line counts as on it.</summary>
    private static float HalfSize(Component c, Vector2 direction)
    {
        if (c.GameObject.GetComponent<UIRect>() is not { } rect) return SameRow;
        var s = c.GameObject.WorldScale;
        var size = new Vector2(rect.Size.X * MathF.Abs(s.X), rect.Size.Y * MathF.Abs(s.Y));
        return MathF.Abs(direction.X) > MathF.Abs(direction.Y) ? size.Y / 2 : size.X / 2;
    }
}
