namespace Twinpath.Board;

// What the board announces; the screens listen and show it.
public sealed partial class ControllerLevel
{
    /// <summary>The score changed (a star landed, a level started or resumed).</summary>
    public event Action<int>? ScoreChanged;

    /// <summary>The level's number as the player reads it, once its board is built.</summary>
    public event Action<string>? LevelNumberShown;

    /// <summary>A hint may be asked for again (true), or not while the tiles slide after a match (false).</summary>
    public event Action<bool>? HintAllowedChanged;

    /// <summary>The board was emptied, raised once the last pair's effects have played out.</summary>
    public event Action? BoardCleared;

    /// <summary>A bomb's countdown ran out.</summary>
    public event Action? BombWentOff;

    /// <summary>The bomb on the board was cleared.</summary>
    public event Action? BombDefused;

    /// <summary>No pair on the board can be joined.</summary>
    public event Action? NoMoveLeft;

    /// <summary>An automatic hint is due on an early level.</summary>
    public event Action? AutoHintDue;

    /// <summary>The camera framed a new board: what lies around the play area may be placed again.</summary>
    public event Action? BoardFramed;

    /// <summary>A pair was joined and leaves the board.</summary>
    public event Action? PairMatched;

    internal void AnnounceBombWentOff() => BombWentOff?.Invoke();

    internal void AnnouncePairMatched() => PairMatched?.Invoke();
}
