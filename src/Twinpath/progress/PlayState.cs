namespace Twinpath.Progress;

/// <summary>What the level on the board is doing. Only while playing do the countdown and the bombs run.</summary>
public enum PlayState
{
    /// <summary>No level started yet this run: the main menu as the game opens.</summary>
    Idle,
    Playing,
    /// <summary>The main menu over a level left part-way.</summary>
    Paused,
    /// <summary>A panel offers more hints, shuffles or another picture set for an advert.</summary>
    Offering,
    /// <summary>An advert is showing (or was asked for).</summary>
    Advert,
    TimeUp,
    BombWentOff,
    Complete,
}
