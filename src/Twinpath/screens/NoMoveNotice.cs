using Twinpath.Board;
using Twinpath.Platform;

namespace Twinpath.Screens;

/// <summary>Says why the tiles trade places by themselves ("No moves left — shuffling"): a line under the board
/// while the free shuffle runs. It only tells; the shuffle keeps its own timing.</summary>
public sealed class NoMoveNotice : Component
{
    /// <summary>Long enough to cover the shuffle's wait and the pictures' flight, and to be read.</summary>
    public const float ShowSeconds = 2.5f;

    public ControllerLevel Board { get; set; } = null!;

    /// <summary>The bar of controls under the board, when it runs across the canvas; the notice keeps above it.</summary>
    public required GameObject BottomBar { get; init; }

    public bool IsShown => GameObject.ActiveSelf;

    /// <summary>What the line gains in height for each whole step of text size: a 1.3-em line of its 40-unit
    /// text, so the grown words keep clear of its rim.</summary>
    public const float GrowthPerScale = 52;

    // The notice's and its text's heights as laid out, at 100 %.
    private (float Box, float Text)? laidOut;

    /// <summary>Shows the line; a shuffle that follows while it shows keeps it up from then on.</summary>
    public void Show()
    {
        GameObject.SetActive(true);
        FitTextSize();
        UnderBoard.Place(GameObject, Board, BottomBar);
        CancelInvoke(nameof(Hide));
        Invoke(Hide, ShowSeconds);
    }

    public void Hide() => GameObject.SetActive(false);

    private void FitTextSize()
    {
        var box = GameObject.GetRequired<UIRect>();
        var text = GameObject.FindChild("Text")!.GetRequired<UIRect>();
        laidOut ??= (box.Size.Y, text.Size.Y);
        var grown = (Scene.TextScale - 1) * GrowthPerScale;
        box.Size = box.Size with { Y = laidOut.Value.Box + grown };
        text.Size = text.Size with { Y = laidOut.Value.Text + grown };
    }

    /// <summary>A board closed meanwhile (the player left the level) takes its notice with it.</summary>
    protected internal override void EveryFrame()
    {
        if (Board.ItemList.Count == 0) Hide();
    }
}
