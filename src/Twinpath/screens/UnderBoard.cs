using System.Numerics;
using Twinpath.Board;
using Twinpath.Platform;

namespace Twinpath.Screens;

/// <summary>Where the board's one-line notices stand: just under the board, yet above the bottom bar of controls
/// when that runs across the canvas.</summary>
public static class UnderBoard
{
    private const float Gap = 36;

    public static void Place(GameObject notice, ControllerLevel board, GameObject bottomBar)
    {
        if (notice.Scene.MainCamera is not { } camera || notice.Parent is not { } parent) return;
        var half = notice.GetRequired<UIRect>().Size.Y / 2;
        var boardBottom = camera.WorldToCanvas(new Vector3(0, board.MaxPoint.Y - board.SpriteSize / 2, 0)).Y;
        var y = Math.Min(boardBottom + Gap + half, FloorY(parent, bottomBar) - half - Gap / 2);
        notice.Position = new Vector3(parent.Position.X, y, 0);
    }

    /// <summary>The canvas height a notice must stay above: the bottom bar's top edge, or the screen's bottom where
    /// the controls stand in a column beside the board.</summary>
    private static float FloorY(GameObject parent, GameObject bottomBar)
    {
        var screenBottom = parent.Position.Y + parent.GetRequired<UIRect>().Size.Y * parent.WorldScale.Y / 2;
        var bar = bottomBar.GetRequired<UIRect>();
        var size = bar.Size * new Vector2(bottomBar.WorldScale.X, bottomBar.WorldScale.Y);
        var runsAcross = size.X >= parent.GetRequired<UIRect>().Size.X * parent.WorldScale.X / 2;
        return runsAcross ? bottomBar.Position.Y - size.Y / 2 : screenBottom;
    }
}
