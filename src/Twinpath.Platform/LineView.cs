/*
 * Keeps a polyline's points in a list sized through PointCount and then filled by SetPoint, so the
 * count must be raised first.
 */
using System.Numerics;

namespace Twinpath.Platform;

/// <summary>A polyline in the world: a point count and the points in order.</summary>
public sealed class LineView : Component
{
    private readonly List<Vector3> points = new();

    public float Width { get; set; } = 0.3f;
    public uint Color { get; set; } = 0xFFD24AFF;
    public IReadOnlyList<Vector3> Points => points;

    public int PointCount
    {
        get => points.Count;
        set
        {
            // A negative count empties the list; going from 2 to 4 keeps both points and appends
            // two at the origin.
            value = Math.Max(0, value);
            while (points.Count > value) points.RemoveAt(points.Count - 1);
            while (points.Count < value) points.Add(Vector3.Zero);
        }
    }

    public void SetPoint(int index, Vector3 p)
    {
        // An index outside the current count is ignored and does not grow the list.
        if (index >= 0 && index < points.Count) points[index] = p;
    }

    public void Clear() => points.Clear();
}
