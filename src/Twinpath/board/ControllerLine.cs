using System.Collections;
using System.Numerics;
using Twinpath.Platform;
using Twinpath.Progress;

namespace Twinpath.Board;

/// <summary>The line that shows a match's path for half a second, and the trail of score stars along it.</summary>
public sealed class ControllerLine : Component
{
    private const float DisplayTime = 0.5f;

    public LineCompleteEvent OnLineComplete { get; set; } = null!;
    /// <summary>The board this line is drawn for, set by the board that pools it.</summary>
    internal ControllerLevel Board { get; set; } = null!;

    public GameObject? StarTarget { get; set; }
    public Func<Scene, GameObject?, GameObject>? StarTemplate { get; set; }
    internal Vector3 TargetPosition;
    private LineView? line;

    internal LineView? Line => line;

    protected internal override void Created()
    {
        line = GameObject.GetComponent<LineView>();
        OnLineComplete ??= new LineCompleteEvent();
    }

    protected internal override void Activated() => StartRoutine(Display());

    /// <summary>Hiding the line stops this routine, so a line hidden early never reports.</summary>
    private IEnumerator Display()
    {
        yield return Wait.For(DisplayTime);
        OnLineComplete.Invoke(this);
        GameObject.SetActive(false);
    }

    /// <summary>Draws the recorded path and lays a star on every corner and on every cell between them.</summary>
    public void CreateEffect()
    {
        var level = Board;
        // Counted before this match's stars are launched: the stars of an earlier match may still be flying, and
        // the saved score has to include them or a resumed level loses those points.
        var scoreToCome = level.ScoreWhenStarsLand;
        TargetPosition = TargetWorldPosition();
        line?.Clear();
        var corners = CornerPoints(level);
        if (line != null)
        {
            line.PointCount = corners.Count;
            for (var i = 0; i < corners.Count; i++) line.SetPoint(i, corners[i]);
        }
        foreach (var corner in corners) CreateStar(corner);
        var between = 0;
        for (var k = 1; k < corners.Count; k++) between += Interpolation(corners[k - 1], corners[k]).Count;
        level.KeepScoreForResume(scoreToCome + between + corners.Count);
    }

    private Vector3 TargetWorldPosition()
    {
        var camera = Scene.MainCamera;
        if (StarTarget == null || camera == null) return Vector3.Zero;
        var screen = StarTarget.Position;
        return camera.CanvasToWorld(new Vector2(screen.X, screen.Y), screen.Z);
    }

    private static List<Vector3> CornerPoints(ControllerLevel level)
    {
        var count = Math.Min(level.NumberLine + 1, level.Points.Count);
        var corners = new List<Vector3>(count);
        for (var i = 0; i < count; i++) corners.Add(new Vector3(level.Points[i], 0));
        return corners;
    }

    /// <summary>Stars on the cell centres strictly between two corners of one straight segment.</summary>
    public List<Vector3> Interpolation(Vector3 p1, Vector3 p2)
    {
        var size = Board.SpriteSize;
        var positions = new List<Vector3>();
        if (p1.X != p2.X)
        {
            var m = (int)MathF.Round(MathF.Abs(p1.X - p2.X) / size, MidpointRounding.ToEven);
            var s = p1.X > p2.X ? -1 : 1;
            for (var i = 1; i <= m - 1; i++) positions.Add(new Vector3(p1.X + s * i * size, p1.Y, 0));
        }
        if (p1.Y != p2.Y)
        {
            var m = (int)MathF.Round(MathF.Abs(p1.Y - p2.Y) / size, MidpointRounding.ToEven);
            var t = p1.Y > p2.Y ? 1 : -1;
            for (var i = 1; i <= m - 1; i++) positions.Add(new Vector3(p1.X, p1.Y - t * i * size, 0));
        }
        foreach (var position in positions) CreateStar(position);
        return positions;
    }

    private void CreateStar(Vector3 position)
    {
        if (StarTemplate == null) return;
        var star = Scene.Instantiate(StarTemplate, null, position).GetComponent<DeathStar>();
        if (star == null) return;
        star.TargetPosition = TargetPosition;
        star.Board = Board;
        Board.StarLaunched(star);
    }
}
