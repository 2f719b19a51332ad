using System.Numerics;
using Twinpath.Platform;

namespace Twinpath.Board;

public sealed partial class Item
{
    private const float VanishTime = 0.5f;

    /// <summary>A first tap selects; any second tap ends the selection, as a match, a miss or a deselect.</summary>
    public void Pick()
    {
        var level = Level;
        var start = level.StartItem;
        if (start == null || start.IsGone)
        {
            level.StartItem = this;
            Picked();
            return;
        }
        if (start == this) UnPicked();
        else if (start.ID == ID)
        {
            level.EndItem = this;
            Picked();
            CheckCollide();
        }
        else
        {
            level.EndItem = this;
            Wrong();
        }
        level.StartItem = null;
        level.EndItem = null;
    }

    /// <summary>Destroyed, or on its way out (matched, trimmed or closed with its level).</summary>
    internal bool IsGone => IsDestroyed || GameObject.IsDestroyed || GameObject.IsDestroyPending;

    public void Picked() => PickedImage?.SetActive(true);

    public void UnPicked() => PickedImage?.SetActive(false);

    public void Wrong()
    {
        var level = Level;
        level.WrongSFX();
        level.StartItem?.UnPicked();
        level.EndItem?.UnPicked();
    }

    /// <summary>The match pipeline, run on the second tapped tile once a path to the first is found.</summary>
    public void Correct(int numberLine)
    {
        var level = Level;
        var start = level.StartItem;
        if (start == null) return;
        RecordPath(level, start, numberLine);
        level.CreateLine();
        level.LevelMovementCounter = level.LevelMovementCounter + 1;
        start.Correct(true);
        Correct(true);
        level.AnnouncePairMatched();
        level.AutoHint();
        level.StartItem = null;
        level.EndItem = null;
        level.CheckAvailableItems();
    }

    /// <summary>Corners of the path, from this tile to the first tapped one.</summary>
    private void RecordPath(ControllerLevel level, Item start, int segments)
    {
        level.Points.Clear();
        level.Points.Add(Centre);
        if (segments >= 2) level.Points.Add(Point1);
        if (segments >= 3) level.Points.Add(Point2);
        level.Points.Add(start.Centre);
        level.NumberLine = segments;
    }

    public void Correct(bool force)
    {
        if (!force) return;
        var level = Level;
        level.RemoveItem(this);
        if (IsBombCountEnabled) level.ActivateBombCard();
        Disappear();
    }

    public void Disappear()
    {
        Level.CorrectSFX();
        CorrectImage?.SetActive(true);
        PickedImage?.SetActive(false);
        if (Box != null) Box.Enabled = false;
        if (ItemImage != null)
            Scene.Tweens.Scale(ItemImage.GameObject, Vector3.Zero, VanishTime).SetEase(EaseType.InBack);
        if (ImageBombCounter != null)
            Scene.Tweens.Scale(ImageBombCounter.GameObject, Vector3.Zero, VanishTime).SetEase(EaseType.InBack);
        GameObject.Destroy(VanishTime);
    }

    /// <summary>Tiles pop in one by one rather than all at once: each draws its own duration and delay.</summary>
    public void Appear()
    {
        if (ItemImage == null) return;
        var picture = ItemImage.GameObject;
        picture.LocalScale = Vector3.Zero;
        var random = Scene.Random;
        var duration = 0.1f + 0.4f * (float)random.NextDouble();
        var delay = 0.1f * (float)random.NextDouble();
        Scene.Tweens.Scale(picture, Vector3.One, duration).SetDelay(delay).SetEase(EaseType.OutBack);
        // A bomb dealt with the board pops in with its tile.
        if (ImageBombCounter == null) return;
        var bomb = ImageBombCounter.GameObject;
        bomb.LocalScale = Vector3.Zero;
        Scene.Tweens.Scale(bomb, Vector3.One, duration).SetDelay(delay).SetEase(EaseType.OutBack);
    }
}
