/*
 * Opens push notifications on a game standing at the main menu and checks what their payload does
 * to the hint stock, the shuffle stock and the current level. OnMenu gives known starting values,
 * and Open turns a JSON text into the dictionary handed to the host's push service. Results are
 * read from the manager and from the stored preferences, so a change that is only held in memory
 * fails. The other tests cover the order of tags, the delayed level report and a notification that
 * is received but not opened.
 */
using System.Text.Json;
using Twinpath.Platform;
using Twinpath.Services;
using Twinpath.Tests.Progress;
using Twinpath.Tests.Screens;

namespace Twinpath.Tests.Services;

/// <summary>Notifications the player opens, as the push service hands them to the running game.</summary>
public class NotificationTests
{
    private const int Hints = 15;
    private const int Shuffles = 3;
    private const int Level = 7;

    private static GameRun OnMenu()
    {
        var run = MenuRun.OnLevel(Level, more: [("PrefKeyUserHintCount", Hints), ("PrefKeyUserShuffleCount", Shuffles)]);
        run.Frames(2);
        return run;
    }

    private static void Open(GameRun run, string json)
    {
        using var doc = JsonDocument.Parse(json);
        // Plain values, the way the push services hand them over; nested ones stay JSON.
        var data = doc.RootElement.EnumerateObject().ToDictionary(p => p.Name, p => (object?)(p.Value.ValueKind switch
        {
            JsonValueKind.String => p.Value.GetString(),
            JsonValueKind.Number when p.Value.TryGetInt64(out var l) => l,
            JsonValueKind.Number => p.Value.GetDouble(),
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            JsonValueKind.Null => null,
            _ => p.Value.Clone(),
        }));
        run.Do(() => run.Host.Push.Open(data));
    }

