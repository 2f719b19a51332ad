/*
 * Handles the end of a level: the time-up and bomb panels with their offers to play on, and the
 * success panel with its reward count-up. OpenPanelGameOverSuccess lays out the panel, starts
 * Filler and moves the level number on at once, so replaying from there must first step it back.
 * Filler stores the total that the collect control later pays out from. The ways out meet in
 * GoHome and Replay, which hide the end panels and close the level before the manager takes over.
 */
using System.Collections;
using System.Numerics;
using Twinpath.Board;
using Twinpath.Platform;
using Twinpath.Progress;

namespace Twinpath.Screens;

// The time-up, bomb and level-complete panels.
public sealed partial class ControllerUIGamePlay
{
    public Panel PanelGameOverTime { get; private set; } = null!;
    public Panel PanelGameOverBomb { get; private set; } = null!;
    public Panel PanelGameOverSuccess { get; private set; } = null!;

    public Text TextTimeIsUp { get; private set; } = null!;
    public Button ButtonHomeTime { get; private set; } = null!;
    public Button ButtonReplayTime { get; private set; } = null!;
    public Button ButtonHomeBomb { get; private set; } = null!;
    public Button ButtonReplayBomb { get; private set; } = null!;

    public Button ButtonNext { get; private set; } = null!;
    public Button ButtonCollect { get; private set; } = null!;
    public Button ButtonHomeSuccess { get; private set; } = null!;
    public Button ButtonReplaySuccess { get; private set; } = null!;
    public Text TextUserStar { get; private set; } = null!;
    public Text TextUserTime { get; private set; } = null!;
    public Image ImageRewardFill { get; private set; } = null!;
    public List<Image> ImageIndicatorHintList { get; } = new();
    public List<Image> ImageIndicatorShuffleList { get; } = new();
    public Text TextRewardHint { get; private set; } = null!;
    public Text TextRewardShuffle { get; private set; } = null!;
    public AnimationTriggers AnimatorGameOverSuccess { get; private set; } = null!;
    public Sprite CollectSuccessPanelDouble { get; private set; } = null!;
    public GameObject GroupUserStar { get; private set; } = null!;
    public GameObject GroupUserTime { get; private set; } = null!;
    public GameObject RewardRow { get; private set; } = null!;

    /// <summary>
    /// Written by Filler and read by ButtonCollectClickHandler. The collect control stays disabled
    /// until the count-up ends, so the total is in place before it can be pressed.
    /// </summary>
    private int userTotalScore;
    /// <summary>
    /// Points needed for one hint, and below for one shuffle. Whole-number division drops the rest:
    /// 500 points give 500 / 125 = 4 hints and 500 / 225 = 2 shuffles.
    /// </summary>
    private readonly int hintRewardFactor = 125;
    private readonly int shuffleRewardFactor = 225;

    public void OpenPanelGameOverTime(int t)
    {
        var offer = ControllerLocalization.GofTime21;
        // With no offer text the label keeps what it already shows, and so it does when the text
        // has no '#'.
        if (!string.IsNullOrEmpty(offer))
        {
            // The '#' marks the place of the number: "Add#seconds" with t = 30 becomes "Add 30
            // seconds". Only the first two parts are used, so text after a second '#' is dropped.
            var parts = offer.Split('#');
            // An offer that ends (or starts) with the number leaves no stray space at that end.
            if (parts.Length >= 2) TextTimeIsUp.Content = (parts[0] + " " + t + " " + parts[1]).Trim();
        }
        RewardedButtonsInteractable();
        PanelGameOverTime.Show();
        HidePlayPanels();
        ButtonDailyExtraTime.GameObject.SetActive(true);
        // Undoes the animation that RewardedButtonsInteractable may have just started, so this
        // line has to come after it.
        SetAttention(ButtonExtraTimeRewardedVideo, false);
    }

    public void OpenPanelGameOverBomb()
    {
        // The state changes before the panel is shown, so play is already in BombWentOff while the
        // offers are prepared.
        manager.Play.Enter(PlayState.BombWentOff);
        RewardedButtonsInteractable();
        PanelGameOverBomb.Show();
        HidePlayPanels();
        ButtonDailyDefuseKit.GameObject.SetActive(true);
        SetAttention(ButtonBombRewardedVideo, false);
    }

