using System.Numerics;
using Raylib_cs;
using Twinpath.Desktop.Outside;
using Twinpath.Desktop.Render;
using Twinpath.Platform;
using Twinpath.Screens;

namespace Twinpath.Desktop.Hosting;

/// <summary>The mouse: presses and releases to the pointer router, movement hides the keys' cursor and focus,
/// and what lies under it gets the hover light and a pointing-hand cursor.</summary>
public sealed class MouseReader(Scene scene, PointerRouter pointer)
{
    /// <summary>While the advert plays nothing of the game lights up under the mouse.</summary>
    public LocalAdverts? Overlay { get; init; }

    /// <summary>A move shorter than this (window pixels) is a jitter, not the player taking the mouse.</summary>
    private const float MoveThreshold = 2f;

    /// <summary>A still mouse is tested again this often (frames), for panels that opened under it.</summary>
    private const int StillRetest = 15;

    private Vector2? last;
    private int frames;
    private bool hand;

    public void Read(Letterbox box)
    {
        var mouse = Raylib.GetMousePosition();
        var canvas = box.WindowToCanvas(mouse);
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) pointer.Press(canvas);
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) pointer.Release(canvas);
        Scene.Current = scene;
        var commands = GameCommands.Instance;
        var moved = last is { } before && Vector2.Distance(before, mouse) >= MoveThreshold;
        if (last == null || moved) last = mouse;
        if (moved || Raylib.IsMouseButtonPressed(MouseButton.Left)) commands.PointerMoved();
        var showing = Overlay is { IsShowing: true };
        if (moved || showing || ++frames % StillRetest == 0)
            commands.Hover(Raylib.IsCursorOnScreen() && !showing ? canvas : null);
        var wantHand = commands.Hovered != null;
        if (wantHand == hand) return;
        hand = wantHand;
        Raylib.SetMouseCursor(hand ? MouseCursor.PointingHand : MouseCursor.Default);
    }
}
