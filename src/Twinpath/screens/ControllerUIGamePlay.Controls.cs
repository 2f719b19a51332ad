/*
 * Runs the controls used while a level is played and the panels offered when a stock is empty.
 * Created hides the panels and has Wire join each button to its handler, so the builders must have
 * assigned the panels and buttons first, and Listen must have handed over the manager and board
 * before a press. A press either spends a unit from its stock and acts on the board, or opens an
 * offer and puts play in the Offering state. An offer is left through its close control, a daily
 * unit or an advert, whose grant comes back through RewardGranted.
 */
using Twinpath.Board;
using Twinpath.Platform;
using Twinpath.Progress;
using Twinpath.Services;

namespace Twinpath.Screens;

// The play controls, the panels for an empty stock, the picture-change panel and their wiring.
public sealed partial class ControllerUIGamePlay
{
    /// <summary>
    /// The panels stay null until BuildPlayPanels has run; Created and the handlers use them
    /// without a check.
    /// </summary>
    public Panel PanelHint { get; private set; } = null!;
    public Panel PanelShuffleUser { get; private set; } = null!;
    public Panel PanelShuffleAuto { get; private set; } = null!;
    public Panel PanelChangeImageSet { get; private set; } = null!;

    public Button ButtonHintRewardedVideo { get; private set; } = null!;
    public Button ButtonShuffleUserRewardedVideo { get; private set; } = null!;
    public Button ButtonShuffleRewardedVideo { get; private set; } = null!;
    public Button ButtonChangeImagesRewardedVideo { get; private set; } = null!;
    public Button ButtonExtraTimeRewardedVideo { get; private set; } = null!;
    public Button ButtonBombRewardedVideo { get; private set; } = null!;
    public Button ButtonDailyChangeImage { get; private set; } = null!;
    public Button ButtonDailyDefuseKit { get; private set; } = null!;
    public Button ButtonDailyExtraTime { get; private set; } = null!;
    public Button ButtonHomeShuffleAuto { get; private set; } = null!;
    public Button ButtonReplayShuffleAuto { get; private set; } = null!;

    // Close controls of the three panels that otherwise only an advert or a daily unit would close.
    public Button ButtonCloseHint { get; private set; } = null!;
    public Button ButtonCloseShuffleUser { get; private set; } = null!;
    public Button ButtonCloseChangeImageSet { get; private set; } = null!;

    /// <summary>
    /// The success panel is the one that its builder does not hide, so it relies on the first loop
    /// here; for the panels made by Dialog the call repeats what Dialog did.
    /// </summary>
    protected internal override void Created()
    {
        foreach (var p in new[] { PanelGlass, PanelGameOverSuccess, PanelGameOverTime, PanelGameOverBomb })
            p.Hide();
        // The border stays off until GamePlayOpened says whether the level shows a countdown. The
        // success panel later reads the same flag to decide whether there is a time bonus.
        ImageBorderTime.SetActive(false);
        foreach (var p in new[] { PanelHint, PanelShuffleUser, PanelShuffleAuto, PanelChangeImageSet })
            p.Hide();
        Wire();
    }

    /// <summary>
    /// The success panel's home and replay have handlers of their own because the level number has
    /// already moved on when that panel opens. The time, bomb and no-move panels end an unfinished
    /// level and share one pair of handlers.
    /// </summary>
    private void Wire()
    {
        On(ButtonDailyExtraTime, ButtonDailyExtraTimeClickHandler);
        On(ButtonDailyDefuseKit, ButtonDailyDefuseKitClickHandler);
        On(ButtonDailyChangeImage, ButtonDailyChangeImageClickHandler);
        On(ButtonHint, ButtonHintClickHandler);
        On(ButtonShuffle, ButtonShuffleClickHandler);
        On(ButtonPause, ButtonPauseClickHandler);
        On(ButtonNext, ButtonNextClickHandler);
        On(ButtonChangeImages, ButtonChangeImagesClickHandler);
        On(ButtonChangeImagesRewardedVideo, () => ButtonRewardedVideoClickHandler(ControllerPlugin.EnumRewardedType.ChangeImage));
        On(ButtonHintRewardedVideo, () => ButtonRewardedVideoClickHandler(ControllerPlugin.EnumRewardedType.Hint));
        // Both shuffle offers ask for the same reward, and for that reason RewardGranted hides
        // both panels whichever one was pressed.
        On(ButtonShuffleRewardedVideo, () => ButtonRewardedVideoClickHandler(ControllerPlugin.EnumRewardedType.Shuffle));
        On(ButtonShuffleUserRewardedVideo, () => ButtonRewardedVideoClickHandler(ControllerPlugin.EnumRewardedType.Shuffle));
        On(ButtonExtraTimeRewardedVideo, () => ButtonRewardedVideoClickHandler(ControllerPlugin.EnumRewardedType.ExtraTime));
        On(ButtonBombRewardedVideo, () => ButtonRewardedVideoClickHandler(ControllerPlugin.EnumRewardedType.Bomb));
        foreach (var b in new[] { ButtonHomeTime, ButtonHomeBomb, ButtonHomeShuffleAuto }) On(b, ButtonHomeClickHandler);
        On(ButtonHomeSuccess, ButtonHomeSuccessClickHandler);
        foreach (var b in new[] { ButtonReplayTime, ButtonReplayBomb, ButtonReplayShuffleAuto }) On(b, ButtonReplayClickHandler);
        On(ButtonReplaySuccess, ButtonReplaySuccessClickHandler);
        On(ButtonCollect, ButtonCollectClickHandler);
        On(ButtonCloseHint, () => ClosePanel(PanelHint));
        On(ButtonCloseShuffleUser, () => ClosePanel(PanelShuffleUser));
        On(ButtonCloseChangeImageSet, () => ClosePanel(PanelChangeImageSet));
    }

