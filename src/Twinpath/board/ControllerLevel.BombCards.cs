namespace Twinpath.Board;

public sealed partial class ControllerLevel
{
    public int LevelBombCardCount { get; set; }
    internal Item? activatedBombCardItem;

    /// <summary>Puts the next bomb on a random tile. Bomb cards are not in play yet.</summary>
    public void ActivateBombCard()
    {
    }
}
