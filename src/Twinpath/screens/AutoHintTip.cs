using Twinpath.Board;
using Twinpath.Platform;

namespace Twinpath.Screens;

/// <summary>The first level's automatic hint says what its glow asks for ("Tap two matching tiles"): a line just
/// under the board, above the bottom bar, shown while the hinted pair glows.</summary>
public sealed class AutoHintTip : Component
{
    /// <summary>The board whose glowing tiles the tip points at.</summary>
    public ControllerLevel Board { get; set; } = null!;

    /// <summary>The bar of controls under the board, when it runs across the canvas; the tip keeps above it.</summary>
    public required GameObject BottomBar { get; init; }

    public void Show()
    {
        if (!AnyTileGlows()) return;
        GameObject.SetActive(true);
        UnderBoard.Place(GameObject, Board, BottomBar);
    }

    protected internal override void EveryFrame()
    {
        if (!AnyTileGlows()) GameObject.SetActive(false);
    }

    /// <summary>Hides the tip at once, for a notice that takes its place.</summary>
    public void Hide() => GameObject.SetActive(false);

    private bool AnyTileGlows() => Board.ItemList.Exists(i => !i.IsDestroyed && i.IsHinted);
}
