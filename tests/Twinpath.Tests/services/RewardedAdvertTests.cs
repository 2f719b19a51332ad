/*
 * Drives rewarded adverts from the offer panel to the grant. Playing starts a level with empty
 * stocks and a video ready, Offer brings up the panel for a purpose, and the test then presses its
 * button and reports an outcome through the host's adverts. Read takes a snapshot of stocks, time,
 * bombs, picture set and panels, so that before and after can be compared as whole values. The
 * remaining tests cover a press with no video ready, a finished video without a purpose, and the
 * Orvel component's animation.
 */
using Twinpath.Platform;
using Twinpath.Progress;
using Twinpath.Screens;
using Twinpath.Services;
using Twinpath.Tests.Progress;
using Twinpath.Tests.Screens;
using static Twinpath.Services.ControllerPlugin;

namespace Twinpath.Tests.Services;

/// <summary>Press of an advert control, the video's outcome and the grant, through the real gameplay screen.</summary>
public class RewardedAdvertTests
{
    /// <summary>
    /// ReportCatalogueTests copies this dictionary and expects these exact tokens, so a change here
    /// affects both classes.
    /// </summary>
    public static readonly Dictionary<string, string> Tokens = new()
    {
        ["AttributionTokenHint"] = "hnt001", ["AttributionTokenShuffle"] = "shf002",
        ["AttributionTokenExtraTime"] = "ext003", ["AttributionTokenBomb"] = "bmb004",
        ["AttributionTokenChangeImage"] = "chg005",
    };

    /// <summary>A level in play with empty stocks and a video ready.</summary>
    internal static GameRun Playing()
    {
        // The stocks are zero so that pressing hint or shuffle brings up the advert offer instead
        // of spending an item.
        var run = MenuRun.OnLevel(12, more: [("PrefKeyUserHintCount", 0), ("PrefKeyUserShuffleCount", 0)]);
        run.Host.Services.Settings = Tokens;
        run.Host.Adverts.IsRewardedReady = true;
        run.Frames(2);
        run.Play();
        return run;
    }

    /// <summary>Brings up the panel that offers the purpose's advert and returns its advert control.</summary>
    private static Button? Offer(GameRun run, EnumRewardedType purpose)
    {
        var ui = run.GamePlay;
        switch (purpose)
        {
            case EnumRewardedType.Hint:
                run.Press(ui.ButtonHint);
                return ui.ButtonHintRewardedVideo;
            case EnumRewardedType.Shuffle:
                run.Press(ui.ButtonShuffle);
                return ui.ButtonShuffleUserRewardedVideo;
            case EnumRewardedType.ExtraTime:
                // Half a second is left on the clock and 0.6 seconds are run, so the game itself
                // finds the time used up and opens its panel.
                run.Do(() => run.Time.TimeCounter = 0.5f);
                run.Host.Step(0.6f);
                return ui.ButtonExtraTimeRewardedVideo;
            case EnumRewardedType.Bomb:
                // Sets up the bomb case by hand instead of playing until a bomb goes off. The
                // count of 2 gives the grant something to clear.
                run.Do(() =>
                {
                    run.Board().LevelBombCardCount = 2;
                    run.Board().ActivateBombCard();
                    ui.OpenPanelGameOverBomb();
                });
                return ui.ButtonBombRewardedVideo;
            // Stands for ChangeImage, the only other purpose the callers pass.
            default:
                run.Press(ui.ButtonChangeImages);
                return ui.ButtonChangeImagesRewardedVideo;
        }
    }

    /// <summary>
    /// Records compare by value, so one assertion covers all the fields, and a with expression can
    /// state just what a grant changes.
    /// </summary>
    private sealed record State(int Hints, int Shuffles, float Time, int Bombs, int PictureSet, bool Glass,
        bool HintPanel, bool ShufflePanel, bool TimePanel, bool BombPanel, bool ChangePanel);

    private static State Read(GameRun run)
    {
        var ui = run.GamePlay;
        return new State(run.Manager.UserHintCount, run.Manager.UserShuffleCount, run.Time.TimeCounter,
            run.Board().LevelBombCardCount, run.Manager.CurrentAssetType, ui.PanelGlass!.IsShown,
            ui.PanelHint!.IsShown, ui.PanelShuffleUser!.IsShown, ui.PanelGameOverTime!.IsShown,
            ui.PanelGameOverBomb!.IsShown, ui.PanelChangeImageSet!.IsShown);
    }