    private static void On(Button button, Action handler) => button.AddClickHandler(handler);

    /// <summary>
    /// With one hint left, a press takes the stock to 0 and shows the hint; the next press finds 0,
    /// spends nothing and opens the offer instead.
    /// </summary>
    public void ButtonHintClickHandler()
    {
        if (manager.UserHintCount <= 0)
        {
            manager.Play.Enter(PlayState.Offering);
            RewardedButtonsInteractable();
            PanelHint.Show();
            return;
        }
        manager.UserHintCount -= 1;
        HintProcess();
    }

    /// <summary>
    /// RewardGranted calls this too, after hiding the shuffle panels, so a granted shuffle passes
    /// the same stock check and must already be in the stock by then. Otherwise the offer would
    /// simply open again.
    /// </summary>
    public void ButtonShuffleClickHandler()
    {
        if (manager.UserShuffleCount <= 0)
        {
            manager.Play.Enter(PlayState.Offering);
            RewardedButtonsInteractable();
            PanelShuffleUser.Show();
            return;
        }
        manager.UserShuffleCount -= 1;
        ShowGlass();
        board.Shuffle();
    }

    public void ButtonPauseClickHandler() => manager.OpenMainMenu(withPaused: true);

    /// <summary>
    /// There is no stock check here, unlike hint and shuffle: the panel opens on each press and
    /// holds both ways to pay, the daily unit and the advert.
    /// </summary>
    public void ButtonChangeImagesClickHandler()
    {
        Scene.Services.Analytics.Design("ImageChanged:" + manager.CurrentAssetType);
        RewardedButtonsInteractable();
        PanelChangeImageSet.Show();
        manager.Play.Enter(PlayState.Offering);
        ButtonDailyChangeImage.GameObject.SetActive(true);
        // Must follow RewardedButtonsInteractable, which starts this animation when a video is
        // ready. The control stays enabled but keeps still beside the daily one.
        SetAttention(ButtonChangeImagesRewardedVideo, false);
    }

    /// <summary>
    /// The stock is tested before anything changes, so a call at zero leaves the panel open and the
    /// pictures as they are.
    /// </summary>
    public void ButtonDailyChangeImageClickHandler()
    {
        if (manager.DailyChangeImageCount <= 0) return;
        manager.DailyChangeImageCount -= 1;
        PanelChangeImageSet.Hide();
        board.ChangeImages();
    }

    /// <summary>
    /// Spends the unit before the bomb card is removed. The panel is hidden here directly, and
    /// BombDefused hides it as well, which covers a bomb defused by another route.
    /// </summary>
    public void ButtonDailyDefuseKitClickHandler()
    {
        if (manager.DailyDefuseKitCount <= 0) return;
        manager.DailyDefuseKitCount -= 1;
        PanelGameOverBomb.Hide();
        manager.RemoveBombCard();
    }

    public void ButtonDailyExtraTimeClickHandler()
    {
        if (manager.DailyTimeExtensionCount <= 0) return;
        manager.DailyTimeExtensionCount -= 1;
        PanelGameOverTime.Hide();
        manager.SetExtraTime();
    }

    /// <summary>Enables the advert controls, and their attention animations, exactly when a video is ready.
    /// Read once per panel opening.</summary>
    public void RewardedButtonsInteractable()
    {
        // One reading serves the five controls, so they agree with each other even if a video
        // becomes ready during the loop. A video that arrives later shows only at the next call.
        var ready = Scene.Services.Adverts.IsRewardedReady;
        foreach (var b in new[] { ButtonHintRewardedVideo, ButtonShuffleUserRewardedVideo, ButtonExtraTimeRewardedVideo,
                     ButtonBombRewardedVideo, ButtonChangeImagesRewardedVideo })
        {
            b.Interactable = ready;
            SetAttention(b, ready);
        }
    }

    /// <summary>
    /// A button without a looping animation is left as it is.
    /// </summary>
    private static void SetAttention(Button button, bool on)
    {
        if (button.GameObject.GetComponent<LoopingAnimation>() is { } anim) anim.Playing = on;
    }

    /// <summary>Press of an advert control: play stops and the video is asked for.</summary>
    public void ButtonRewardedVideoClickHandler(ControllerPlugin.EnumRewardedType rewardedType)
    {
        // The hint and picture-change panels close at the press; the others stay up behind the video.
        manager.Play.StartAdvert(offerClosed: rewardedType is ControllerPlugin.EnumRewardedType.ChangeImage
            or ControllerPlugin.EnumRewardedType.Hint);
        // These two cases must match the offerClosed test above: the play state is told the offer
        // has closed exactly when its panel is hidden here.
        if (rewardedType == ControllerPlugin.EnumRewardedType.ChangeImage) PanelChangeImageSet.Hide();
        else if (rewardedType == ControllerPlugin.EnumRewardedType.Hint) PanelHint.Hide();
        // The purpose is set before the video is asked for, so the plugin already holds it when
        // the request starts.
        manager.Plugin.RewardedType = rewardedType;
        manager.Plugin.ShowRewardedAdvert();
    }

    public void ResumeGame() => manager.Play.Enter(PlayState.Playing);

    /// <summary>
    /// Serves the three offers that were opened in the Offering state; hiding the panel alone would
    /// leave play in that state.
    /// </summary>
    private void ClosePanel(Panel panel)
    {
        panel.Hide();
        ResumeGame();
    }
}
