using System.Globalization;
using Twinpath.Board;
using Twinpath.Platform;
using Twinpath.Progress;
using Twinpath.Services;

namespace Twinpath.Screens;

// The screen follows the rules: the stocks, the score and the countdown announce each change, the board what
// befalls it.
public sealed partial class ControllerUIGamePlay
{
    // The rules this screen drives, handed over where the scene is assembled.
    private Manager manager = null!;
    private ControllerLevel board = null!;
    private ControllerRateUs rateUs = null!;

    public void Listen(Manager manager, ControllerLevel level, ControllerTime time, ControllerRateUs rateUs)
    {
        this.manager = manager;
        board = level;
        this.rateUs = rateUs;
        AutoHintTip.Board = level;
        NoMoveNotice.Board = level;
        manager.MainMenuShowing += PanelGamePlay.Hide;
        manager.GamePlayShowing += PanelGamePlay.Show;
        manager.RewardGranted += RewardGranted;
        manager.HintStock.Bind(n => Show(TextHint, n));
        manager.ShuffleStock.Bind(n => Show(TextShuffle, n));
        manager.DailyChangeImageStock.Bind(n => ShowDailyStock(ButtonDailyChangeImage, n));
        manager.DailyDefuseKitStock.Bind(n => ShowDailyStock(ButtonDailyDefuseKit, n));
        manager.DailyTimeExtensionStock.Bind(n => ShowDailyStock(ButtonDailyExtraTime, n));
        level.ScoreChanged += score => Show(TextScore, score);
        level.LevelNumberShown += number => TextLevel.Content = number;
        level.HintAllowedChanged += allowed => ButtonHint.Interactable = allowed;
        level.BombWentOff += OpenPanelGameOverBomb;
        level.BombDefused += () => PanelGameOverBomb.Hide();
        level.NoMoveLeft += OpenAutoShufflePanel;
        level.AutoHintDue += () =>
        {
            HintProcess();
            AutoHintTip.Show();
        };
        manager.GamePlayOpened += countdownShown => ImageBorderTime.SetActive(countdownShown);
        manager.CountdownStarted += ActivateTimer;
        manager.LevelCompleted += OpenPanelGameOverSuccess;
        manager.TimeRanOut += OpenPanelGameOverTime;
        time.CountdownShown += shown => TextTime.Content = shown;
    }

    /// <summary>A granted shuffle is spent at once on the board; granted extra time closes the time-up panel.</summary>
    private void RewardGranted(ControllerPlugin.EnumRewardedType purpose)
    {
        switch (purpose)
        {
            case ControllerPlugin.EnumRewardedType.Shuffle:
                PanelShuffleUser.Hide();
                PanelShuffleAuto.Hide();
                ButtonShuffleClickHandler();
                break;
            case ControllerPlugin.EnumRewardedType.ExtraTime:
                PanelGameOverTime.Hide();
                break;
        }
    }

    private static void Show(Text text, int value) => text.Content = value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A daily control is enabled exactly while its stock lasts, and shows the stock in its first text.</summary>
    private static void ShowDailyStock(Button button, int stock)
    {
        button.Interactable = stock > 0;
        if (button.GameObject.GetComponentInChildren<Text>() is { } text) Show(text, stock);
    }
}
