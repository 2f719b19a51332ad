using System.Numerics;

namespace Twinpath.Platform;

/// <summary>A rectangle on the canvas, centred on its object's canvas position; Size in canvas units.</summary>
public sealed class UIRect : Component
{
    public Vector2 Size { get; set; }

    public bool Contains(Vector2 canvasPoint)
    {
        var c = GameObject.Position;
        var s = GameObject.WorldScale;
        var hw = Size.X * Math.Abs(s.X) / 2;
        var hh = Size.Y * Math.Abs(s.Y) / 2;
        return canvasPoint.X >= c.X - hw && canvasPoint.X <= c.X + hw &&
               canvasPoint.Y >= c.Y - hh && canvasPoint.Y <= c.Y + hh;
    }
}