    /// <summary>
    /// A level can end while an offer is open; without this the offer would stay up together with
    /// the end panel.
    /// </summary>
    private void HidePlayPanels()
    {
        PanelHint.Hide();
        PanelShuffleUser.Hide();
        PanelShuffleAuto.Hide();
        PanelChangeImageSet.Hide();
    }

    public void OpenPanelGameOverSuccess(int score, int remainingTime, float maxValue)
    {
        ButtonNext.GameObject.LocalScale = Vector3.One;
        TextRewardShuffle.Content = "";
        TextRewardHint.Content = "";
        // A total that earns nothing never offers the control that the count-up would only take away again.
        var total = score + remainingTime;
        // The same test as at the end of Filler: a total of 124 gives 0 and 0 and hides the
        // control, 125 gives one hint and shows it.
        ButtonCollect.GameObject.SetActive(total / hintRewardFactor != 0 || total / shuffleRewardFactor != 0);
        // Filler enables it again after the count-up, so no press can pay out a total that is
        // still being counted.
        ButtonCollect.Interactable = false;
        // The reward figures are known only when the count-up ends: their row waits hidden until then.
        RewardRow.SetActive(false);
        // The countdown border is active only on a level with a countdown, so it serves as the
        // sign that there is a time bonus.
        ShowTimeBonus(ImageBorderTime.ActiveSelf);
        ImageRewardFill.FillAmount = 0;
        var w = ImageRewardFill.GameObject.GetRequired<UIRect>().Size.X;
        // A bar that fills from the right (right-to-left reading) counts its markers from the right too.
        var from = ImageRewardFill.FillReversed ? -1 : 1;
        PlaceMarkers(ImageIndicatorHintList, hintRewardFactor, maxValue, w * from);
        PlaceMarkers(ImageIndicatorShuffleList, shuffleRewardFactor, maxValue, w * from);
        TextUserStar.Content = score.ToString();
        TextUserTime.Content = remainingTime.ToString();
        PanelGameOverSuccess.Show();
        HidePlayPanels();
        // The collect control's picture shows the doubled reward.
        if (ButtonCollect.GameObject.FindChild("Icon")?.GetComponent<Image>() is { } icon)
            icon.Sprite = CollectSuccessPanelDouble;
        StartRoutine(Filler(score, remainingTime, maxValue));
        // The number moves on as the panel opens, not when the next level is chosen.
        // ButtonNextClickHandler therefore only starts the level, and
        // ButtonReplaySuccessClickHandler has to go back one.
        manager.IncreaseLevelID();
    }

    /// <summary>Marker i stands where the bar's fill reaches i × factor points.</summary>
    private static void PlaceMarkers(List<Image> markers, int factor, float maxValue, float w)
    {
        // The markers are reused from level to level, so those of the last layout are cleared
        // first.
        foreach (var m in markers) m.GameObject.SetActive(false);
        // A maximum of 1000 gives 8 hint markers and 4 shuffle markers; a maximum of zero or less
        // gives none and avoids the division below. The loop also stops at the number of markers
        // built.
        var n = maxValue > 0 ? (int)(maxValue / factor) : 0;
        for (var i = 1; i <= n && i <= markers.Count; i++)
        {
            var m = markers[i - 1].GameObject;
            m.SetActive(true);
            // Positions count from the bar's centre, hence the half width taken off. With w = 780,
            // factor 125 and maximum 1000, marker 1 stands at 97.5 - 390 = -292.5. A negative w
            // mirrors this to 292.5, for a bar that fills from the right.
            m.LocalPosition = new Vector3(w * factor * i / maxValue - w / 2, 0, 0);
        }
    }

    /// <summary>
    /// Fills the bar a little each frame, then reveals the rewards, enables the collect control
    /// and, after certain levels, leads to the rating panel.
    /// </summary>
    private IEnumerator Filler(int score, int remainingTime, float maxValue)
    {
        userTotalScore = score + remainingTime;
        // A maximum of zero does not throw, as this is a float division: a positive total gives
        // infinity and the loop stops at a full bar, while 0 / 0 gives NaN, whose comparison is
        // false, and the loop is skipped.
        var target = userTotalScore / maxValue;
        while (ImageRewardFill.FillAmount < target && ImageRewardFill.FillAmount < 1.0f)
        {
            // One hundredth per frame: 500 of 1000 points takes about 50 frames, and a full bar
            // about 100.
            ImageRewardFill.FillAmount += 0.01f;
            yield return null;
        }
        var hints = userTotalScore / hintRewardFactor;
        var shuffles = userTotalScore / shuffleRewardFactor;
        ButtonCollect.Interactable = true;
        ButtonCollect.GameObject.SetActive(hints != 0 || shuffles != 0);
        // The figures show the single reward; the collect control pays twice as much.
        TextRewardHint.Content = "+" + hints;
        TextRewardShuffle.Content = "+" + shuffles;
        ShowRewardRow();
        // IncreaseLevelID is called right after this routine is started, so once the fill has
        // taken a frame the number read here is the one after that call.
        var level = manager.CurrentLevelID;
        if (level == 1 || level == 8) StartRoutine(DelayerRateUsPanel());
    }