    /// <summary>
    /// Pairs the five real purposes with each AdvertResult value, so a result added to the enum is
    /// tested automatically. The None purpose has no offer panel and has its own test below.
    /// </summary>
    public static TheoryData<EnumRewardedType, AdvertResult> Outcomes()
    {
        var data = new TheoryData<EnumRewardedType, AdvertResult>();
        foreach (var purpose in new[] { EnumRewardedType.Hint, EnumRewardedType.Shuffle, EnumRewardedType.ExtraTime,
                     EnumRewardedType.Bomb, EnumRewardedType.ChangeImage })
            foreach (var result in Enum.GetValues<AdvertResult>()) data.Add(purpose, result);
        return data;
    }

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void A_press_stops_play_and_the_outcome_grants_and_resumes_only_when_finished(EnumRewardedType purpose,
        AdvertResult result)
    {
        using var run = Playing();
        var button = Offer(run, purpose);
        Assert.True(button!.Interactable);
        run.Press(button);

        // Play must already be stopped while the video is up, before any outcome is known.
        Assert.False(run.Manager.Play.IsPlaying);
        Assert.Equal(purpose, run.Current(() => ControllerPlugin.Instance.RewardedType));
        Assert.Equal(1, run.Host.Adverts.Shown);
        // The hint and picture-change panels leave at the press; the others wait behind the video.
        var atPress = Read(run);
        Assert.False(atPress.HintPanel);
        Assert.False(atPress.ChangePanel);
        // Each comparison checks both directions: the panel stays up for its own purpose and is
        // closed for the other four.
        Assert.Equal(purpose == EnumRewardedType.Shuffle, atPress.ShufflePanel);
        Assert.Equal(purpose == EnumRewardedType.ExtraTime, atPress.TimePanel);
        Assert.Equal(purpose == EnumRewardedType.Bomb, atPress.BombPanel);

        run.Do(() => run.Host.Adverts.Report(result));
        var after = Read(run);
        Assert.Contains("_____RESULT : " + result, run.Host.Log.Lines);

        if (result != AdvertResult.Finished)
        {
            // Without a finished video the snapshot must be identical, clock included, so nothing
            // is granted and no panel changes.
            Assert.Equal(atPress, after);
            // No reward: play goes on where no panel is left open (hint, picture change); the no-shuffle, time-up
            // and bomb panels stay up, waiting for an answer.
            Assert.Equal(purpose is EnumRewardedType.Hint or EnumRewardedType.ChangeImage, run.Manager.Play.IsPlaying);
            return;
        }

        Assert.True(run.Manager.Play.IsPlaying);
        var rows = run.Manager.GetDifficulty();
        // Starts from the state at the press and changes only what the purpose grants; anything
        // else that moved fails the comparison. Hints go from 0 to 3 and bombs from 2 to 0. The
        // clock is set to the square of the difficulty's rows plus one, so 6 rows would give 37
        // seconds. The shuffle count stays at 0 because the granted one is used immediately.
        var expected = purpose switch
        {
            EnumRewardedType.Hint => atPress with { Hints = 3 },
            // The shuffle granted is spent at once on the board, behind the glass.
            EnumRewardedType.Shuffle => atPress with { ShufflePanel = false, Glass = true },
            EnumRewardedType.ExtraTime => atPress with { Time = rows * rows + 1f, TimePanel = false },
            EnumRewardedType.Bomb => atPress with { Bombs = 0, BombPanel = false },
            _ => atPress with { PictureSet = after.PictureSet },
        };
        // The new picture set is not predicted: the expected state borrows it from the result, and
        // the next check only requires that it differs from the old one.
        Assert.Equal(expected, after);
        if (purpose == EnumRewardedType.ChangeImage) Assert.NotEqual(atPress.PictureSet, after.PictureSet);
        if (purpose == EnumRewardedType.Shuffle)
        {
            // The glass covers the board during the shuffle and must be gone within a second.
            run.Host.Step(1.0f);
            Assert.False(run.GamePlay.PanelGlass!.IsShown);
        }
    }

    [Fact]
    public void With_no_video_ready_a_press_that_still_arrives_stops_play_and_sends_nothing()
    {
        using var run = Playing();
        run.Press(run.GamePlay.ButtonHint);
        run.Host.Adverts.IsRewardedReady = false;
        // Calls the handler directly after the video has become unavailable, as for a press
        // already on its way. The panel still closes and play still stops, but no video is shown
        // and no report is sent.
        run.Do(() => run.GamePlay.ButtonRewardedVideoClickHandler(EnumRewardedType.Hint));
        Assert.False(run.Manager.Play.IsPlaying);
        Assert.False(run.GamePlay.PanelHint!.IsShown);
        Assert.Equal(0, run.Host.Adverts.Shown);
        Assert.DoesNotContain(run.Host.Analytics.Events, e => e.Contains("RewardedShowed"));
        Assert.Empty(((RecordingAttribution)run.Host.Services.Attribution).Tokens);
    }

    [Fact]
    public void A_finished_video_without_a_purpose_grants_nothing_and_resumes_play()
    {
        using var run = Playing();
        // Enters the advert state by hand without choosing a purpose, so the outcome arrives with
        // nothing to grant. Play must resume all the same.
        run.Do(() => run.Manager.Play.Enter(PlayState.Advert));
        var before = Read(run);
        run.Do(() => run.Host.Adverts.Report(AdvertResult.Finished));
        Assert.Equal(before, Read(run));
        Assert.True(run.Manager.Play.IsPlaying);
    }

    [Fact]
    public void Orvel_switches_its_animation_off_where_it_stands()
    {
        using var run = MenuRun.OnLevel(3);
        run.Frames(20);
        var orvel = run.Current(() => run.Host.Scene.FindComponent<Orvel>());
        Assert.NotNull(orvel);
        var animation = orvel.GameObject.GetRequired<LoopingAnimation>();
        Assert.True(animation.Playing && animation.Enabled);
        run.Do(orvel.SetActive);
        // The pose is taken after the animation is switched off. Half a second later the scale
        // must be the same, so it stops in place and does not return to a rest pose.
        var pose = orvel.GameObject.LocalScale;
        run.Host.Step(0.5f);
        Assert.False(animation.Enabled);
        Assert.Equal(pose, orvel.GameObject.LocalScale);
    }
}
