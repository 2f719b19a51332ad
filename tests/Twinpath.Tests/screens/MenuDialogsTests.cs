/*
 * Exercises the main menu's dialogs in a running headless game, by pressing controls, by showing
 * panels directly and by keyboard focus. ToLastPage walks how to play to its end for the tests
 * that start or resume a level from there. The other tests check the title card, the first page's
 * picture, the terms of use and the mirrored layout for right-to-left languages. A frame is run
 * after the game is set up and after a panel is shown or hidden directly, before the result is
 * read.
 */
using System.Numerics;
using Twinpath.Platform;
using Twinpath.Screens;
using Twinpath.Tests.Progress;

namespace Twinpath.Tests.Screens;

/// <summary>The menu's dialogs: how to play leads into the game, the title card keeps out of their way, About offers
/// the terms of use when there are some, and a right-to-left language finds the close controls and the picture
/// sets where its lines start and end.</summary>
public sealed class MenuDialogsTests
{
    /// <summary>
    /// Needs the menu on top. Play must stay hidden until the last page, and next must be gone once
    /// it is reached; seven pages take six presses.
    /// </summary>
    private static void ToLastPage(GameRun run)
    {
        var menu = run.MainMenu;
        run.Press(menu.ButtonHowToPlay);
        for (var page = 1; page < menu.HowToPlayPageList.Count; page++)
        {
            Assert.False(menu.ButtonHowToPlayPlay!.GameObject.ActiveSelf, $"play offered on page {page - 1}");
            run.Press(menu.ButtonHowToPlayNext);
        }
        Assert.False(menu.ButtonHowToPlayNext!.GameObject.ActiveSelf);
    }

    [Fact]
    public void HowToPlays_last_page_starts_the_level()
    {
        using var run = MenuRun.OnLevel(3);
        run.Frames(1);
        ToLastPage(run);
        run.Press(run.MainMenu.ButtonHowToPlayPlay);
        run.Host.Step(1.5f);
        Assert.False(run.MainMenu.PanelHowToPlay!.IsShown);
        Assert.True(run.GamePlayShown);
        Assert.Single(run.LevelStarts);
    }

    [Fact]
    public void HowToPlays_last_page_over_a_paused_level_resumes_it_as_it_was()
    {
        using var run = MenuRun.OnLevel(3);
        run.Frames(1);
        run.Play();
        run.MatchAPair();
        // Counted after the match, so a level that started over would show two pieces more.
        var left = run.Board().ItemList.Count;
        run.Pause();
        ToLastPage(run);
        run.Press(run.MainMenu.ButtonHowToPlayPlay);
        Assert.True(run.GamePlayShown);
        Assert.Equal(left, run.Board().ItemList.Count);
        // Still the one start from the first play: the last page resumed the level and did not
        // begin another.
        Assert.Single(run.LevelStarts);
    }

    /// <summary>
    /// These are names of scene objects, not of menu properties.
    /// </summary>
    public static TheoryData<string> Dialogs => new() { "PanelAbout", "PanelHowToPlay", "PanelSettings", "PanelRecords", "PanelRateUs" };

    [Theory]
    [MemberData(nameof(Dialogs))]
    public void The_title_card_keeps_out_from_behind_a_dialog_and_comes_back_after_it(string name)
    {
        using var run = MenuRun.OnLevel(3);
        run.Frames(1);
        var title = run.MainMenu.TitleCard!;
        // Closed dialogs are inactive, so the search has to include inactive objects. Single also
        // makes sure the name is unique among panels.
        var dialog = run.Current(() => run.Host.Scene.FindComponents<Panel>(activeOnly: false).Single(p => p.GameObject.Name == name));
        Assert.True(title.ActiveSelf);
        // Shown directly and not through a button, so the title card has to follow the panel's
        // state, however it was opened.
        run.Do(dialog.Show);
        run.Frames(1);
        Assert.False(title.ActiveSelf);
        run.Do(dialog.Hide);
        run.Frames(1);
        Assert.True(title.ActiveSelf);
    }

    [Fact]
    public void The_first_pages_check_sits_on_the_second_twin()
    {
        using var run = MenuRun.OnLevel(3);
        run.Frames(1);
        var stage = run.MainMenu.HowToPlayPageList[0].FindChild("Stage")!;
        var check = stage.FindChild("Tap")!;
        // The twins are recognised by their selection outline among the stage's direct children.
        var twins = stage.Children.Where(t => t.GetComponent<Image>()?.OutlineColor == Theme.Selection).ToList();
        Assert.Equal(2, twins.Count);
        Assert.Contains(twins, t => Inside(check.Position, t));
    }

