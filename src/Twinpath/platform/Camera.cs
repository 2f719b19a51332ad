using System.Numerics;

namespace Twinpath.Platform;

/// <summary>The orthographic view onto the world. Canvas points have their origin top-left and y downwards;
/// world y grows upwards.</summary>
public sealed class Camera : Component
{
    /// <summary>Half the visible height, in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    protected internal override void Created() => Scene.MainCamera ??= this;

    private float UnitsPerPixel => 2f * OrthographicSize / Scene.ScreenSize.Y;

    /// <summary>A canvas point at a depth (measured from the camera) to the world.</summary>
    public Vector3 CanvasToWorld(Vector2 canvas, float depth = 0)
    {
        var screen = Scene.ScreenSize;
        var cam = GameObject.Position;
        var k = UnitsPerPixel;
        return new Vector3(cam.X + (canvas.X - screen.X / 2) * k, cam.Y + (screen.Y / 2 - canvas.Y) * k, cam.Z + depth);
    }

    public Vector2 WorldToCanvas(Vector3 world)
    {
        var screen = Scene.ScreenSize;
        var cam = GameObject.Position;
        var k = UnitsPerPixel;
        return new Vector2(screen.X / 2 + (world.X - cam.X) / k, screen.Y / 2 - (world.Y - cam.Y) / k);
    }

    /// <summary>Canvas pixels per world unit.</summary>
    public float PixelsPerUnit => 1f / UnitsPerPixel;
}
