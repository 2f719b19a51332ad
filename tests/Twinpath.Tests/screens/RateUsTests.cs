/*
 * Checks when the rating prompt opens, what its buttons store and how it closes, across several
 * launches that share one store. Launch plays through the earlier launches and returns the last
 * one still running; FifthLaunchWithThePromptOpen builds on it for tests that start at the open
 * prompt. The session counter in the store carries over between launches, and the prompt comes up
 * on the fifth and again on the tenth unless a rating is stored. Within a launch, tests step time
 * by hand to separate the thanks from the closing.
 */
using Twinpath.Platform;
using Twinpath.Screens;
using Twinpath.Tests.Progress;

namespace Twinpath.Tests.Screens;

/// <summary>
/// The test framework creates a new instance for each test case, so every case gets its own folder
/// and its session counter starts from nothing.
/// </summary>
public sealed class RateUsTests : IDisposable
{
    // One store for all the launches of a test.
    private readonly string dir = Directory.CreateTempSubdirectory("twinpath-rate-").FullName;

    /// <summary>
    /// Runs after the test method, whose games are disposed by then. A folder that cannot be
    /// removed because of an IOException does not fail the test.
    /// </summary>
    public void Dispose()
    {
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }

    private const string Listing = "https://store.test/twinpath";

    /// <summary>Runs launches of the game on one store until the given one, which is left running.</summary>
    private static GameRun Launch(int number, string dataDir, params (string key, int value)[] more)
    {
        // Each earlier launch runs one frame, so that its counter reaches the store, and must
        // leave the prompt closed. The number is counted per call: a second Launch(5) on the same
        // store covers sessions 6 to 10 and asserts that 6 to 9 stay closed.
        for (var i = 1; i < number; i++)
        {
            using var earlier = MenuRun.OnLevel(3, dataDir, more);
            earlier.Frames(1);
            Assert.False(RateUs(earlier).IsOpen, $"opened on launch {i}");
        }
        var run = MenuRun.OnLevel(3, dataDir, more);
        // Set before the first frame of the returned launch; the earlier launches run without a
        // listing.
        run.Host.Services.Settings = new Dictionary<string, string> { ["StoreListing"] = Listing };
        run.Frames(1);
        return run;
    }

    private static ControllerRateUs RateUs(GameRun run) => run.Current(() => ControllerRateUs.Instance);

    private static GameRun FifthLaunchWithThePromptOpen(string dir)
    {
        var run = Launch(5, dir);
        run.Host.Step(0.5f);
        Assert.True(RateUs(run).IsOpen);
        return run;
    }

    [Fact]
    public void First_launch_counts_one_and_does_not_open()
    {
        using var run = Launch(1, dir);
        Assert.Equal(1, run.Prefs.GetInt("PrefKeySessionCounter"));
        Assert.False(RateUs(run).IsOpen);
    }

    /// <summary>
    /// Choosing a star is only a selection. The third star, index 2, sets UserRate to 3 and lights
    /// the first three icons, but no rating is stored until Continue is pressed.
    /// </summary>
    [Fact]
    public void Fifth_launch_opens_with_continue_disabled_until_a_star_is_pressed()
    {
        using var run = FifthLaunchWithThePromptOpen(dir);
        var rate = RateUs(run);
        Assert.Equal(5, run.Prefs.GetInt("PrefKeySessionCounter"));
        Assert.False(rate.ButtonRateUsContinue!.Interactable);
        Assert.True(rate.ButtonRateUsLater!.Interactable);
        Assert.False(rate.TextThankYou!.GameObject.ActiveSelf);

        run.Press(rate.StarButtonList[2]);
        Assert.True(rate.ButtonRateUsContinue.Interactable);
        Assert.Equal(3, rate.UserRate);
        var lit = rate.StarButtonList.Select(s => s.GameObject.FindChild("Icon")!.GetRequired<Image>().Color == rate.StarYellowColor);
        Assert.Equal([true, true, true, false, false], lit);
        Assert.False(run.Prefs.HasKey("PrefKeyUserRate"));
    }

    /// <summary>
    /// Four stars is the threshold: 1 and 3 are stored without opening anything, while 4 and 5 also
    /// open the listing. Both buttons are disabled during the thanks, so the answer cannot be given
    /// twice.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(5, true)]
    public void Stars_and_continue_store_the_rating_and_high_ratings_open_the_store_listing(int stars, bool store)
    {
        using var run = FifthLaunchWithThePromptOpen(dir);
        var rate = RateUs(run);
        run.Press(rate.StarButtonList[stars - 1]);
        run.Press(rate.ButtonRateUsContinue);

        Assert.Equal(stars, run.Prefs.GetInt("PrefKeyUserRate"));
        Assert.Equal(store ? [Listing] : [], run.Host.Opener.Opened);
        Assert.True(rate.TextThankYou!.GameObject.ActiveSelf);
        Assert.False(rate.ButtonRateUsContinue!.Interactable);
        Assert.False(rate.ButtonRateUsLater!.Interactable);
    }

