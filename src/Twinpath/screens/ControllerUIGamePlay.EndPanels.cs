using System.Collections;
using System.Numerics;
using Twinpath.Board;
using Twinpath.Platform;
using Twinpath.Progress;

namespace Twinpath.Screens;

// The time-up, bomb and level-complete panels.
public sealed partial class ControllerUIGamePlay
{
    public Panel? PanelGameOverTime { get; set; }
    public Panel? PanelGameOverBomb { get; set; }
    public Panel? PanelGameOverSuccess { get; set; }

    public Text? TextTimeIsUp { get; set; }
    public Button? ButtonHomeTime { get; set; }
    public Button? ButtonReplayTime { get; set; }
    public Button? ButtonHomeBomb { get; set; }
    public Button? ButtonReplayBomb { get; set; }

    public Button? ButtonNext { get; set; }
    public Button? ButtonCollect { get; set; }
    public Button? ButtonHomeSuccess { get; set; }
    public Button? ButtonReplaySuccess { get; set; }
    public Text? TextUserStar { get; set; }
    public Text? TextUserTime { get; set; }
    public Image? ImageRewardFill { get; set; }
    public List<Image> ImageIndicatorHintList { get; } = new();
    public List<Image> ImageIndicatorShuffleList { get; } = new();
    public Text? TextRewardHint { get; set; }
    public Text? TextRewardShuffle { get; set; }
    public AnimationTriggers? AnimatorGameOverSuccess { get; set; }
    public Sprite? CollectSuccessPanelDouble { get; set; }
    public GameObject? GroupUserStar { get; set; }
    public GameObject? GroupUserTime { get; set; }
    public GameObject? RewardRow { get; set; }

    private int userTotalScore;
    private readonly int hintRewardFactor = 125;
    private readonly int shuffleRewardFactor = 225;

    public void OpenPanelGameOverTime(int t)
    {
        var offer = ControllerLocalization.GofTime21;
        if (!string.IsNullOrEmpty(offer) && TextTimeIsUp != null)
        {
            var parts = offer.Split('#');
            // An offer that ends (or starts) with the number leaves no stray space at that end.
            if (parts.Length >= 2) TextTimeIsUp.Content = (parts[0] + " " + t + " " + parts[1]).Trim();
        }
        RewardedButtonsInteractable();
        PanelGameOverTime?.Show();
        HidePlayPanels();
        ButtonDailyExtraTime?.GameObject.SetActive(true);
        SetAttention(ButtonExtraTimeRewardedVideo, false);
    }

    public void OpenPanelGameOverBomb()
    {
        manager.Play.Enter(PlayState.BombWentOff);
        RewardedButtonsInteractable();
        PanelGameOverBomb?.Show();
        HidePlayPanels();
        ButtonDailyDefuseKit?.GameObject.SetActive(true);
        SetAttention(ButtonBombRewardedVideo, false);
    }

    private void HidePlayPanels()
    {
        PanelHint?.Hide();
        PanelShuffleUser?.Hide();
        PanelShuffleAuto?.Hide();
        PanelChangeImageSet?.Hide();
    }

    public void OpenPanelGameOverSuccess(int score, int remainingTime, float maxValue)
    {
        if (ButtonNext != null) ButtonNext.GameObject.LocalScale = Vector3.One;
        if (TextRewardShuffle != null) TextRewardShuffle.Content = "";
        if (TextRewardHint != null) TextRewardHint.Content = "";
        if (ButtonCollect != null)
        {
            // A total that earns nothing never offers the control that the count-up would only take away again.
            var total = score + remainingTime;
            ButtonCollect.GameObject.SetActive(total / hintRewardFactor != 0 || total / shuffleRewardFactor != 0);
            ButtonCollect.Interactable = false;
        }
        // The reward figures are known only when the count-up ends: their row waits hidden until then.
        RewardRow?.SetActive(false);
        ShowTimeBonus(ImageBorderTime?.ActiveSelf == true);
        var w = 0f;
        if (ImageRewardFill != null)
        {
            ImageRewardFill.FillAmount = 0;
            w = ImageRewardFill.GameObject.GetComponent<UIRect>()?.Size.X ?? 0;
        }
        // A bar that fills from the right (right-to-left reading) counts its markers from the right too.
        var from = ImageRewardFill?.FillReversed == true ? -1 : 1;
        PlaceMarkers(ImageIndicatorHintList, hintRewardFactor, maxValue, w * from);
        PlaceMarkers(ImageIndicatorShuffleList, shuffleRewardFactor, maxValue, w * from);
        if (TextUserStar != null) TextUserStar.Content = score.ToString();
        if (TextUserTime != null) TextUserTime.Content = remainingTime.ToString();
        PanelGameOverSuccess?.Show();
        HidePlayPanels();
        // The collect control's picture shows the doubled reward.
        if (ButtonCollect?.GameObject.FindChild("Icon")?.GetComponent<Image>() is { } icon && CollectSuccessPanelDouble != null)
            icon.Sprite = CollectSuccessPanelDouble;
        StartRoutine(Filler(score, remainingTime, maxValue));
        manager.IncreaseLevelID();
    }

