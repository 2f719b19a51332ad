/*
 * Checks how record values are written in different languages, and how the records panel shows and
 * resets them. The number tests call NumberGrouping directly; the panel tests start a game from
 * Player, whose stored statistics are known, and work the panel through taps. A change to those
 * seeds changes the expected texts in both panel tests.
 */
using Twinpath.Platform;
using Twinpath.Progress;
using Twinpath.Screens;
using Twinpath.Tests.Progress;

namespace Twinpath.Tests.Screens;

public class RecordsPanelTests
{
    /// <summary>
    /// French groups with a narrow no-break space and Russian with a no-break space, written as
    /// escapes because they look like ordinary spaces. A minus sign stays in front and does not
    /// count as a digit.
    /// </summary>
    [Theory]
    [InlineData(0, "en", "0")]
    [InlineData(999, "de", "999")]
    [InlineData(1234, "en", "1,234")]
    [InlineData(1234, "es", "1234")] // four digits stay whole in Spanish
    [InlineData(12345, "es", "12.345")]
    [InlineData(1234567, "de", "1.234.567")]
    [InlineData(1234567, "fr", "1\u202F234\u202F567")]
    [InlineData(12345, "ru", "12\u00A0345")]
    [InlineData(12345, "pt-BR", "12.345")]
    [InlineData(12345, "xx", "12,345")] // a language the game does not speak reads as English
    [InlineData(-1234, "tr", "-1.234")]
    public void Numbers_are_grouped_as_the_language_writes_them(long number, string language, string shown) =>
        Assert.Equal(shown, NumberGrouping.Format(number, language));

    /// <summary>
    /// Times carry fractions to show that they are cut and not rounded: 11225.9 seconds reads
    /// 3:07:05 and 75.5 reads 1:15. Statistics left out here show as 0, or as a dash among the best
    /// times.
    /// </summary>
    private static GameRun Player(string language) => new(ints: GameRun.ReturningPlayer(("StatsMatchesMade", 12345),
            ("StatsLevelsCleared", 42), ("StatsDailyRunLongest", 9)),
        floats: new Dictionary<string, float> { ["StatsPlaySeconds"] = 3 * 3600 + 7 * 60 + 5.9f, ["StatsBestTime8"] = 75.5f },
        settings: null, language: language);

    [Fact]
    public void The_menu_opens_the_records_in_the_players_language()
    {
        using var run = Player("de");
        run.Frames(2);
        var panel = run.Current(() => run.Host.Scene.FindComponent<RecordsPanel>()!);
        Assert.False(panel.Panel.IsShown);
        run.Press(panel.ButtonOpen);

        Assert.True(panel.Panel.IsShown);
        Assert.Equal(["42", "12.345", "0", "0", "3:07:05", "0", "9"], panel.Values.Select(v => v.Content));
        Assert.Equal(["–", "1:15", "–", "–", "–"], panel.BestValues.Select(v => v.Content));
        Assert.Contains(run.Host.Scene.FindComponents<Text>(activeOnly: true), t => t.Content == "Feld 8 Steine hoch");
    }

    [Fact]
    public void A_reset_asks_first_and_keeps_everything_when_the_player_says_keep()
    {
        using var run = Player("en");
        run.Frames(2);
        var panel = run.Current(() => run.Host.Scene.FindComponent<RecordsPanel>()!);
        run.Press(panel.ButtonOpen);

        run.Press(panel.ButtonReset);
        Assert.True(panel.IsAsking);
        run.Press(panel.ButtonResetNo);
        Assert.False(panel.IsAsking);
        Assert.Equal("12,345", panel.Values[1].Content);

        run.Press(panel.ButtonReset);
        run.Press(panel.ButtonResetYes);
        Assert.False(panel.IsAsking);
        // Counters return to 0 and the play time to 0:00:00, hence the optional part of the
        // pattern. The stored key must be gone as well, or the old total would return at the next
        // start.
        Assert.All(panel.Values, v => Assert.Matches("^0(:00:00)?$", v.Content));
        Assert.False(run.Prefs.HasKey("StatsMatchesMade"));
        Assert.True(panel.Panel.IsShown);
    }
}
