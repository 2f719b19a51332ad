/*
 * Checks that KeyboardShortcuts presses the gameplay buttons only while nothing covers the board.
 * Game builds the real scene without a window and records button clicks by name; each test then
 * hides or shows panels and compares a shortcut's return value with that record. The caller of
 * Game owns the host and disposes it.
 */
using Twinpath.Desktop.Hosting;
using Twinpath.Platform;

namespace Twinpath.Tests.Desktop;

public class KeyboardShortcutsTests
{
    private static (HeadlessHost host, List<string> clicked) Game()
    {
        var host = new HeadlessHost(GameScene.Build);
        host.Frames(2);
        var clicked = new List<string>();
        foreach (var name in new[] { "ButtonPause", "ButtonHint", "ButtonShuffle" })
            Find(host.Scene, name).GetRequired<Button>().AddClickHandler(() => clicked.Add(name));
        return (host, clicked);
    }

    /// <summary>
    /// Walks depth first and keeps the first match. Inactive objects are visited too, which lets a
    /// test find PanelMainMenu again after hiding it.
    /// </summary>
    private static GameObject Find(Scene scene, string name)
    {
        GameObject? found = null;
        void Walk(GameObject o) { if (o.Name == name) found ??= o; foreach (var c in o.Children) Walk(c); }
        foreach (var r in scene.Roots) Walk(r);
        return found ?? throw new InvalidOperationException(name);
    }

    [Fact]
    public void Keys_press_the_gameplay_buttons_while_the_gameplay_screen_is_on_top()
    {
        var (host, clicked) = Game();
        using var _ = host;
        Find(host.Scene, "PanelMainMenu").SetActive(false);
        Assert.True(KeyboardShortcuts.Hint(host.Scene));
        Assert.True(KeyboardShortcuts.Shuffle(host.Scene));
        Assert.True(KeyboardShortcuts.Escape(host.Scene)); // pauses: the main menu now covers the board
        Assert.False(KeyboardShortcuts.Hint(host.Scene));
        Assert.Equal(["ButtonHint", "ButtonShuffle", "ButtonPause"], clicked);
    }

    [Fact]
    public void Keys_leave_the_board_alone_while_a_panel_covers_it_and_esc_closes_that_panel()
    {
        var (host, clicked) = Game();
        using var _ = host;
        Find(host.Scene, "PanelMainMenu").SetActive(false);
        var canvas = host.Scene.Roots.First(r => r.IsUI);
        var panel = Twinpath.Screens.UIFactory.Panel(canvas, "PanelSomething", new(0, 0), new(600, 600));
        Assert.False(KeyboardShortcuts.Hint(host.Scene));
        // True here means that Escape closed the panel; the empty click list proves it did not
        // also press pause.
        Assert.True(KeyboardShortcuts.Escape(host.Scene));
        Assert.False(panel.IsShown);
        Assert.Empty(clicked);

        Find(host.Scene, "PanelMainMenu").SetActive(true);
        // With the main menu up there is nothing for Escape to close or pause, so it reports the
        // key as unused.
        Assert.False(KeyboardShortcuts.Escape(host.Scene));
        Assert.Empty(clicked);
    }
}