    /// <summary>Marker i stands where the bar's fill reaches i × factor points.</summary>
    private static void PlaceMarkers(List<Image> markers, int factor, float maxValue, float w)
    {
        foreach (var m in markers) m.GameObject.SetActive(false);
        var n = maxValue > 0 ? (int)(maxValue / factor) : 0;
        for (var i = 1; i <= n && i <= markers.Count; i++)
        {
            var m = markers[i - 1].GameObject;
            m.SetActive(true);
            m.LocalPosition = new Vector3(w * factor * i / maxValue - w / 2, 0, 0);
        }
    }

    private IEnumerator Filler(int score, int remainingTime, float maxValue)
    {
        userTotalScore = score + remainingTime;
        var target = userTotalScore / maxValue;
        while (ImageRewardFill != null && ImageRewardFill.FillAmount < target && ImageRewardFill.FillAmount < 1.0f)
        {
            ImageRewardFill.FillAmount += 0.01f;
            yield return null;
        }
        var hints = userTotalScore / hintRewardFactor;
        var shuffles = userTotalScore / shuffleRewardFactor;
        if (ButtonCollect != null)
        {
            ButtonCollect.Interactable = true;
            ButtonCollect.GameObject.SetActive(hints != 0 || shuffles != 0);
        }
        if (TextRewardHint != null) TextRewardHint.Content = "+" + hints;
        if (TextRewardShuffle != null) TextRewardShuffle.Content = "+" + shuffles;
        ShowRewardRow();
        var level = manager.CurrentLevelID;
        if (level == 1 || level == 8) StartRoutine(DelayerRateUsPanel());
    }

    /// <summary>A level without a countdown has no time bonus to show: its score stands alone in the middle.</summary>
    private void ShowTimeBonus(bool timed)
    {
        GroupUserTime?.SetActive(timed);
        if (GroupUserStar is not { } star || GroupUserTime is not { } time) return;
        var side = -time.LocalPosition.X;
        var p = star.LocalPosition;
        star.LocalPosition = new Vector3(timed ? side : 0, p.Y, p.Z);
    }

    private void ShowRewardRow()
    {
        if (RewardRow is not { } row || row.ActiveSelf) return;
        row.SetActive(true);
        row.LocalScale = new Vector3(0.6f);
        row.Scene.Tweens.Scale(row, Vector3.One, 0.25f).SetEase(EaseType.OutBack);
    }

    private IEnumerator DelayerRateUsPanel()
    {
        yield return Wait.For(1.0f);
        rateUs.OpenRateUs();
    }

    public void ButtonCollectClickHandler()
    {
        AnimatorGameOverSuccess?.SetTrigger("ClickCollectButton");
        manager.UserHintCount += userTotalScore / hintRewardFactor * 2;
        manager.UserShuffleCount += userTotalScore / shuffleRewardFactor * 2;
        Scene.Services.Analytics.Design("ClickButtonCollect");
    }

    public void ButtonNextClickHandler()
    {
        PanelGameOverSuccess?.Hide();
        manager.NextLevel();
    }

    public void ButtonHomeSuccessClickHandler() => GoHome();

    public void ButtonHomeClickHandler()
    {
        manager.SaveResetData();
        manager.IsSavedLevelExist = true;
        GoHome();
    }

    public void ButtonReplaySuccessClickHandler()
    {
        manager.DecreaseLevelID();
        Replay();
    }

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
        manager.StartLevel();
    }

    private void HideEndPanels()
    {
        PanelGameOverTime?.Hide();
        PanelGameOverBomb?.Hide();
        PanelShuffleAuto?.Hide();
        PanelGameOverSuccess?.Hide();
    }
}
