using System.Numerics;
using Twinpath.Board;
using Twinpath.Platform;
using Twinpath.Services;

namespace Twinpath.Screens;

/// <summary>
/// Lays the interface out for the canvas's shape and places the play area, the part of the canvas the camera's
/// portrait screen is drawn in. Standing up, the play area is the portrait stage itself. Lying down, it is
/// scaled so the board with the ring of cells a path may run through fills the canvas height (or the room
/// between the side columns, whichever is less), and centred on the board; the view keeps its own numbers
/// inside it.
/// </summary>
public sealed class ControllerLayout : Singleton<ControllerLayout>
{
    /// <summary>The board whose ring the play area is fitted round.</summary>
    public ControllerLevel Board { get; set; } = null!;

    /// <summary>Canvas units kept free above and below the ring, so a path drawn round the board stays whole.</summary>
    public const float RingMargin = 24;

    public CanvasShape Shape { get; private set; } = new(CanvasShape.Reference);

    private readonly List<LayoutAnchor> watched = new();

    protected internal override void Created()
    {
        Scene.CanvasResized += Resized;
        Apply();
    }

    protected internal override void Destroyed()
    {
        Scene.CanvasResized -= Resized;
        base.Destroyed();
    }

    private void Resized()
    {
        FollowPortraitScreen();
        Apply();
    }

    /// <summary>The board's screen becomes the portrait part of the canvas the window now has: the next board takes
    /// its columns from it, and the board in play is framed for it again.</summary>
    private void FollowPortraitScreen()
    {
        var screen = new CanvasShape(Scene.CanvasSize).PortraitScreen;
        if (Scene.ScreenSize == screen) return;
        Scene.ScreenSize = screen;
        Board.Reframe();
    }

    /// <summary>Lays everything out again for the current canvas.</summary>
    public void Apply()
    {
        Shape = new CanvasShape(Scene.CanvasSize);
        watched.Clear();
        foreach (var anchor in Scene.FindComponents<LayoutAnchor>(activeOnly: false))
        {
            anchor.Apply(Shape);
            if (anchor.Watch != null) watched.Add(anchor);
        }
        FitPlayArea();
    }

    /// <summary>Lays out again what depends on more than the canvas, once that has changed.</summary>
    protected internal override void EveryFrame()
    {
        foreach (var anchor in watched)
            if (!anchor.IsDestroyed && anchor.Watch!() != anchor.Watched) anchor.Apply(Shape);
    }

    /// <summary>Places the play area for the board now built (called when the camera has framed a new board).</summary>
    public void FitPlayArea()
    {
        if (Scene.MainCamera is not { } camera) return;
        var screen = Scene.ScreenSize;
        if (!Shape.IsLandscape)
        {
            // The stage centred where the canvas has room for it, from the top-left corner where it has not.
            var origin = Vector2.Max(Vector2.Zero, (Shape.Size - screen) / 2);
            camera.Viewport = new Viewport(origin, 1);
            return;
        }
        var ring = Board.RingFrame ?? new ScreenRect(Vector2.Zero, screen);
        var size = ring.Size;
        if (size.X <= 0 || size.Y <= 0) return;
        var scale = MathF.Min((Shape.Height - 2 * RingMargin) / size.Y, (Shape.BoardRoom - 2 * RingMargin) / size.X);
        camera.Viewport = new Viewport(Shape.Size / 2 - ring.Centre * scale, scale);
    }
}
