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

    internal ArcadeGravityDirection _ArcadeGravityDirection = ArcadeGravityDirection.None;
    internal bool isMoving;
    internal int levelMovementType;
    internal int levelMovementCounter = 1;
    internal bool moveProgress;
    private Routine? allMoveCompleteWait;

    /// <summary>Written once per match with the value read plus one: turns a CCW level's gravity a step, unless
    /// the previous step's movement has not yet come to rest.</summary>
    public int LevelMovementCounter
    {
        get => levelMovementCounter;
        set
        {
            if (levelMovementType != (int)EnumMovement.CCW) return;
            var step = value;
            if (moveProgress) step = levelMovementCounter;
            else
            {
                levelMovementCounter = step;
                moveProgress = true;
            }
            if (step >= 5)
            {
                levelMovementCounter = 1;
                step = 1;
            }
            _ArcadeGravityDirection = (ArcadeGravityDirection)step;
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
        if (_ArcadeGravityDirection == ArcadeGravityDirection.None) return;
        Gravity(DirectionVector(_ArcadeGravityDirection));
    }

    /// <summary>Sends every tile to the cell just behind the first tile ahead of it, or to the board's edge.
    /// Targets follow the tiles ahead while they still move, so rows close up from the front.</summary>
    public void Gravity(Vector2 direction)
    {
        var back = new Vector3(direction, 0) * distance2items;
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
    /// open — a board that can no longer be cleared.
    /// </summary>
    private Vector3 OntoLane(Vector3 target, Vector3 position, Vector2 direction)
    {
        var d = distance2items;
        if (!(d > 0)) return target;
        if (direction.Y == 0)
        {
            var k = MathF.Round((minPoint.Y - position.Y) / d);
            return target with { Y = minPoint.Y - Math.Clamp(k, 0, verticalSize - 1) * d };
        }
        var j = MathF.Round((position.X - minPoint.X) / d);
        return target with { X = minPoint.X + Math.Clamp(j, 0, horizontalSize - 1) * d };
    }

    private Vector3 EdgeTarget(Vector3 position, Vector2 direction)
    {
        if (direction.Y > 0) return position with { Y = minPoint.Y };
        if (direction.Y < 0) return position with { Y = maxPoint.Y };
        if (direction.X > 0) return position with { X = maxPoint.X };
        return position with { X = minPoint.X };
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
        moveProgress = false;
        allMoveCompleteWait = null;
    }
}
