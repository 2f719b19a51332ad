using System.Numerics;

namespace Twinpath.Platform;

/// <summary>The orthographic view onto the world. Its screen (<see cref="Scene.ScreenSize"/>) lies in the play
/// area of the canvas (<see cref="Viewport"/>). Canvas points have their origin top-left and y downwards; world y
/// grows upwards.</summary>
public sealed class Camera : Component
{
    /// <summary>Half the visible height, in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>The play area: where the camera's screen is drawn on the canvas.</summary>
    public Viewport Viewport { get; set; } = Viewport.Identity;

    protected internal override void Created() => Scene.MainCamera ??= this;

    private float UnitsPerPixel => 2f * OrthographicSize / Scene.ScreenSize.Y;

    /// <summary>A canvas point at a depth (measured from the camera) to the world.</summary>
    public Vector3 CanvasToWorld(Vector2 canvas, float depth = 0)
    {
        var p = Viewport.CanvasToScreen(canvas);
        var screen = Scene.ScreenSize;
        var cam = GameObject.Position;
        var k = UnitsPerPixel;
        return new Vector3(cam.X + (p.X - screen.X / 2) * k, cam.Y + (screen.Y / 2 - p.Y) * k, cam.Z + depth);
    }

    public Vector2 WorldToCanvas(Vector3 world) => Viewport.ScreenToCanvas(WorldToScreen(world));

    /// <summary>A world point on the camera's own screen, before the play area places it on the canvas.</summary>
    public Vector2 WorldToScreen(Vector3 world)
    {
        var screen = Scene.ScreenSize;
        var cam = GameObject.Position;
        var k = UnitsPerPixel;
        return new Vector2(screen.X / 2 + (world.X - cam.X) / k, screen.Y / 2 - (world.Y - cam.Y) / k);
    }

    /// <summary>Canvas units per world unit.</summary>
    public float PixelsPerUnit => Viewport.Scale / UnitsPerPixel;
}
