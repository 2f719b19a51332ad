using System.Numerics;
using Twinpath.Platform;

namespace Twinpath.Board;

/// <summary>One tile: its picture index, its looks, its movement and the path search that starts from it.</summary>
public sealed partial class Item : Component, ITappable
{
    private const float SamePlace = 0.00001f;

    public MoveCompleteEvent OnMoveComplete { get; set; } = null!;
    public int ID { get; set; }

    // Template parts.
    public SpriteView? ItemImage { get; set; }
    public GameObject? PickedImage { get; set; }
    public GameObject? CorrectImage { get; set; }

    /// <summary>The golden glow a hinted tile wears, beside its pulse, until it is matched.</summary>
    public GameObject? HintImage { get; set; }
    public SpriteView? ImageBombCounter { get; set; }
    public SpriteView? ImageBombShade { get; set; }

    /// <summary>The bomb badge's timer, draining with the picture; red and flashing with the ring at the end.</summary>
    public SpriteView? ImageBombTimer { get; set; }
    public SpriteView? ImageBombRing { get; set; }
    public LoopingAnimation? HintAnimation { get; set; }
    public LoopingAnimation? ShuffleAnimation { get; set; }

    internal Moving? Moving;
    internal BoxCollider2D? Box;
    internal bool IsBombCountEnabled;
    internal bool IsOpenedPanelGameOverBomb;

    /// <summary>The board this tile lies on, set by the board that deals it.</summary>
    internal ControllerLevel Board { get; set; } = null!;

    private ControllerLevel Level => Board;

    internal Vector2 Centre
    {
        get
        {
            var p = GameObject.Position;
            return new Vector2(p.X, p.Y);
        }
    }

    protected internal override void Created()
    {
        Moving = GameObject.GetComponent<Moving>();
        if (Moving != null) Moving.Item = this;
        OnMoveComplete ??= new MoveCompleteEvent();
        ImageBombCounter?.GameObject.SetActive(false);
        PickedImage?.SetActive(false);
        CorrectImage?.SetActive(false);
        HintImage?.SetActive(false);
        if (HintAnimation != null) HintAnimation.Playing = false;
        if (ShuffleAnimation != null) ShuffleAnimation.Playing = false;
        Box = GameObject.GetComponent<BoxCollider2D>();
        var size = Level.SpriteSize;
        if (Box != null) Box.Size = new Vector2(size, size);
    }

    protected internal override void FirstFrame() => Appear();

    public void OnTap() => Pick();

    public void SetSprite(Sprite? sprite)
    {
        if (ItemImage != null) ItemImage.Sprite = sprite;
    }

    public void SetHint()
    {
        if (HintAnimation != null) HintAnimation.Playing = true;
        HintImage?.SetActive(true);
    }

    internal bool IsHinted => HintAnimation?.Playing ?? false;

    public void MoveNewPosition(Vector3 pos)
    {
        if (Vector3.Distance(pos, GameObject.Position) < SamePlace) return;
        if (Moving == null) return;
        Moving.Init(pos);
        Moving.Enabled = true;
    }

    public void MoveComplete() => OnMoveComplete?.Invoke();

    /// <summary>Puts the tile at a new place at once. A slide still under way is dropped, or it would drag the
    /// tile back to where it was heading and onto another tile.</summary>
    internal void PlaceAt(Vector3 position)
    {
        GameObject.Position = position;
        Moving?.Halt();
    }
}
