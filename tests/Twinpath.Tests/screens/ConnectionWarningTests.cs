/*
 * Times the offline banner and checks that it stays out of the player's way. Tests start on the
 * menu with the network reported as reachable or not, then step the headless host and read the
 * game time at which the banner moves. The expected timeline is a check at the start, a 0.3 second
 * slide in, closing after 5 seconds, a 0.2 second slide out and another check at 55 seconds.
 * Calling Logic runs a check by hand, without waiting for that one.
 */
using Twinpath.Platform;
using Twinpath.Screens;
using Twinpath.Tests.Progress;

namespace Twinpath.Tests.Screens;

public class ConnectionWarningTests
{
    /// <summary>
    /// One step at 60 frames a second. Events are noticed only on a frame, so the time ranges allow
    /// a few of these.
    /// </summary>
    private const double Frame = 1.0 / 60;

    private static ConnectionWarning Warning(GameRun run) =>
        run.Current(() => run.Host.Scene.FindComponent<ConnectionWarning>()!);

    /// <summary>
    /// Changes only what the network reports; the banner learns of it at its next check.
    /// </summary>
    private static void SetOnline(GameRun run, bool online) =>
        ((FixedNetwork)run.Host.Services.Network).IsReachable = online;

    /// <summary>Runs until the condition holds and returns the game time it first held at.</summary>
    private static double When(GameRun run, Func<bool> condition, float maxSeconds)
    {
        Assert.True(run.Host.StepUntil(condition, maxSeconds), "the banner never got there");
        return run.Host.Time;
    }

    private static GameRun OnMenu(bool online)
    {
        var run = MenuRun.OnLevel(3);
        // Set before the first frame, so that the check made at the start already sees it.
        SetOnline(run, online);
        run.Frames(1);
        return run;
    }

    [Fact]
    public void Started_offline_slides_in_at_once_out_after_five_seconds_and_in_again_at_the_next_check()
    {
        using var run = OnMenu(online: false);
        var w = Warning(run);

        Assert.Equal(1920, w.OffScreenPos);
        Assert.Equal(1920 - 120, w.OnScreenPos);
        Assert.True(w.IsOpened);

        var shown = When(run, () => w.BannerPosition == w.OnScreenPos, 1);
        Assert.InRange(shown, 0.3, 0.3 + 2 * Frame);

        var closed = When(run, () => !w.IsOpened, 10);
        Assert.InRange(closed, 5 - Frame, 5 + 2 * Frame);
        var hidden = When(run, () => w.BannerPosition == w.OffScreenPos, 1);
        // Measured from the moment of closing, which leaves the slide out alone: 0.2 seconds.
        Assert.InRange(hidden - closed, 0.2 - Frame, 0.2 + 2 * Frame);

        var again = When(run, () => w.IsOpened, 60);
        Assert.InRange(again, 55 - Frame, 55 + 2 * Frame);
        Assert.Empty(run.Errors);
    }

    /// <summary>The open banner covers no control of the menu or the gameplay screen, no countdown and no tile,
    /// standing up and lying down.</summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1600, 900)]
    public void The_open_banner_hides_nothing_the_player_needs(int windowWidth, int windowHeight)
    {
        using var run = OnMenu(online: false);
        run.Do(() => run.Host.Scene.CanvasSize = GameScene.CanvasFor(windowWidth, windowHeight));
        var w = Warning(run);
        When(run, () => w.BannerPosition == w.OnScreenPos, 1);
        var banner = run.Current(() => RectOf(w.PanelConnectionWarning!.FindChild("Strip")!.FindChild("Banner")!));

        var menu = run.MainMenu;
        // Collected before play starts, because only active buttons are returned and the menu's
        // are hidden during play.
        var menuControls = run.Current(() => run.Host.Scene.FindComponents<Button>(activeOnly: true)
            .Where(b => b.GameObject.IsUI).Select(b => b.GameObject).ToList());
        Assert.Contains(menu.ButtonDailyCollect!.GameObject, menuControls);
        run.Play();
        var ui = run.GamePlay;
        var playControls = run.Current(() => run.Host.Scene.FindComponents<Button>(activeOnly: true)
            .Where(b => b.GameObject.IsUI).Select(b => b.GameObject).ToList());
        foreach (var o in menuControls.Concat(playControls).Append(ui.ImageBorderTime!))
            Assert.False(run.Current(() => RectOf(o)).Overlaps(banner), o.Name + " lies under the banner");

        var board = run.Board();
        var camera = run.Host.Scene.MainCamera!;
        // The top edge of the first row: half a sprite beyond the centre given by MinPoint, turned
        // into canvas units.
        var boardTop = run.Current(() => camera.WorldToCanvas(new System.Numerics.Vector3(0, board.MinPoint.Y + board.SpriteSize / 2, 0)).Y);
        var boardLeft = run.Current(() => camera.WorldToCanvas(new System.Numerics.Vector3(board.MinPoint.X - board.SpriteSize / 2, 0, 0)).X);
        // Being clear on one side is enough: the banner may end above the board or to the left of
        // it.
        Assert.True(banner.Bottom <= boardTop || banner.Right <= boardLeft, "the banner covers the board's top row");
    }

