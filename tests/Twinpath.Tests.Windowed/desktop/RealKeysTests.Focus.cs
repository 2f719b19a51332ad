using System.Globalization;
using System.Text.RegularExpressions;

namespace Twinpath.Tests.Desktop;

public sealed partial class RealKeysTests
{
    [GeneratedRegex(@"focus: (?:the window was left; the level pauses|back; the level waits paused) with ([0-9.]+) s left")]
    private static partial Regex FocusLine();

    /// <summary>Another window takes the front in the middle of a timed level: the game pauses on its own, the
    /// countdown stands still while the player is away, and Esc on the paused menu is what resumes.</summary>
    [XvfbFact]
    public void Another_window_taking_the_front_pauses_the_level_and_holds_its_countdown()
    {
        if (DesktopProgram.FindOnPath("xdotool") == null || DesktopProgram.FindOnPath("xlogo") == null)
        {
            Assert.Fail("xdotool or xlogo is not installed: tools/deps.sh test installs them (xdotool, x11-apps)");
            return;
        }
        File.WriteAllText(Path.Combine(dir, "prefs.json"), """
            {"int": {"PrefKeyIsFirstSession": 1, "PrefKeyCurrentLevelID": 3, "PrefKeyIsArcadeModeOn": 1},
             "float": {}, "text": {}}
            """);
        StartDisplay();
        Start("dotnet", DesktopProgram.Assembly, "--data-dir", dir, "--seed", "7");
        var window = WaitForWindow();
        WaitFor(() => LogText.Contains("started:") ? "" : null, "the game to start");
        Run("xdotool", "windowfocus", "--sync", window);
        Key("Return");
        Key("Return", expect: "keys: pressed ButtonPlay");
        WaitFor(() => LogText.Contains("picture set") ? "" : null, "the board");
        Thread.Sleep(1500);

        Start("xlogo", "-geometry", "200x200+900+700");
        var other = WaitFor(() => Run("xdotool", "search", "--name", "^xlogo$").Split('\n')[0].Trim() is { Length: > 0 } w ? w : null,
            "the other window");
        Run("xdotool", "windowfocus", "--sync", other);
        var left = WaitFor(() => FocusLine().Match(LogText) is { Success: true } m ? m.Groups[1].Value : null,
            "the level to pause as its window was left");
        Thread.Sleep(3000); // the game keeps drawing frames while away

        Run("xdotool", "windowfocus", "--sync", window);
        var back = WaitFor(() => FocusLine().Matches(LogText) is { Count: > 1 } all ? all[1].Groups[1].Value : null,
            "the game to see its window back in front");
        Assert.Equal(left, back);
        Assert.True(float.Parse(left, CultureInfo.InvariantCulture) > 0);

        // Only the player's hand resumes: Esc on the paused menu presses resume.
        Key("Escape", expect: "keys: pressed ButtonResume");
    }
}
