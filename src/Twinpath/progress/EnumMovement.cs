namespace Twinpath.Board;

/// <summary>
/// Where the remaining tiles slide after each match. CCW turns the side one step
/// per match (Left, Up, Right, Down, ...); None and Marathon never move tiles.
/// Stored as integers in the level files, so the values must not change.
/// </summary>
public enum EnumMovement
{
    None = 0,
    Left = 1,
    Up = 2,
    Right = 3,
    Down = 4,
    CCW = 5,
    Marathon = 6,
}