    private readonly record struct Box(float Left, float Top, float Right, float Bottom)
    {
        /// <summary>
        /// Strict comparisons, so boxes that merely share an edge do not overlap: one ending at 100
        /// and one starting at 100 are apart.
        /// </summary>
        public bool Overlaps(Box o) => Left < o.Right && o.Left < Right && Top < o.Bottom && o.Top < Bottom;
    }

    /// <summary>
    /// Takes the position as the centre and applies the world scale to the size before halving it.
    /// </summary>
    private static Box RectOf(GameObject o)
    {
        var size = o.GetRequired<UIRect>().Size * new System.Numerics.Vector2(o.WorldScale.X, o.WorldScale.Y);
        var p = o.Position;
        return new Box(p.X - size.X / 2, p.Y - size.Y / 2, p.X + size.X / 2, p.Y + size.Y / 2);
    }

    [Fact]
    public void Started_online_nothing_shows_and_a_lost_connection_waits_for_the_next_check()
    {
        using var run = OnMenu(online: true);
        var w = Warning(run);
        Assert.False(w.IsOpened);
        Assert.Equal(w.OffScreenPos, w.BannerPosition);

        // The connection goes at about 10 seconds, between two checks, so the banner must wait for
        // the one at 55 and not open at once.
        run.Host.Step(10);
        SetOnline(run, false);
        var opened = When(run, () => w.IsOpened, 60);
        Assert.InRange(opened, 55 - Frame, 55 + 2 * Frame);
    }

    [Fact]
    public void Network_back_a_check_closes_an_open_banner_a_network_back_while_hidden_changes_nothing()
    {
        using var run = OnMenu(online: false);
        var w = Warning(run);
        run.Host.Step(1);

        SetOnline(run, true);
        // The check runs at about 1 second and closes the banner early; the 0.2 second slide out
        // then ends near 1.2.
        run.Do(w.Logic);
        Assert.False(w.IsOpened);
        var hidden = When(run, () => w.BannerPosition == w.OffScreenPos, 1);
        Assert.InRange(hidden, 1.2 - Frame, 1.2 + 3 * Frame);

        // Online at the 55 s check: the banner stays away.
        run.Host.Step(60);
        Assert.False(w.IsOpened);
        Assert.Equal(w.OffScreenPos, w.BannerPosition);
    }

    /// <summary>
    /// The first opening would have closed at 5 seconds. Reopened at about 4, the banner must last
    /// until about 9, so the first opening's closing time must not carry over and cut it to one
    /// second.
    /// </summary>
    [Fact]
    public void Opened_again_soon_after_an_early_close_stays_its_full_five_seconds()
    {
        using var run = OnMenu(online: false);
        var w = Warning(run);
        run.Host.Step(4);
        SetOnline(run, true);
        run.Do(w.Logic);
        SetOnline(run, false);
        run.Do(w.Logic);
        var opened = run.Host.Time;

        var closed = When(run, () => !w.IsOpened, 10);
        Assert.InRange(closed - opened, 5 - Frame, 5 + 2 * Frame);
    }

    [Fact]
    public void The_banner_lies_over_everything_and_neither_stops_play_nor_takes_taps()
    {
        using var run = OnMenu(online: false);
        var w = Warning(run);
        var canvas = w.GameObject.Parent!;
        // The last child of the canvas comes after its siblings, which is the place that puts the
        // banner over them.
        Assert.Same(w.GameObject, canvas.Children[^1]);

        // The daily gift sits under the banner's resting place; a tap there still reaches it.
        run.Host.Step(0.5f);
        var hints = run.Manager.UserHintCount;
        run.Press(run.MainMenu.ButtonDailyCollect);
        Assert.Equal(hints + 25, run.Manager.UserHintCount);

        run.Play();
        Assert.True(run.Manager.Play.IsPlaying);
        SetOnline(run, false);
        When(run, () => w.IsOpened, 60);
        // Read with the banner open; the counter must be lower two seconds later, which shows that
        // the clock runs on beneath it.
        var left = run.Time.TimeCounter;
        run.Host.Step(2);
        Assert.True(w.IsOpened);
        Assert.True(run.Manager.Play.IsPlaying);
        Assert.True(run.Time.TimeCounter < left);
    }
}
