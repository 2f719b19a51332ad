using System.Collections;
using Twinpath.Platform;
using Twinpath.Progress;

namespace Twinpath.Board;

// Bomb cards: one bomb at a time on a random tile; matching it passes it on until the level's bombs are used up.
public sealed partial class ControllerLevel
{
    private const int BombBandRows = 8;
    private const float BombBandSeconds = 90f;

    public int LevelBombCardCount { get; set; }
    internal Item? ActivatedBombCardItem;

    /// <summary>A bomb's time: 90 s per full band of eight rows. A board lower than eight rows (only a hand-made
    /// level has one) gets the smallest band rather than a bomb that goes off at once.</summary>
    internal static float BombSeconds(int difficulty) =>
        Math.Max(1, difficulty / BombBandRows) * BombBandSeconds;

    /// <summary>Puts the next bomb on a random tile still on the board, if the level has one left.</summary>
    public void ActivateBombCard()
    {
        if (LevelBombCardCount <= 0)
        {
            manager.SavedRemainingBombCardCount = 0;
            manager.SaveSetData();
            return;
        }
        // An empty board keeps the bomb for later.
        if (ItemList.Count == 0) return;

        ActivatedBombCardItem = ItemList[Scene.Random.Next(ItemList.Count)];
        ActivatedBombCardItem.EnabledBombCard();
        manager.SavedRemainingBombCardCount = LevelBombCardCount;
        manager.SaveSetData();
        LevelBombCardCount -= 1;
    }

    /// <summary>Defuses: the bomb on the board is cleared, none comes after it in this level, and play resumes.</summary>
    public void DeactivateBombCard()
    {
        LevelBombCardCount = 0;
        manager.SavedRemainingBombCardCount = 0;
        manager.SaveSetData();

        if (ActiveBombItem is { } bomb)
        {
            bomb.DisabledBombCard();
            StartRoutine(ActivatedBombCardItemNuller());
        }
        BombDefused?.Invoke();
        manager.Play.Enter(PlayState.Playing);
    }

    public IEnumerator ActivatedBombCardItemNuller()
    {
        yield return Wait.For(1);
        ActivatedBombCardItem = null;
    }

    /// <summary>The tile that got the latest bomb, unless it has been destroyed since.</summary>
    internal Item? ActiveBombItem =>
        ActivatedBombCardItem is { } item && !item.IsDestroyed && !item.GameObject.IsDestroyed ? item : null;
}
