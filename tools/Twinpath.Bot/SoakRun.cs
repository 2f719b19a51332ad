using System.Globalization;
using Twinpath.Board;
using Twinpath.Platform;
using Twinpath.Progress;
using Twinpath.Screens;

namespace Twinpath.Bot;

/// <summary>
/// Plays level after level on a data folder until the process is stopped, leaving levels every way a player can:
/// next, replay and home from the level-complete panel, home and replay from a game-over panel. After every frame
/// (and so after its store commit) it prints what the store now holds, one line per frame:
/// "frame level exist removed score tiles;".
/// </summary>
public sealed class SoakRun
{
    private readonly HeadlessHost host;
    private readonly Random rng;
    private readonly TextWriter output;
    private (Item First, Item Second)? pending;
    private int wait;

    public SoakRun(string dataDir, int level, int seed, TextWriter output)
    {
        // The store's writer thread, as in the desktop game; each report waits for the frame's commit to land.
        host = LevelBot.NewGame(level, seed, arcade: true, dataDir: dataDir, backgroundStore: true);
        rng = new Random(seed);
        this.output = output;
    }

    public void Run(long frames = long.MaxValue)
    {
        for (long frame = 1; frame <= frames; frame++)
        {
            Scene.Current = host.Scene;
            Act();
            host.Frames(1);
            Report(frame);
        }
    }

    private void Act()
    {
        if (wait > 0) { wait--; return; }
        var manager = Manager.Instance;
        var ui = ControllerUIGamePlay.Instance;
        var board = ControllerLevel.Instance;

        if (pending is { } p)
        {
            // The second tap comes a frame after the first, so a kill can fall between the two.
            pending = null;
            if (!p.First.IsDestroyed && !p.Second.IsDestroyed) host.Tap(p.Second.GameObject);
            wait = rng.Next(0, 10);
            return;
        }
        var rating = ControllerRateUs.Instance;
        if (rating.IsOpen)
        {
            // The rating prompt comes on every fifth launch and after the first and eighth levels: not now.
            if (rating.ButtonRateUsLater?.Interactable == true) Press(rating.ButtonRateUsLater, 30, 70);
            return;
        }
        if (ControllerUIMainMenu.Instance.PanelMainMenu.IsShown)
        {
            Press(ControllerUIMainMenu.Instance.ButtonPlay, 1, 20);
            return;
        }
        if (ui.PanelGameOverSuccess?.IsShown == true)
        {
            var roll = rng.NextDouble();
            Press(roll < 0.7 ? ui.ButtonNext : roll < 0.85 ? ui.ButtonHomeSuccess : ui.ButtonReplaySuccess, 0, 30);
            return;
        }
        if (ui.PanelGameOverTime?.IsShown == true)
        {
            Press(rng.NextDouble() < 0.5 ? ui.ButtonHomeTime : ui.ButtonReplayTime, 0, 30);
            return;
        }
        if (ui.PanelGameOverBomb?.IsShown == true) { Press(ui.ButtonHomeBomb, 0, 30); return; }
        if (ui.PanelShuffleAuto?.IsShown == true) { Press(ui.ButtonHomeShuffleAuto, 0, 30); return; }
        if (ui.PanelGlass?.IsShown == true) return;

        if (board.FindConnectablePair() is not { } pair) return;
        host.Tap(pair.First.GameObject);
        pending = pair;
    }

    private void Press(Button? button, int minWait, int maxWait)
    {
        if (button != null) host.Tap(button.GameObject);
        wait = rng.Next(minWait, maxWait);
    }

    private void Report(long frame)
    {
        var prefs = host.Prefs;
        prefs.Flush();
        var tiles = ControllerLevel.Instance.ItemList.Count;
        output.WriteLine(string.Join(' ', new[]
        {
            frame,
            prefs.GetInt("PrefKeyCurrentLevelID"),
            prefs.GetInt("PrefKeyIsSavedLevelExist"),
            prefs.GetInt("PrrefKeySavedMatchCount"),
            prefs.GetInt("PrefKeySavedScore"),
            tiles,
        }.Select(v => v.ToString(CultureInfo.InvariantCulture))) + ";");
        output.Flush();
    }
}
