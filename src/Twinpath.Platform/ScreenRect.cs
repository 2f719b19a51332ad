/*
 * Works from the two corners alone, so Min must not exceed Max on either axis.
 */
using System.Numerics;

namespace Twinpath.Platform;

/// <summary>An axis-aligned rectangle in screen or canvas units, y downwards.</summary>
public readonly record struct ScreenRect(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;
    public Vector2 Centre => (Min + Max) / 2;

    /// <summary>
    /// Strict, so touching edges do not count: spans 0–10 and 10–20 do not overlap.
    /// </summary>
    public bool Overlaps(ScreenRect other) =>
        Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

    public bool Inside(ScreenRect outer) =>
        Min.X >= outer.Min.X && Min.Y >= outer.Min.Y && Max.X <= outer.Max.X && Max.Y <= outer.Max.Y;
}
