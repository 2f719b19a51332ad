/*
 * Checks which reports reach analytics, push tags, social and attribution, and when. Tests start a
 * game through MenuRun or RewardedAdvertTests.Playing, trigger one moment such as a level write, a
 * finished level or an advert, and read the recording services afterwards. Level reports leave a
 * second after the write, so tests step past that delay before they look. Where start-up reports
 * would blur the result, they are let out first and the record is cleared.
 */
using Twinpath.Platform;
using Twinpath.Services;
using Twinpath.Tests.Progress;
using Twinpath.Tests.Screens;
using static Twinpath.Services.ControllerPlugin;

namespace Twinpath.Tests.Services;

/// <summary>Every report to the outside services, sent at its moment.</summary>
public class ReportCatalogueTests
{
    /// <summary>
    /// A copy of the advert tokens extended with the four level tokens, so the shared dictionary
    /// itself stays unchanged.
    /// </summary>
    private static readonly Dictionary<string, string> Settings = new(RewardedAdvertTests.Tokens)
    {
        ["AttributionTokenLevel50"] = "lvl050", ["AttributionTokenLevel100"] = "lvl100",
        ["AttributionTokenLevel150"] = "lvl150", ["AttributionTokenLevel200"] = "lvl200",
    };

    private static List<string> Tokens(GameRun run) => ((RecordingAttribution)run.Host.Services.Attribution).Tokens;
    private static RecordingSocial Social(GameRun run) => (RecordingSocial)run.Host.Services.Social;

    [Fact]
    public void Start_up_starts_analytics_first_and_tags_the_stocks_and_mode_and_reports_the_level_a_second_later()
    {
        using var run = MenuRun.OnLevel(50, more: [("PrefKeyUserHintCount", 4), ("PrefKeyUserShuffleCount", 2)]);
        // The settings arrive after the game is built but before the delayed report, which still
        // finds its token, so tokens are looked up when a report is sent.
        run.Host.Services.Settings = Settings;
        Assert.Equal("4", run.Host.Push.Tags["HintCount"]);
        Assert.Equal("2", run.Host.Push.Tags["ShuffleCount"]);
        Assert.Equal("True", run.Host.Push.Tags["IsArcadeModeOn"]);
        run.Frames(1);
        Assert.True(run.Host.Analytics.Initialized);
        // After one frame analytics is running but has no events yet; the level report follows
        // once a full second has passed.
        Assert.Empty(run.Host.Analytics.Events);
        run.Host.Step(1.0f);
        Assert.Equal(["design:UserCurrentLevelID:50"], run.Host.Analytics.Events);
        Assert.Equal(["lvl050"], Tokens(run));
    }

    [Theory]
    [InlineData(49, null)]
    [InlineData(50, "lvl050")]
    [InlineData(100, "lvl100")]
    [InlineData(150, "lvl150")]
    [InlineData(200, "lvl200")]
    [InlineData(250, null)]
    public void Only_the_milestone_levels_send_their_attribution_event(int level, string? token)
    {
        using var run = MenuRun.OnLevel(3);
        run.Host.Services.Settings = Settings;
        // Lets the start-up report for level 3 go out, so that only the report for the level
        // written below is counted.
        run.Host.Step(1.5f);
        Tokens(run).Clear();
        run.Do(() => run.Manager.CurrentLevelID = level);
        run.Host.Step(1.05f);
        Assert.Equal(token is null ? [] : [token], Tokens(run));
    }

    [Fact]
    public void Two_level_writes_within_a_second_send_two_reports_both_with_the_later_level()
    {
        using var run = MenuRun.OnLevel(3);
        run.Host.Step(1.5f);
        run.Host.Analytics.Events.Clear();
        run.Do(() => run.Manager.CurrentLevelID = 8);
        run.Host.Step(0.5f);
        run.Do(() => run.Manager.CurrentLevelID = 9);
        // The writes are half a second apart, so their reports fall due at about 1.0 and 1.5
        // seconds. This step reaches 1.55 and covers both. Each report reads the level when it is
        // sent, which is why the first one also says 9.
        run.Host.Step(1.05f);
        Assert.Equal(["design:UserCurrentLevelID:9", "design:UserCurrentLevelID:9"], run.Host.Analytics.Events);
    }