    /// <summary>A level without a countdown has no time bonus to show: its score stands alone in the middle.</summary>
    private void ShowTimeBonus(bool timed)
    {
        GroupUserTime.SetActive(timed);
        // The star group takes the place opposite the time group, whichever side that stands on:
        // 195 gives -195. The time group is not moved here, so the sum holds however often the
        // panel opens.
        var side = -GroupUserTime.LocalPosition.X;
        var p = GroupUserStar.LocalPosition;
        GroupUserStar.LocalPosition = new Vector3(timed ? side : 0, p.Y, p.Z);
    }

    private void ShowRewardRow()
    {
        var row = RewardRow;
        // A row already on show is left alone, so its entrance does not play twice.
        if (row.ActiveSelf) return;
        row.SetActive(true);
        row.LocalScale = new Vector3(0.6f);
        row.Scene.Tweens.Scale(row, Vector3.One, 0.25f).SetEase(EaseType.OutBack);
    }

    private IEnumerator DelayerRateUsPanel()
    {
        yield return Wait.For(1.0f);
        rateUs.OpenRateUs();
    }

    /// <summary>
    /// The trigger runs the action defined in BuildSuccessPanel, which shrinks the control and
    /// turns it off.
    /// </summary>
    public void ButtonCollectClickHandler()
    {
        AnimatorGameOverSuccess.SetTrigger("ClickCollectButton");
        // Division comes first, then doubling, so the pay is twice the figure shown: 350 points
        // give 350 / 125 = 2, then 4 hints, and not the 5 that 700 / 125 would give.
        manager.UserHintCount += userTotalScore / hintRewardFactor * 2;
        manager.UserShuffleCount += userTotalScore / shuffleRewardFactor * 2;
        Scene.Services.Analytics.Design("ClickButtonCollect");
    }

    public void ButtonNextClickHandler()
    {
        PanelGameOverSuccess.Hide();
        manager.NextLevel();
    }

    public void ButtonHomeSuccessClickHandler() => GoHome();

    /// <summary>
    /// For a level left unfinished: the reset data are saved and marked as present before the level
    /// closes. Going home from the success panel skips both steps.
    /// </summary>
    public void ButtonHomeClickHandler()
    {
        manager.SaveResetData();
        manager.IsSavedLevelExist = true;
        GoHome();
    }

    public void ButtonReplaySuccessClickHandler()
    {
        // Takes back the step made when the success panel opened; without it Replay would start
        // the following level.
        manager.DecreaseLevelID();
        Replay();
    }

    /// <summary>
    /// The level was not completed, so its number has not moved and needs no step back.
    /// </summary>
    public void ButtonReplayClickHandler() => Replay();

    /// <summary>Home: close the level and open the main menu with its play control.</summary>
    public void GoHome()
    {
        HideEndPanels();
        board.CloseLevel();
        manager.OpenMainMenu(withPaused: false);
    }

    /// <summary>Replay: close the level and start it again from its beginning.</summary>
    public void Replay()
    {
        HideEndPanels();
        board.CloseLevel();
        manager.SaveResetData();
        manager.IsSavedLevelExist = true;
        // Comes last: the old level must be closed and the reset data saved and marked before the
        // level starts again.
        manager.StartLevel();
    }

    /// <summary>
    /// GoHome and Replay can be reached from each of these four panels, so they are all hidden
    /// without asking which one is open.
    /// </summary>
    private void HideEndPanels()
    {
        PanelGameOverTime.Hide();
        PanelGameOverBomb.Hide();
        PanelShuffleAuto.Hide();
        PanelGameOverSuccess.Hide();
    }
}
