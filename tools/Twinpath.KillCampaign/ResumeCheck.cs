using Twinpath.Board;
using Twinpath.Platform;
using Twinpath.Progress;
using Twinpath.Screens;

namespace Twinpath.KillCampaign;

/// <summary>Starts the game headless on a copy of what a kill left and presses play: it must come back without
/// an error and rebuild the stored level consistently (the tiles already matched trimmed off in pairs).</summary>
public static class ResumeCheck
{
    /// <summary>Returns what play came back to, or the inconsistency found.</summary>
    public static (string? Problem, string What) Run(string dataDir, StoreState stored)
    {
        var copy = Directory.CreateTempSubdirectory("twinpath-kill-resume-").FullName;
        try
        {
            var prefs = Path.Combine(dataDir, "prefs.json");
            if (File.Exists(prefs)) File.Copy(prefs, Path.Combine(copy, "prefs.json"));
            using var host = new HeadlessHost(GameScene.Build, seed: 7, dataDir: copy);
            host.Frames(1);
            Scene.Current = host.Scene;
            if (host.Log.Lines.FirstOrDefault(l => l.StartsWith("error:")) is { } error) return (error, "");
            if (ControllerRateUs.Instance.IsOpen) // every fifth launch asks for a rating first
            {
                host.Tap(ControllerRateUs.Instance.ButtonRateUsLater!.GameObject);
                host.Step(1.2f);
                Scene.Current = host.Scene;
            }
            if (!ControllerUIMainMenu.Instance.PanelMainMenu.IsShown) return ("the main menu did not open", "");
            host.Tap(ControllerUIMainMenu.Instance.ButtonPlay!.GameObject);
            host.Frames(1);
            Scene.Current = host.Scene;
            return Board(stored, ControllerLevel.Instance);
        }
        finally
        {
            try { Directory.Delete(copy, recursive: true); } catch (IOException) { }
        }
    }

    private static (string? Problem, string What) Board(StoreState stored, ControllerLevel board)
    {
        var full = board.HorizontalSize * board.VerticalSize;
        var tiles = board.ItemList.Count;
        if (board.ItemList.GroupBy(t => t.ID).Any(g => g.Count() % 2 != 0)) return ("a picture shows on an odd number of tiles", "");
        if (stored.Exist == 0)
            return tiles == full && board.Score == 0 ? (null, "the next level") : ($"a fresh level with {tiles} of {full} tiles", "");
        if (stored.Removed % 2 != 0 || stored.Removed < 0 || stored.Removed > full - 2)
            return ($"{stored.Removed} tiles recorded as matched on a board of {full}", "");
        if (tiles != full - stored.Removed) return ($"{tiles} tiles where {full - stored.Removed} should remain", "");
        if (board.Score != stored.Score) return ($"score {board.Score} where {stored.Score} was stored", "");
        return (null, stored.Removed == 0 ? "a level from its beginning" : "a level in progress");
    }
}
