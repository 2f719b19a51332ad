using System.Numerics;
using Twinpath.Platform;
using Twinpath.Progress;

namespace Twinpath.Screens;

// What the daily gift brought: shown for a moment once it is collected, so the player sees what was received.
public sealed partial class ControllerUIMainMenu
{
    public const float DailyGiftShownSeconds = 3.5f;

    /// <summary>The collect control's attention pulse; on while the reward waits to be collected.</summary>
    public LoopingAnimation AnimationDailyCollect { get; private set; } = null!;

    public GameObject DailyGiftCard { get; private set; } = null!;
    public Text TextDailyGiftHints { get; private set; } = null!;
    public Text TextDailyGiftShuffles { get; private set; } = null!;

    /// <summary>The three daily items' counts: picture change, defuse kit, time extension.</summary>
    public List<Text> TextDailyGiftItems { get; } = new();

    // The countdown text last made and the whole seconds it shows: the clock announces every frame, the text
    // changes once a second.
    private string? counterText;
    private long counterSeconds = -1;

    /// <summary>Follows the daily clock: the collect control and its caption once the reward is due, the countdown
    /// until then, and the pulse while the reward waits.</summary>
    public void ShowDailyTime(TimeSpan left, bool ready)
    {
        if (ready)
        {
            ButtonDailyCollect.Interactable = true;
            SetCounter(TextDailyTimeCounter, TimeSpan.Zero, shown: false);
            TextCollect.GameObject.SetActive(true);
        }
        else
        {
            SetCounter(TextDailyTimeCounter, left, shown: true);
            TextCollect.GameObject.SetActive(false);
        }
        AnimationDailyCollect.Playing = ready && ButtonDailyCollect.Interactable;
    }

    private void SetCounter(Text counter, TimeSpan left, bool shown)
    {
        var seconds = left < TimeSpan.Zero ? 0 : left.Ticks / TimeSpan.TicksPerSecond;
        if (counterText == null || seconds != counterSeconds)
        {
            counterText = ControllerDailyReward.FormatTimeLeft(left);
            counterSeconds = seconds;
        }
        counter.Content = counterText;
        counter.GameObject.SetActive(shown);
    }

    private void ShowDailyGift()
    {
        var o = DailyGiftCard;
        TextDailyGiftHints.Content = "+" + Manager.DailyRewardHints;
        TextDailyGiftShuffles.Content = "+" + Manager.DailyRewardShuffles;
        foreach (var item in TextDailyGiftItems) item.Content = Manager.DailyRewardItems.ToString();
        o.SetActive(true);
        // Pops up to the size the layout gave it (larger on a wide canvas).
        var size = o.LocalScale;
        o.LocalScale = size * 0.7f;
        Scene.Tweens.Scale(o, size, 0.3f).SetEase(EaseType.OutBack);
        CancelInvoke(nameof(HideDailyGift));
        Invoke(HideDailyGift, DailyGiftShownSeconds);
    }

    public void HideDailyGift() => DailyGiftCard.SetActive(false);
}
