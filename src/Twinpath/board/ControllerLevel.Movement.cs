using System.Collections;
using System.Numerics;
using Twinpath.Platform;

namespace Twinpath.Board;

public sealed partial class ControllerLevel
{
    /// <summary>The side the tiles slide to; the value doubles as the CCW rotation step.</summary>
    public enum ArcadeGravityDirection
    {
        None = 0,
        Left = 1,
        Up = 2,
        Right = 3,
        Down = 4,
    }

    internal ArcadeGravityDirection GravityDirection = ArcadeGravityDirection.None;
    internal bool IsMoving;
    internal int LevelMovementType;
    private int levelMovementCounter = 1;
    internal bool MoveProgress;
    private Routine? allMoveCompleteWait;

    /// <summary>Written once per match with the value read plus one: turns a CCW level's gravity a step, unless
    /// the previous step's movement has not yet come to rest.</summary>
    public int LevelMovementCounter
    {
        get => levelMovementCounter;
        set
        {
            if (LevelMovementType != (int)EnumMovement.CCW) return;
            var step = value;
            if (MoveProgress) step = levelMovementCounter;
            else
            {
                levelMovementCounter = step;
                MoveProgress = true;
            }
            if (step >= 5)
            {
                levelMovementCounter = 1;
                step = 1;
            }
            GravityDirection = (ArcadeGravityDirection)step;
        }
    }

    internal static Vector2 DirectionVector(ArcadeGravityDirection direction) => direction switch
    {
        ArcadeGravityDirection.Left => new Vector2(-1, 0),
        ArcadeGravityDirection.Up => new Vector2(0, 1),
        ArcadeGravityDirection.Right => new Vector2(1, 0),
        ArcadeGravityDirection.Down => new Vector2(0, -1),
        _ => Vector2.Zero,
    };

    public void ArcadeMode()
    {
        if (GravityDirection == ArcadeGravityDirection.None) return;
        Gravity(DirectionVector(GravityDirection));
    }

    /// <summary>Sends every tile to the cell just behind the first tile ahead of it, or to the board's edge.
    /// Targets follow the tiles ahead while they still move, so rows close up from the front.</summary>
    public void Gravity(Vector2 direction)
    {
        var back = new Vector3(direction, 0) * Distance2items;
        foreach (var item in ItemList)
        {
            var position = item.GameObject.Position;
            var hit = Scene.Physics.Raycast(new Vector2(position.X, position.Y), direction);
            var target = hit != null ? hit.GameObject.Position - back : EdgeTarget(position, direction);
            item.MoveNewPosition(OntoLane(target, position, direction));
        }
    }

    /// <summary>
    /// Keeps a sliding tile in its own row (or column): across the slide, the target is the lattice line nearest
    /// the tile. A slide that was cut short by a turn of a CCW board, or that followed a tile still under way,
    /// would otherwise leave tiles between cells, where they overlap their neighbours and block paths that look
    /// open — a board that can no longer be cleared. Along the slide, a target within a hair of a cell is that
    /// cell exactly: "one pitch behind the tile ahead" carries the rounding of the measured pitch, and tiles would
    /// otherwise come to rest a few float steps off their cells, a little more with every tile in the queue.
    /// </summary>
    private Vector3 OntoLane(Vector3 target, Vector3 position, Vector2 direction)
    {
        var d = Distance2items;
        if (!(d > 0)) return target;
        if (direction.Y == 0)
        {
            var row = Math.Clamp((int)MathF.Round((MinPoint.Y - position.Y) / d), 0, VerticalSize - 1);
            return new Vector3(SnappedX(target.X), CellCentre(0, row).Y, target.Z);
        }
        var column = Math.Clamp((int)MathF.Round((position.X - MinPoint.X) / d), 0, HorizontalSize - 1);
        return new Vector3(CellCentre(column, 0).X, SnappedY(target.Y), target.Z);
    }

    private float SnappedX(float x)
    {
        var cell = CellCentre((int)MathF.Round((x - MinPoint.X) / Distance2items), 0).X;
        return MathF.Abs(cell - x) < Distance2items * OnCellTolerance ? cell : x;
    }

    private float SnappedY(float y)
    {
        var cell = CellCentre(0, (int)MathF.Round((MinPoint.Y - y) / Distance2items)).Y;
        return MathF.Abs(cell - y) < Distance2items * OnCellTolerance ? cell : y;
    }

    /// <summary>How near a cell (in pitches) a target must be to be taken for that cell: far above the rounding
    /// of the layout, far below what a sliding tile covers in a frame.</summary>
    private const float OnCellTolerance = 0.001f;

    private Vector3 EdgeTarget(Vector3 position, Vector2 direction)
    {
        if (direction.Y > 0) return position with { Y = MinPoint.Y };
        if (direction.Y < 0) return position with { Y = MaxPoint.Y };
        if (direction.X > 0) return position with { X = MaxPoint.X };
        return position with { X = MinPoint.X };
    }

    /// <summary>Every tile that comes to rest restarts the wait, so it ends 0.5 s after the last one.</summary>
    public void MoveCompleteHandler()
    {
        StopRoutine(allMoveCompleteWait);
        allMoveCompleteWait = StartRoutine(AllMoveComplete());
    }

    public IEnumerator AllMoveComplete()
    {
        yield return Wait.For(0.5f);
        Scene.Services.Log.Info("All Move Complete");
        MoveProgress = false;
        allMoveCompleteWait = null;
    }
}