    /// <summary>
    /// Expected stocks are the starting 15 hints and 3 shuffles plus the payload, so Hint 5 and
    /// Shuffle 2 give 20 and 5. Fractions round to the nearest whole number with halves going to
    /// the even one: 2.5 adds 2, 3.5 adds 4 and level 12.5 becomes 12. True counts as 1 and false
    /// as 0. Text counts only if it is a whole number, so "3" adds 3 and "3.5" nothing. Values
    /// outside the int range, such as 4294967296, are ignored.
    /// </summary>
    [Theory]
    [InlineData("""{"Hint": 5, "Shuffle": 2}""", 20, 5, Level)]
    [InlineData("""{"Hint": "3"}""", 18, 3, Level)]
    [InlineData("""{"Hint": 2.5}""", 17, 3, Level)]
    [InlineData("""{"Hint": 3.5}""", 19, 3, Level)]
    [InlineData("""{"Shuffle": true}""", 15, 4, Level)]
    [InlineData("""{"Shuffle": false}""", 15, 3, Level)]
    [InlineData("""{"LevelID": 12}""", 15, 3, 12)]
    [InlineData("""{"LevelID": "40", "Hint": 1}""", 16, 3, 40)]
    [InlineData("""{"LevelID": 0}""", 15, 3, 0)]
    // Not numbers: ignored, the other keys still apply.
    [InlineData("""{"Hint": "three", "Shuffle": 1}""", 15, 4, Level)]
    [InlineData("""{"Hint": "3.5"}""", 15, 3, Level)]
    [InlineData("""{"Hint": {"n": 3}, "Shuffle": [1, 2]}""", 15, 3, Level)]
    [InlineData("""{"Hint": null}""", 15, 3, Level)]
    [InlineData("""{"Hint": 1e300, "Shuffle": 4294967296}""", 15, 3, Level)]
    [InlineData("""{"Hint": "99999999999"}""", 15, 3, Level)]
    // Nothing the game reads.
    [InlineData("""{}""", 15, 3, Level)]
    [InlineData("""{"hint": 5, "Coins": 100}""", 15, 3, Level)]
    // The value is added as given: a negative one takes items away, down to none; a huge one fills the stock to
    // the most a number holds instead of wrapping round.
    [InlineData("""{"Hint": -5, "Shuffle": -1}""", 10, 2, Level)]
    [InlineData("""{"Hint": -2147483648, "Shuffle": -4}""", 0, 0, Level)]
    [InlineData("""{"Hint": 2147483647, "Shuffle": 1000}""", int.MaxValue, 1003, Level)]
    // A level that is not one leaves the level alone.
    [InlineData("""{"LevelID": -3, "Hint": 1}""", 16, 3, Level)]
    [InlineData("""{"LevelID": 2147483647}""", 15, 3, Level)]
    [InlineData("""{"LevelID": 12.5}""", 15, 3, 12)]
    public void The_payload_adds_hints_and_shuffles_and_sets_the_level_within_bounds(string json, int hints,
        int shuffles, int level)
    {
        using var run = OnMenu();
        Open(run, json);
        Assert.Equal(hints, run.Manager.UserHintCount);
        Assert.Equal(shuffles, run.Manager.UserShuffleCount);
        Assert.Equal(level, run.Manager.CurrentLevelID);
        // The store must already hold the same three values, without another frame being run by
        // the test.
        Assert.Equal(hints, run.Prefs.GetInt("PrefKeyUserHintCount"));
        Assert.Equal(shuffles, run.Prefs.GetInt("PrefKeyUserShuffleCount"));
        Assert.Equal(level, run.Prefs.GetInt("PrefKeyCurrentLevelID"));
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Shuffles_are_added_before_hints_and_both_stocks_are_tagged()
    {
        using var run = OnMenu();
        // Building the game tags the stocks too, so the log is emptied to leave only what the
        // notification causes.
        run.Host.Push.TagLog.Clear();
        Open(run, """{"Hint": 5, "Shuffle": 2}""");
        // Tags carry the new totals, not the amounts added: 3 + 2 shuffles, then 15 + 5 hints. The
        // list comparison also fixes their order.
        Assert.Equal([("ShuffleCount", "5"), ("HintCount", "20")], run.Host.Push.TagLog);
    }

    [Fact]
    public void A_level_from_a_notification_drops_the_interrupted_level_and_is_reported_a_second_later()
    {
        using var run = OnMenu();
        // Matching a pair and pausing leaves a saved level behind, which the notification then has
        // to drop.
        run.Play();
        run.MatchAPair();
        run.Pause();
        Assert.True(run.Manager.IsSavedLevelExist);
        run.Host.Analytics.Events.Clear();

        Open(run, """{"LevelID": 12}""");
        Assert.False(run.Manager.IsSavedLevelExist);
        Assert.Equal(0, run.Prefs.GetInt("PrefKeyIsSavedLevelExist"));
        Assert.True(run.MainMenuShown); // the level is not started
        // The report is due one second after the level is set: nothing at 0.9 seconds, present at
        // 1.05.
        run.Host.Step(0.9f);
        Assert.DoesNotContain("design:UserCurrentLevelID:12", run.Host.Analytics.Events);
        run.Host.Step(0.15f);
        Assert.Contains("design:UserCurrentLevelID:12", run.Host.Analytics.Events);

        // The next play starts level 12 from its beginning.
        run.Press(run.MainMenu.ButtonRestart);
        run.Host.Step(1.5f);
        // The label shows the level ID plus one, so ID 12 reads 13. A score of 0 shows that the
        // interrupted board was not resumed.
        Assert.Equal("13", run.GamePlay.TextLevel!.Content);
        Assert.Equal(0, run.Board().Score);
    }

    [Fact]
    public void A_notification_that_arrives_without_being_opened_changes_nothing()
    {
        using var run = OnMenu();
        // Receive only delivers the notification, while Open stands for the player's tap. The same
        // payload through Open would add 5 hints.
        run.Do(() => run.Host.Push.Receive(new Dictionary<string, object?> { ["Hint"] = 5 }));
        Assert.Equal(Hints, run.Manager.UserHintCount);
    }

    [Fact]
    public void The_push_service_is_started_with_its_id_and_shows_notifications_in_the_system_area()
    {
        using var run = new GameRun(ints: GameRun.ReturningPlayer());
        Assert.Equal(PushForegroundDisplay.Notification, run.Host.Push.ForegroundDisplay);
        Assert.NotNull(run.Host.Push.AppId);
    }
}
