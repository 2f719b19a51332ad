using System.Numerics;
using Twinpath.Board;
using Twinpath.Platform;

namespace Twinpath.Screens;

/// <summary>The first level's automatic hint says what its glow asks for ("Tap two matching tiles"): a line just
/// under the board, above the bottom bar, shown while the hinted pair glows.</summary>
public sealed class AutoHintTip : Component
{
    /// <summary>The board whose glowing tiles the tip points at.</summary>
    public ControllerLevel Board { get; set; } = null!;

    private const float Gap = 36;

    /// <summary>The bar of controls under the board, when it runs across the canvas; the tip keeps above it.</summary>
    public required GameObject BottomBar { get; init; }

    public void Show()
    {
        if (!AnyTileGlows()) return;
        GameObject.SetActive(true);
        Place();
    }

    protected internal override void EveryFrame()
    {
        if (!AnyTileGlows()) GameObject.SetActive(false);
    }

    private bool AnyTileGlows() => Board.ItemList.Exists(i => !i.IsDestroyed && i.IsHinted);

    private void Place()
    {
        var level = Board;
        if (Scene.MainCamera is not { } camera || GameObject.Parent is not { } parent) return;
        var half = GameObject.GetRequired<UIRect>().Size.Y / 2;
        var boardBottom = camera.WorldToCanvas(new Vector3(0, level.MaxPoint.Y - level.SpriteSize / 2, 0)).Y;
        var y = Math.Min(boardBottom + Gap + half, FloorY(parent) - half - Gap / 2);
        GameObject.Position = new Vector3(parent.Position.X, y, 0);
    }

    /// <summary>The canvas height the tip must stay above: the bottom bar's top edge, or the screen's bottom where
    /// the controls stand in a column beside the board.</summary>
    private float FloorY(GameObject parent)
    {
        var screenBottom = parent.Position.Y + parent.GetRequired<UIRect>().Size.Y * parent.WorldScale.Y / 2;
        var bar = BottomBar.GetRequired<UIRect>();
        var size = bar.Size * new Vector2(BottomBar.WorldScale.X, BottomBar.WorldScale.Y);
        var runsAcross = size.X >= parent.GetRequired<UIRect>().Size.X * parent.WorldScale.X / 2;
        return runsAcross ? BottomBar.Position.Y - size.Y / 2 : screenBottom;
    }
}