    [Fact]
    public void Five_stars_without_a_store_listing_only_thanks()
    {
        using var run = FifthLaunchWithThePromptOpen(dir);
        // The listing is removed after the prompt has opened, so it has to be looked up when
        // Continue is pressed and not remembered from the launch.
        run.Host.Services.Settings = new Dictionary<string, string>();
        var rate = RateUs(run);
        run.Press(rate.StarButtonList[4]);
        run.Press(rate.ButtonRateUsContinue);

        Assert.Empty(run.Host.Opener.Opened);
        Assert.True(rate.TextThankYou!.GameObject.ActiveSelf);
        Assert.Equal(5, run.Prefs.GetInt("PrefKeyUserRate"));
    }

    [Fact]
    public void Three_stars_and_continue_thanks_then_closes_and_never_opens_again()
    {
        using (var run = FifthLaunchWithThePromptOpen(dir))
        {
            var rate = RateUs(run);
            // Holds the animator's own list, which keeps growing, so the later checks see triggers
            // fired after this line.
            var fired = rate.AnimatorRateUs!.Fired;
            run.Press(rate.StarButtonList[2]);
            run.Press(rate.ButtonRateUsContinue);
            Assert.DoesNotContain("Close", fired);

            // A star pressed while thanking does not rate a second time.
            run.Press(rate.StarButtonList[4]);
            Assert.False(rate.ButtonRateUsContinue!.Interactable);

            // The thanks last about one second and the closing about another. At 0.9 seconds
            // nothing has been fired, at 1.05 the Close trigger has; at 1.95 the prompt still
            // counts as open, and at 2.1 it is closed.
            run.Host.Step(0.9f);
            Assert.DoesNotContain("Close", fired);
            run.Host.Step(0.15f);
            Assert.Equal("Close", fired[^1]);
            Assert.True(rate.IsOpen);
            run.Host.Step(0.9f);
            Assert.True(rate.IsOpen);
            run.Host.Step(0.15f);
            Assert.False(rate.IsOpen);
            Assert.False(rate.TextThankYou!.GameObject.ActiveSelf);
            Assert.Equal(3, run.Prefs.GetInt("PrefKeyUserRate"));
            Assert.Empty(run.Host.Opener.Opened);

            // With a rating stored, even a direct request to open is refused. The frame that
            // follows lets the store commit before the next launch reads it.
            run.Do(rate.OpenRateUs);
            Assert.False(rate.IsOpen);
            run.Frames(1);
        }

        using var tenth = Launch(5, dir);
        Assert.Equal(10, tenth.Prefs.GetInt("PrefKeySessionCounter"));
        Assert.False(RateUs(tenth).IsOpen);
    }

    /// <summary>
    /// Later discards the two chosen stars, so no rating is stored to keep the prompt away. It
    /// refuses to reopen in this launch, but session 10 opens it again.
    /// </summary>
    [Fact]
    public void Two_stars_and_later_stores_nothing_stays_closed_this_launch_opens_on_a_later_one()
    {
        using (var run = FifthLaunchWithThePromptOpen(dir))
        {
            var rate = RateUs(run);
            run.Press(rate.StarButtonList[1]);
            run.Press(rate.ButtonRateUsLater);
            Assert.Equal("Close", rate.AnimatorRateUs!.Fired[^1]);
            run.Host.Step(1.1f);

            Assert.False(rate.IsOpen);
            Assert.False(run.Prefs.HasKey("PrefKeyUserRate"));
            run.Do(rate.OpenRateUs);
            Assert.False(rate.IsOpen);
            Assert.Empty(run.Host.Opener.Opened);
            run.Frames(1);
        }

        using var tenth = Launch(5, dir);
        Assert.True(RateUs(tenth).IsOpen);
    }

    /// <summary>
    /// Reopens halfway through the closing, then waits past the moment the close would have
    /// finished. The pending close must not shut the reopened prompt or leave its Later button
    /// disabled.
    /// </summary>
    [Fact]
    public void Later_without_a_star_then_an_open_during_the_close_stays_open()
    {
        using var run = FifthLaunchWithThePromptOpen(dir);
        var rate = RateUs(run);
        run.Press(rate.ButtonRateUsLater);
        run.Host.Step(0.5f);
        run.Do(rate.OpenRateUs);
        run.Host.Step(1.5f);

        Assert.True(rate.IsOpen);
        Assert.True(rate.ButtonRateUsLater!.Interactable);
    }

    /// <summary>
    /// High and low ratings count alike: any stored rating blocks both the automatic opening on the
    /// fifth launch and a direct call.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(1)]
    public void Rating_from_an_earlier_launch_keeps_the_prompt_closed(int stored)
    {
        using var run = Launch(5, dir, ("PrefKeyUserRate", stored));
        Assert.False(RateUs(run).IsOpen);
        run.Do(RateUs(run).OpenRateUs);
        Assert.False(RateUs(run).IsOpen);
    }

    /// <summary>
    /// The second launch would not open the prompt by itself, so this shows that a direct call does
    /// not depend on the session count.
    /// </summary>
    [Fact]
    public void Open_rate_us_without_a_rating_opens_on_any_launch()
    {
        using var run = Launch(2, dir);
        Assert.False(RateUs(run).IsOpen);
        run.Do(RateUs(run).OpenRateUs);
        Assert.True(RateUs(run).IsOpen);
        Assert.False(RateUs(run).ButtonRateUsContinue!.Interactable);
    }
}