    [Fact]
    public void A_level_reports_its_start_its_number_tag_its_picture_change_and_its_completion()
    {
        using var run = MenuRun.OnLevel(12);
        run.Frames(2);
        run.Play();
        // Progression events use the level ID, 12, while the push tag uses the number shown to the
        // player, 13.
        Assert.Contains("progression:start:Level:12:0", run.Host.Analytics.Events);
        Assert.Equal("13", run.Host.Push.Tags["Level"]);

        run.Press(run.GamePlay.ButtonChangeImages);
        Assert.Contains("design:ImageChanged:" + run.Manager.CurrentAssetType, run.Host.Analytics.Events);
        run.Press(run.GamePlay.ButtonCloseChangeImageSet);

        // The board is kept in a variable because its final score is needed for the completion
        // event after the last pair is gone.
        var board = run.Board();
        while (board.ItemList.Count > 0) run.MatchAPair();
        Assert.True(run.Host.StepUntil(() => run.GamePlay.PanelGameOverSuccess!.IsShown, 5f));
        Assert.Contains($"progression:complete:Level:12:{board.Score}", run.Host.Analytics.Events);

        // The collect button is not usable as soon as the panel opens, so game time runs until it
        // is both active and interactable.
        Assert.True(run.Host.StepUntil(() => run.GamePlay.ButtonCollect!.IsActive && run.GamePlay.ButtonCollect.Interactable, 30f));
        run.Press(run.GamePlay.ButtonCollect);
        Assert.Contains("design:ClickButtonCollect", run.Host.Analytics.Events);
    }

    [Theory]
    [InlineData(EnumRewardedType.None, null)]
    [InlineData(EnumRewardedType.Hint, "hnt001")]
    [InlineData(EnumRewardedType.Shuffle, "shf002")]
    [InlineData(EnumRewardedType.ExtraTime, "ext003")]
    [InlineData(EnumRewardedType.Bomb, "bmb004")]
    [InlineData(EnumRewardedType.ChangeImage, "chg005")]
    public void A_video_about_to_be_shown_is_reported_to_social_analytics_and_attribution(EnumRewardedType purpose,
        string? token)
    {
        using var run = RewardedAdvertTests.Playing();
        Tokens(run).Clear();
        // Sets the purpose and shows the advert directly, without an offer panel, which allows
        // None to be tried as well. None still shows the video and is reported with its number,
        // but has no attribution token.
        run.Do(() =>
        {
            ControllerPlugin.Instance.RewardedType = purpose;
            ControllerPlugin.Instance.ShowRewardedAdvert();
        });
        Assert.Equal(["RewardedShowed"], Social(run).Events);
        Assert.Contains($"design:RewardedShowed:{(int)purpose}", run.Host.Analytics.Events);
        Assert.Equal(token is null ? [] : [token], Tokens(run));
        Assert.Equal(1, run.Host.Adverts.Shown);
    }

    [Fact]
    public void A_deployment_without_tokens_sends_no_empty_attribution_events()
    {
        using var run = RewardedAdvertTests.Playing();
        run.Host.Services.Settings = new Dictionary<string, string>();
        // Covers both kinds of token at once: the advert looks for the hint token and level 100
        // for its milestone token. With neither configured, nothing may be sent, not even an event
        // with an empty token.
        run.Do(() =>
        {
            ControllerPlugin.Instance.RewardedType = EnumRewardedType.Hint;
            ControllerPlugin.Instance.ShowRewardedAdvert();
            run.Manager.CurrentLevelID = 100;
        });
        run.Host.Step(1.1f);
        Assert.Empty(Tokens(run));
    }
}
