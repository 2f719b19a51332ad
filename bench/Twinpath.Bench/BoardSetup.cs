using System.Numerics;
using Twinpath.Board;
using Twinpath.Platform;
using Twinpath.Progress;

namespace Twinpath.Bench;

/// <summary>A headless game with a full 14-row board (9 columns on a 1080 × 1920 screen, 126 tiles).</summary>
internal static class BoardSetup
{
    public static HeadlessHost FullBoard(EnumMovement movement = EnumMovement.None)
    {
        // A returning player (a first run would start level 0 by itself), on the gameplay screen.
        var host = new HeadlessHost(GameScene.Build, seed: 99, screen: new Vector2(1080, 1920),
            beforeBuild: s => s.Prefs.SetInt("PrefKeyIsFirstSession", 1));
        host.Frames(1);
        Manager.Instance.OpenGamePlayMenu();
        ControllerTime.Instance.TimeCounter = 1_000_000;
        Manager.Instance.CurrentLevelID = 4;
        Manager.Instance.IsSavedLevelExist = false;
        ControllerLevel.Instance.CreateLevel(4, 14, ControllerFactory.Instance.CreateFactory(0), (int)movement, 0);
        host.Frames(40); // tiles have popped in
        return host;
    }

    /// <summary>Every tile a picture of its own: no move anywhere, the availability check's worst case.</summary>
    public static void MakeStuck()
    {
        var id = 1000;
        foreach (var t in ControllerLevel.Instance.ItemList) t.ID = id++;
    }

    public static Item Tile(int column, int row) =>
        ControllerLevel.Instance.ItemList.First(t => t.GameObject.Name == $"{column}_{row}");
}