    /// <summary>
    /// Tests against the upright box around the object's centre, edges included; depth and rotation
    /// play no part. With a width of 80, a point 40 to the side is inside and one 41 away is not.
    /// </summary>
    private static bool Inside(Vector3 point, GameObject o)
    {
        var half = o.GetRequired<UIRect>().Size / 2;
        var d = point - o.Position;
        return Math.Abs(d.X) <= half.X && Math.Abs(d.Y) <= half.Y;
    }

    [Fact]
    public void About_offers_the_terms_of_use_when_the_deployment_names_them_and_opens_them_safely()
    {
        using var run = MenuRun.OnLevel(3);
        // Set before the first frame, so the menu already knows the address when About opens.
        run.Host.Services.Settings = new Dictionary<string, string> { ["TermsOfUsePage"] = "https://pages.test/terms" };
        run.Frames(1);
        run.Press(run.MainMenu.ButtonAbout);
        run.Press(run.MainMenu.ButtonTermsOfUse);
        Assert.Equal(["https://pages.test/terms"], run.Host.Opener.Opened);
        Assert.True(run.MainMenu.PanelAbout!.IsShown);
    }

    [Fact]
    public void About_without_terms_of_use_does_not_offer_them()
    {
        using var run = MenuRun.OnLevel(3);
        run.Frames(1);
        run.Press(run.MainMenu.ButtonAbout);
        Assert.False(run.MainMenu.ButtonTermsOfUse!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData("en", false)]
    [InlineData("ar", true)]
    public void Close_controls_stand_where_the_line_ends_and_the_picture_sets_read_from_where_it_starts(string language,
        bool rightToLeft)
    {
        // Built directly because the language has to be chosen here.
        using var run = new GameRun(ints: GameRun.ReturningPlayer(), language: language);
        run.Frames(1);
        var menu = run.MainMenu;
        var scene = run.Host.Scene;
        var closes = new[]
        {
            menu.ButtonCloseAbout!, menu.ButtonCloseHowToPlay!, menu.ButtonCloseSettings!, menu.ButtonCloseAssetCustomization!,
            run.GamePlay.ButtonCloseHint!,
        };
        foreach (var close in closes)
        {
            var o = close.GameObject;
            // Local X is negative on the left and positive on the right. A control in the exact
            // middle fails for both directions.
            Assert.True(rightToLeft ? o.LocalPosition.X < 0 : o.LocalPosition.X > 0, $"{o.Parent!.Parent!.Name}/{o.Name}");
        }

        var grid = run.Current(() => scene.FindComponent<PanelAssetCustomization>()!.GameObject.FindChild("Switches")!);
        float X(int set) => grid.FindChild("Frame" + set)!.LocalPosition.X;
        // Sets 0 and 3 are the two ends of the first row; right to left, set 0 stands on the
        // right.
        Assert.True(rightToLeft ? X(0) > X(3) : X(0) < X(3), "the first row reads from its start");
        // The ends must mirror each other about the middle, to three decimals, such as -150 and
        // 150.
        Assert.Equal(X(0), -X(3), 3);
    }

    [Fact]
    public void Keys_page_through_how_to_play_and_its_last_page_plays()
    {
        using var run = MenuRun.OnLevel(3);
        run.Frames(1);
        var menu = run.MainMenu;
        run.PressByTab(menu.ButtonHowToPlay);
        run.PressByTab(menu.ButtonHowToPlayNext);
        // Pressing next by Tab has already reached page 1, so confirming starts at page 2. It
        // works without another Tab because the focus stays on next.
        for (var page = 2; page < menu.HowToPlayPageList.Count; page++) Assert.True(run.Confirm(), $"page {page}");
        var focused = run.Commands().Focus.Focused;
        // Next disappears on the last page, so the focus must have moved to play by itself for the
        // final confirm to start the level.
        Assert.True(ReferenceEquals(focused, menu.ButtonHowToPlayPlay), $"the focus is on {focused?.GameObject.Name}");
        Assert.True(run.Confirm());
        run.Host.Step(1.5f);
        Assert.True(run.GamePlayShown);
    }
}
